namespace Vorn.Protocol;

/// <summary>A message is malformed or breaks a limit. The text never quotes the message, so it is safe to log.</summary>
public sealed class ProtocolException(string reason, DisconnectCause cause = DisconnectCause.BadMessage)
    : Exception(reason)
{
    /// <summary>What the sender is told as it is dropped.</summary>
    public DisconnectCause Cause { get; } = cause;
}
