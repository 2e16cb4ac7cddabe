namespace Vorn.Net;

/// <summary>Who sent a call or a state, as the relay vouches, at what <see cref="Network.ServerTime"/>, and to which view.</summary>
public readonly record struct MessageOrigin(NetPlayer Sender, double SentAt, NetView View)
{
    /// <summary>Whether the sender is the one who controls the view.</summary>
    public bool IsFromController => Sender == View.Controller;
}
