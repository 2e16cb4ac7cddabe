namespace Vorn.Protocol;

/// <summary>Everything that the relay can tell a client. Senders and times are the relay's own stamps.</summary>
public abstract record Notice
{
    public sealed record Welcome(string UserId, double RelayTime, LobbyCounts Counts) : Notice;

    public sealed record TimeAnswer(double ClientTime, double RelayTime) : Notice;

    public sealed record LobbyJoined(RoomSummary[] Rooms) : Notice;

    public sealed record LobbyLeft : Notice;

    public sealed record RoomsChanged(RoomSummary[] Rooms) : Notice;

    public sealed record CountsChanged(LobbyCounts Counts) : Notice;

    public sealed record Friends(FriendInfo[] Found) : Notice;

    /// <summary>The room is private: prove its password. The nonce is good for one try.</summary>
    public sealed record Challenge(byte[] Salt, byte[] Nonce) : Notice;

    public sealed record JoinRefused(JoinFailure Reason) : Notice;

    /// <summary>The room's objects and buffered calls follow. Its clock read zero at the relay's <paramref name="Epoch"/>.</summary>
    public sealed record Joined(
        RoomSummary Room,
        MemberSummary[] Members,
        int Actor,
        int Master,
        int ViewBlock,
        double Epoch
    ) : Notice;

    public sealed record RoomLeft : Notice;

    public sealed record MemberJoined(MemberSummary Member) : Notice;

    public sealed record MemberLeft(int Actor, int Master) : Notice;

    public sealed record MemberRenamed(int Actor, string NickName) : Notice;

    /// <summary>
    /// The nickname asked for is another player's: the relay kept <paramref name="NickName"/>, and the request's
    /// properties were not applied either.
    /// </summary>
    public sealed record RenameRefused(string NickName) : Notice;

    public sealed record AccessChanged(bool IsOpen, bool IsVisible) : Notice;

    /// <summary>Actor 0 is the room itself.</summary>
    public sealed record PropertiesChanged(int Actor, WireTable Changes) : Notice;

    public sealed record WriteAnswer(int Ticket, bool Applied) : Notice;

    public sealed record Event(int Sender, double Time, byte Code, WireValue Content) : Notice;

    public sealed record Call(int Sender, double Time, int View, string Method, WireValue Arguments) : Notice;

    /// <summary>Owner 0 is the room.</summary>
    public sealed record Spawned(int View, int Owner, string Template, WireValue Data) : Notice;

    public sealed record Despawned(int View) : Notice;

    public sealed record State(int Sender, double Time, int View, ReadOnlyMemory<byte> Data) : Notice;

    public sealed record Subscribed(string[] Channels, bool[] Results) : Notice;

    public sealed record Unsubscribed(string[] Channels) : Notice;

    public sealed record Published(string Channel, ChatLine[] Lines) : Notice;

    /// <summary>Goes to both ends; <paramref name="Partner"/> is the other one.</summary>
    public sealed record Whispered(string Partner, ChatLine Line) : Notice;

    public sealed record StatusChanged(string UserId, int Status, WireValue Message) : Notice;

    /// <summary>Only what is sent afresh all the time may be lost.</summary>
    public bool IsReliable => this is not (State or TimeAnswer);
}
