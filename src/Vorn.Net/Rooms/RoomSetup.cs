namespace Vorn.Net;

/// <summary>How a new room starts out.</summary>
public sealed record RoomSetup
{
    /// <summary>0 admits as many as the relay allows.</summary>
    public int MaxPlayers { get; init; }

    public bool IsOpen { get; init; } = true;

    public bool IsVisible { get; init; } = true;

    /// <summary>Empty for a public room. It is never sent.</summary>
    public string Password { get; init; } = "";

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The properties that the lobby sees and a random join filters by.</summary>
    public string[] ListedKeys { get; init; } = [];

    internal Request.CreateRoom ToRequest(string name)
    {
        byte[] salt = Password.Length > 0 ? RoomPassword.RandomBytes() : [];
        byte[] key = Password.Length > 0 ? RoomPassword.DeriveKey(Password, salt) : [];
        return new(name, MaxPlayers, IsOpen, IsVisible, ValueCodec.EncodeProperties(Properties), ListedKeys, salt, key);
    }
}
