namespace Vorn.Net;

/// <summary>What a listed room and the joined room have in common.</summary>
public interface IRoomInfo
{
    string Name { get; }
    int PlayerCount { get; }
    int MaxPlayers { get; }
    bool IsOpen { get; }
    bool IsVisible { get; }

    /// <summary>Whether joining takes a password.</summary>
    bool IsPrivate { get; }
    PropertyTable Properties { get; }
}
