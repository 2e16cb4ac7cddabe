namespace Vorn.Net;

/// <summary>Who gets an event or a remote call.</summary>
public enum Audience
{
    All = Recipient.All,
    Others = Recipient.Others,
    Master = Recipient.Master,
}
