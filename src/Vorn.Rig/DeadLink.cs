namespace Vorn.Rig;

/// <summary>A link to a relay that is not there.</summary>
public sealed class DeadLink : ILink
{
    public double Now => 0;
    public int RoundTripMs => 0;
    public DisconnectCause? Ended => DisconnectCause.RelayUnreachable;

    public void Send(ReadOnlySpan<byte> message, bool reliable) { }

    public byte[]? Receive() => null;

    public void Dispose() { }
}
