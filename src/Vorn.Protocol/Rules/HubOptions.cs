namespace Vorn.Protocol;

/// <summary>How much a hub takes on.</summary>
public sealed record HubOptions
{
    /// <summary>Connections at once; a player who chats in the lobby has two.</summary>
    public int MaxClients { get; init; } = 2048;

    /// <summary>Messages a second from one client. A master that drives fifteen bots sends about a quarter of this.</summary>
    public double MessagesPerSecond { get; init; } = 1500;

    /// <summary>Bytes a second from one client.</summary>
    public double BytesPerSecond { get; init; } = 256 * 1024;

    /// <summary>Connections at once from one address: eight players behind one router, each with the lobby's chat.</summary>
    public int ClientsPerAddress { get; init; } = 16;

    /// <summary>Connect attempts a second from one address, refused or not.</summary>
    public double ConnectsPerSecond { get; init; } = 16;
}
