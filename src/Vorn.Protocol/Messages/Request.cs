namespace Vorn.Protocol;

/// <summary>Everything that a client can say to the relay. No request names its sender: the relay knows.</summary>
public abstract record Request
{
    /// <summary>Changes whenever the form of any message does.</summary>
    public const int ProtocolVersion = 2;

    /// <summary>
    /// The first message. Clients meet only those with the same application id and game version. The secret proves
    /// that connections under one user id come from one profile; it is kept by the client and never shown.
    /// </summary>
    public sealed record Hello(
        string AppId,
        string GameVersion,
        string UserId,
        bool ForChat,
        int Protocol = ProtocolVersion,
        byte[]? Secret = null
    ) : Request
    {
        public byte[] Secret { get; init; } = Secret ?? [];
    }

    /// <summary>Closes the connection behind everything sent before.</summary>
    public sealed record Goodbye : Request;

    public sealed record AskTime(double ClientTime) : Request;

    public sealed record JoinLobby : Request;

    public sealed record LeaveLobby : Request;

    public sealed record FindFriends(string[] UserIds) : Request;

    /// <summary>Sets the name and properties that the sender takes into the next room, or renames it in this one.</summary>
    public sealed record Introduce(string NickName, WireTable Properties) : Request;

    /// <summary>A public room has an empty salt and key. A capacity of 0 means as many as fit.</summary>
    public sealed record CreateRoom(
        string Name,
        int Capacity,
        bool IsOpen,
        bool IsVisible,
        WireTable Properties,
        string[] ListedKeys,
        byte[] Salt,
        byte[] Key
    ) : Request;

    public sealed record JoinRoom(string Name) : Request;

    /// <summary>Answers a <see cref="Notice.Challenge"/>.</summary>
    public sealed record Prove(byte[] Proof) : Request;

    /// <summary>Joins a public room whose listed properties equal the one table's and exceed the other's ints.</summary>
    public sealed record JoinRandom(WireTable Equal, WireTable Above) : Request;

    public sealed record LeaveRoom : Request;

    public sealed record SetAccess(bool IsOpen, bool IsVisible) : Request;

    public sealed record Kick(int Actor) : Request;

    /// <summary>Actor 0 is the room itself. A ticket other than 0 asks for a <see cref="Notice.WriteAnswer"/>.</summary>
    public sealed record SetProperties(int Actor, WireTable Changes, WireTable Expected, int Ticket) : Request;

    /// <summary>Adds to an int property in one step, so that additions from several players all count.</summary>
    public sealed record AddToProperty(int Actor, string Key, int Amount) : Request;

    public sealed record Event(int To, byte Code, WireValue Content) : Request;

    public sealed record Call(int To, bool Buffered, int View, string Method, WireValue Arguments) : Request;

    public sealed record ForgetCalls : Request;

    public sealed record Spawn(int View, bool RoomOwned, string Template, WireValue Data) : Request;

    public sealed record Despawn(int View) : Request;

    public sealed record State(int View, ReadOnlyMemory<byte> Data) : Request;

    public sealed record Subscribe(string[] Channels, int History) : Request;

    public sealed record Unsubscribe(string[] Channels) : Request;

    public sealed record Publish(string Channel, WireValue Content) : Request;

    public sealed record Whisper(string UserId, WireValue Content) : Request;

    public sealed record SetStatus(int Status, WireValue Message) : Request;

    /// <summary>Only what is sent afresh all the time may be lost.</summary>
    public bool IsReliable => this is not (State or AskTime);
}
