namespace Vorn.Protocol;

/// <summary>A client's end of its connection to a relay. Reliable messages arrive once and in order.</summary>
public interface ILink : IDisposable
{
    /// <summary>Seconds on the clock that this link lives by.</summary>
    double Now { get; }

    int RoundTripMs { get; }

    /// <summary>Datagrams received and sent so far; none on a link without a socket.</summary>
    (long In, long Out) Packets => default;

    /// <summary>Set once the link has ended and everything that arrived before has been received.</summary>
    DisconnectCause? Ended { get; }

    /// <summary>Reliable messages sent before the link is up wait for it.</summary>
    void Send(ReadOnlySpan<byte> message, bool reliable);

    /// <summary>The next message that has arrived, or null.</summary>
    byte[]? Receive();
}
