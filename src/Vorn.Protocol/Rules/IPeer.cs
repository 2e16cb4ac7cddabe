namespace Vorn.Protocol;

/// <summary>The relay's end of one client's connection. No method here may call back into the <see cref="Hub"/>.</summary>
public interface IPeer
{
    /// <summary>The host without the port: wrong passwords are counted against it.</summary>
    string Address { get; }

    /// <summary>Reliable pieces that the transport still holds for this client: more means it is behind.</summary>
    int Waiting => 0;

    void Send(ReadOnlySpan<byte> message, bool reliable);

    void Close(DisconnectCause cause);
}
