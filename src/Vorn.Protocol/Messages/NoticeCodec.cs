/*
 * Turns each notice into bytes and back, with one switch for each direction. Encode goes through
 * Write, which puts down the number of the kind and then chains the fields onto the same writer;
 * Decode hands Read to WireReader, which picks the record by that number and fills it from the
 * fields. Nothing on the wire names a field, so both switches, and each pair of helpers below
 * them, must agree on order and type. A change to a notice therefore needs the same change on both
 * sides.
 */
namespace Vorn.Protocol;

/// <summary>The wire form of a <see cref="Notice"/>: its kind, then its fields in order.</summary>
public static class NoticeCodec
{
    /// <summary>
    /// The position in this list is the number that travels: Welcome is 0 and RenameRefused is 27.
    /// A kind put in the middle would shift all those after it, and two ends built from different
    /// lists would then take one notice for another, so a new kind belongs at the end.
    /// </summary>
    private enum Kind
    {
        Welcome,
        TimeAnswer,
        LobbyJoined,
        LobbyLeft,
        RoomsChanged,
        CountsChanged,
        Friends,
        Challenge,
        JoinRefused,
        Joined,
        RoomLeft,
        MemberJoined,
        MemberLeft,
        MemberRenamed,
        AccessChanged,
        PropertiesChanged,
        WriteAnswer,
        Event,
        Call,
        Spawned,
        Despawned,
        State,
        Subscribed,
        Unsubscribed,
        Published,
        Whispered,
        StatusChanged,
        RenameRefused,
    }

    /// <summary>The bytes are valid until the writer is used again.</summary>
    public static ReadOnlySpan<byte> Encode(this WireWriter writer, Notice notice) => Write(writer, notice).Written;

    /// <exception cref="ProtocolException">The message is malformed or breaks a limit.</exception>
    public static Notice Decode(ReadOnlyMemory<byte> message) => WireReader.Decode(message, Read);

    /// <summary>
    /// Each arm must write its fields in the order in which the matching arm of Read takes them.
    /// The compiler does not notice a new notice without an arm here; it reaches the last arm and
    /// throws when first sent. The reason of a refusal and the code of an event go out through Int
    /// but come back through Byte, so those two must share one form for 0 to 255.
    /// </summary>
    private static WireWriter Write(WireWriter w, Notice notice) =>
        notice switch
        {
            Notice.Welcome m => w.Begin(Kind.Welcome).Text(m.UserId).Time(m.RelayTime).Counts(m.Counts),
            Notice.TimeAnswer m => w.Begin(Kind.TimeAnswer).Time(m.ClientTime).Time(m.RelayTime),
            Notice.LobbyJoined m => w.Begin(Kind.LobbyJoined).List(m.Rooms, Room),
            Notice.LobbyLeft => w.Begin(Kind.LobbyLeft),
            Notice.RoomsChanged m => w.Begin(Kind.RoomsChanged).List(m.Rooms, Room),
            Notice.CountsChanged m => w.Begin(Kind.CountsChanged).Counts(m.Counts),
            Notice.Friends m => w.Begin(Kind.Friends).List(m.Found, Friend),
            Notice.Challenge m => w.Begin(Kind.Challenge).Bytes(m.Salt).Bytes(m.Nonce),
            Notice.JoinRefused m => w.Begin(Kind.JoinRefused).Int((int)m.Reason),
            Notice.Joined m => w.Begin(Kind.Joined)
                .Room(m.Room)
                .List(m.Members, Member)
                .Int(m.Actor)
                .Int(m.Master)
                .Int(m.ViewBlock)
                .Time(m.Epoch),
            Notice.RoomLeft => w.Begin(Kind.RoomLeft),
            Notice.MemberJoined m => w.Begin(Kind.MemberJoined).Member(m.Member),
            Notice.MemberLeft m => w.Begin(Kind.MemberLeft).Int(m.Actor).Int(m.Master),
            Notice.MemberRenamed m => w.Begin(Kind.MemberRenamed).Int(m.Actor).Text(m.NickName),
            Notice.AccessChanged m => w.Begin(Kind.AccessChanged).Bool(m.IsOpen).Bool(m.IsVisible),
            Notice.PropertiesChanged m => w.Begin(Kind.PropertiesChanged).Int(m.Actor).Table(m.Changes),
            Notice.WriteAnswer m => w.Begin(Kind.WriteAnswer).Int(m.Ticket).Bool(m.Applied),
            Notice.Event m => w.Begin(Kind.Event).Int(m.Sender).Time(m.Time).Int(m.Code).Value(m.Content),
            Notice.Call m => w.Begin(Kind.Call)
                .Int(m.Sender)
                .Time(m.Time)
                .Int(m.View)
                .Text(m.Method)
                .Value(m.Arguments),
            Notice.Spawned m => w.Begin(Kind.Spawned).Int(m.View).Int(m.Owner).Text(m.Template).Value(m.Data),
            Notice.Despawned m => w.Begin(Kind.Despawned).Int(m.View),
            Notice.State m => w.Begin(Kind.State).Int(m.Sender).Time(m.Time).Int(m.View).Bytes(m.Data),
            Notice.Subscribed m => w.Begin(Kind.Subscribed)
                .Names(m.Channels)
                .List(m.Results, static (w, flag) => w.Bool(flag)),
            Notice.Unsubscribed m => w.Begin(Kind.Unsubscribed).Names(m.Channels),
            Notice.Published m => w.Begin(Kind.Published).Text(m.Channel).List(m.Lines, Line),
            Notice.Whispered m => w.Begin(Kind.Whispered).Text(m.Partner).Line(m.Line),
            Notice.StatusChanged m => w.Begin(Kind.StatusChanged).Text(m.UserId).Int(m.Status).Value(m.Message),
            Notice.RenameRefused m => w.Begin(Kind.RenameRefused).Text(m.NickName),
            _ => throw new ArgumentException($"{notice.GetType().Name} has no wire form.", nameof(notice)),
        };

    /// <summary>
    /// C# evaluates arguments from left to right, so the order of a record's parameters is also the
    /// order of reading: swapping Actor and Master in MemberLeft would swap what is read, without
    /// an error. A number outside Kind, such as 28, ends in the ProtocolException. Size limits are
    /// passed here, field by field: 24 KB for the content of an event or a call's arguments, 1024
    /// bytes for spawn data, 400 for state. Room lists pass int.MaxValue because a full list may
    /// hold more rooms than other lists may hold entries.
    /// </summary>
    private static Notice Read(ref WireReader r) =>
        (Kind)r.Int() switch
        {
            Kind.Welcome => new Notice.Welcome(r.Name(), r.Time(), ReadCounts(ref r)),
            Kind.TimeAnswer => new Notice.TimeAnswer(r.Time(), r.Time()),
            Kind.LobbyJoined => new Notice.LobbyJoined(r.List(ReadRoom, int.MaxValue)),
            Kind.LobbyLeft => new Notice.LobbyLeft(),
            Kind.RoomsChanged => new Notice.RoomsChanged(r.List(ReadRoom, int.MaxValue)),
            Kind.CountsChanged => new Notice.CountsChanged(ReadCounts(ref r)),
            Kind.Friends => new Notice.Friends(r.List(ReadFriend)),
            Kind.Challenge => new Notice.Challenge(r.Bytes(RoomPassword.Size), r.Bytes(RoomPassword.Size)),
            Kind.JoinRefused => new Notice.JoinRefused((JoinFailure)r.Byte()),
            Kind.Joined => new Notice.Joined(ReadRoom(ref r), r.List(ReadMember), r.Int(), r.Int(), r.Int(), r.Time()),
            Kind.RoomLeft => new Notice.RoomLeft(),
            Kind.MemberJoined => new Notice.MemberJoined(ReadMember(ref r)),
            Kind.MemberLeft => new Notice.MemberLeft(r.Int(), r.Int()),
            Kind.MemberRenamed => new Notice.MemberRenamed(r.Int(), r.Name()),
            Kind.AccessChanged => new Notice.AccessChanged(r.Bool(), r.Bool()),
            Kind.PropertiesChanged => new Notice.PropertiesChanged(r.Int(), r.Table()),
            Kind.WriteAnswer => new Notice.WriteAnswer(r.Int(), r.Bool()),
            Kind.Event => new Notice.Event(r.Int(), r.Time(), r.Byte(), r.Value(Limits.PayloadBytes)),
            Kind.Call => new Notice.Call(r.Int(), r.Time(), r.Int(), r.Name(), r.Value(Limits.PayloadBytes)),
            Kind.Spawned => new Notice.Spawned(r.Int(), r.Int(), r.Name(), r.Value(Limits.SpawnBytes)),
            Kind.Despawned => new Notice.Despawned(r.Int()),
            Kind.State => new Notice.State(r.Int(), r.Time(), r.Int(), r.Bytes(Limits.StateBytes)),
            Kind.Subscribed => new Notice.Subscribed(r.Names(), r.List(static (ref r) => r.Bool())),
            Kind.Unsubscribed => new Notice.Unsubscribed(r.Names()),
            Kind.Published => new Notice.Published(r.Name(), r.List(ReadLine)),
            Kind.Whispered => new Notice.Whispered(r.Name(), ReadLine(ref r)),
            Kind.StatusChanged => new Notice.StatusChanged(r.Name(), r.Int(), r.Value(Limits.ChatBytes)),
            Kind.RenameRefused => new Notice.RenameRefused(r.Name()),
            _ => throw new ProtocolException("an unknown kind of message"),
        };

    /// <summary>
    /// The cast picks the Begin that takes an int, so this does not call itself. It also keeps bare
    /// numbers out of the arms of Write.
    /// </summary>
    private static WireWriter Begin(this WireWriter w, Kind kind) => w.Begin((int)kind);

    /// <summary>
    /// PlayersOutsideRooms is not sent, since the receiver works it out from these numbers.
    /// </summary>
    private static WireWriter Counts(this WireWriter w, LobbyCounts m) =>
        w.Int(m.Rooms).Int(m.Players).Int(m.PlayersInRooms);

    /// <summary>
    /// Three numbers of one type in a row: a swap against Counts would compile and only show as
    /// wrong figures.
    /// </summary>
    private static LobbyCounts ReadCounts(ref WireReader r) => new(r.Int(), r.Int(), r.Int());

    /// <summary>
    /// Shared by both room lists and by Joined, so a field added here changes three notices at
    /// once.
    /// </summary>
    private static WireWriter Room(this WireWriter w, RoomSummary m) =>
        w.Text(m.Name)
            .Int(m.Players)
            .Int(m.Capacity)
            .Bool(m.IsOpen)
            .Bool(m.IsVisible)
            .Bool(m.IsPrivate)
            .Bool(m.IsRemoved)
            .Table(m.Properties);

    /// <summary>
    /// The four flags are read in the order open, visible, private, removed. They look alike on the
    /// wire, so only this order tells them apart.
    /// </summary>
    private static RoomSummary ReadRoom(ref WireReader r) =>
        new(r.Name(), r.Int(), r.Int(), r.Bool(), r.Bool(), r.Bool(), r.Bool(), r.Table());

    /// <summary>
    /// Used for the list in Joined and for the single player in MemberJoined, so both give a
    /// newcomer and the others the same picture of a member.
    /// </summary>
    private static WireWriter Member(this WireWriter w, MemberSummary m) =>
        w.Int(m.Actor).Text(m.UserId).Text(m.NickName).Table(m.Properties);

    /// <summary>
    /// The user id comes before the nickname; both are read as names, so a swap would go unnoticed.
    /// </summary>
    private static MemberSummary ReadMember(ref WireReader r) => new(r.Int(), r.Name(), r.Name(), r.Table());

    /// <summary>
    /// IsSameProfile is written even when false, because the reader takes a fixed number of fields.
    /// IsInRoom is left out, as it follows from the others.
    /// </summary>
    private static WireWriter Friend(this WireWriter w, FriendInfo m) =>
        w.Text(m.UserId).Bool(m.IsOnline).Text(m.Room).Bool(m.IsSameProfile);

    /// <summary>
    /// Room is empty for a user outside a room, so an empty name has to be readable here.
    /// </summary>
    private static FriendInfo ReadFriend(ref WireReader r) => new(r.Name(), r.Bool(), r.Name(), r.Bool());

    /// <summary>
    /// Serves both Published, as a list, and Whispered, as a single line.
    /// </summary>
    private static WireWriter Line(this WireWriter w, ChatLine m) => w.Text(m.Sender).Value(m.Content);

    /// <summary>
    /// The limit of 4 KB holds for the content of each line, not for a whole list of them, so a
    /// channel's history can be longer in total.
    /// </summary>
    private static ChatLine ReadLine(ref WireReader r) => new(r.Name(), r.Value(Limits.ChatBytes));
}
