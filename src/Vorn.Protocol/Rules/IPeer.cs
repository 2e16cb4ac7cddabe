namespace Vorn.Protocol;

/// <summary>The relay's end of one client's connection. No method here may call back into the <see cref="Hub"/>.</summary>
public interface IPeer
{
    /// <summary>The host without the port: wrong passwords are counted against it.</summary>
    string Address { get; }

    void Send(ReadOnlySpan<byte> message, bool reliable);

    void Close(DisconnectCause cause);
}
