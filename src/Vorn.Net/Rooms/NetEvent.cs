namespace Vorn.Net;

/// <summary>An event that someone in the room raised. The relay vouches for its sender and time, not for its content.</summary>
public readonly record struct NetEvent(byte Code, object? Content, NetPlayer Sender, double SentAt);
