namespace Vorn;

/// <summary>Who reads a chat line. The numbers travel over the network.</summary>
public enum MessageTarget
{
    All = 0,
    Team = 1,
}
