/*
 * Turns each request into bytes and back, through two switches that must mirror each other. Encode
 * goes through Write, which puts down a kind number and then chains the fields onto the writer;
 * Decode hands Read to the reader, and Read picks the record to build by that number. The wire
 * carries no field names here, so both sides must agree on order and type. A new request needs a
 * Kind and an arm in both switches. Size limits are passed only when reading, because that is
 * where bytes from the other side come in.
 */
namespace Vorn.Protocol;

/// <summary>The wire form of a <see cref="Request"/>: its kind, then its fields in order.</summary>
public static class RequestCodec
{
    /// <summary>
    /// The position of a member is its number on the wire, counted from 0: Goodbye is 1, AskTime is
    /// 2. Inserting, removing or reordering one shifts all that follow, so peers built before and
    /// after would read each other's messages as different kinds. Such a change needs a new
    /// Request.ProtocolVersion.
    /// </summary>
    private enum Kind
    {
        /// <summary>
        /// Keep this at 0 in every version. A greeting from another version must still be
        /// recognised as a greeting, or ReadHello never gets to compare versions and report
        /// WrongProtocolVersion.
        /// </summary>
        Hello,
        Goodbye,
        AskTime,
        JoinLobby,
        LeaveLobby,
        FindFriends,
        Introduce,
        CreateRoom,
        JoinRoom,
        Prove,
        /// <summary>
        /// Two tables follow back to back, Equal and then Above. Swapping them in one switch alone
        /// would still decode, but would search by the wrong conditions.
        /// </summary>
        JoinRandom,
        LeaveRoom,
        SetAccess,
        Kick,
        /// <summary>
        /// Changes comes before Expected, both tables, and the ticket comes last although the
        /// actor, also an int, comes first.
        /// </summary>
        SetProperties,
        AddToProperty,
        Event,
        Call,
        ForgetCalls,
        Spawn,
        Despawn,
        State,
        Subscribe,
        Unsubscribe,
        Publish,
        Whisper,
        /// <summary>
        /// The last number, 26. A kind added after it leaves the earlier numbers as they are.
        /// </summary>
        SetStatus,
    }

    /// <summary>The bytes are valid until the writer is used again.</summary>
    public static ReadOnlySpan<byte> Encode(this WireWriter writer, Request request) => Write(writer, request).Written;

    /// <remarks>The data of a <see cref="Request.State"/> is a slice of the message, valid as long as the message.</remarks>
    /// <exception cref="ProtocolException">The message is malformed or breaks a limit.</exception>
    public static Request Decode(ReadOnlyMemory<byte> message) => WireReader.Decode(message, Read);

    /// <summary>
    /// The order of the calls in an arm is the wire format, so change it only together with the
    /// matching arm of Read. Hello writes the protocol version before anything else because
    /// ReadHello judges it first. A request type without an arm throws ArgumentException here, on
    /// the sending side, instead of going out as something unreadable.
    /// </summary>
    private static WireWriter Write(WireWriter w, Request request) =>
        request switch
        {
            Request.Hello m => w.Begin(Kind.Hello)
                .Int(m.Protocol)
                .Text(m.AppId)
                .Text(m.GameVersion)
                .Text(m.UserId)
                .Bool(m.ForChat)
                .Bytes(m.Secret),
            Request.Goodbye => w.Begin(Kind.Goodbye),
            Request.AskTime m => w.Begin(Kind.AskTime).Time(m.ClientTime),
            Request.JoinLobby => w.Begin(Kind.JoinLobby),
            Request.LeaveLobby => w.Begin(Kind.LeaveLobby),
            Request.FindFriends m => w.Begin(Kind.FindFriends).Names(m.UserIds),
            Request.Introduce m => w.Begin(Kind.Introduce).Text(m.NickName).Table(m.Properties),
            Request.CreateRoom m => w.Begin(Kind.CreateRoom)
                .Text(m.Name)
                .Int(m.Capacity)
                .Bool(m.IsOpen)
                .Bool(m.IsVisible)
                .Table(m.Properties)
                .Names(m.ListedKeys)
                .Bytes(m.Salt)
                .Bytes(m.Key),
            Request.JoinRoom m => w.Begin(Kind.JoinRoom).Text(m.Name),
            Request.Prove m => w.Begin(Kind.Prove).Bytes(m.Proof),
            Request.JoinRandom m => w.Begin(Kind.JoinRandom).Table(m.Equal).Table(m.Above),
            Request.LeaveRoom => w.Begin(Kind.LeaveRoom),
            Request.SetAccess m => w.Begin(Kind.SetAccess).Bool(m.IsOpen).Bool(m.IsVisible),
            Request.Kick m => w.Begin(Kind.Kick).Int(m.Actor),
            Request.SetProperties m => w.Begin(Kind.SetProperties)
                .Int(m.Actor)
                .Table(m.Changes)
                .Table(m.Expected)
                .Int(m.Ticket),
            Request.AddToProperty m => w.Begin(Kind.AddToProperty).Int(m.Actor).Text(m.Key).Int(m.Amount),
            Request.Event m => w.Begin(Kind.Event).Int(m.To).Int(m.Code).Value(m.Content),
            Request.Call m => w.Begin(Kind.Call)
                .Int(m.To)
                .Bool(m.Buffered)
                .Int(m.View)
                .Text(m.Method)
                .Value(m.Arguments),
            Request.ForgetCalls => w.Begin(Kind.ForgetCalls),
            Request.Spawn m => w.Begin(Kind.Spawn).Int(m.View).Bool(m.RoomOwned).Text(m.Template).Value(m.Data),
            Request.Despawn m => w.Begin(Kind.Despawn).Int(m.View),
            Request.State m => w.Begin(Kind.State).Int(m.View).Bytes(m.Data),
            Request.Subscribe m => w.Begin(Kind.Subscribe).Names(m.Channels).Int(m.History),
            Request.Unsubscribe m => w.Begin(Kind.Unsubscribe).Names(m.Channels),
            Request.Publish m => w.Begin(Kind.Publish).Text(m.Channel).Value(m.Content),
            Request.Whisper m => w.Begin(Kind.Whisper).Text(m.UserId).Value(m.Content),
            Request.SetStatus m => w.Begin(Kind.SetStatus).Int(m.Status).Value(m.Message),
            _ => throw new ArgumentException($"{request.GetType().Name} has no wire form.", nameof(request)),
        };

    /// <summary>
    /// C# evaluates arguments from left to right, so the order of the reads in each constructor
    /// call is the order on the wire: in SetAccess the first Bool is IsOpen, the second IsVisible.
    /// Casting an int to Kind never fails, so a number such as 27 falls through to the last arm,
    /// and the hub drops the client for the ProtocolException. Values get a limit by use: events
    /// and calls PayloadBytes, spawns SpawnBytes, chat ChatBytes.
    /// </summary>
    private static Request Read(ref WireReader r) =>
        (Kind)r.Int() switch
        {
            Kind.Hello => ReadHello(ref r),
            Kind.Goodbye => new Request.Goodbye(),
            Kind.AskTime => new Request.AskTime(r.Time()),
            Kind.JoinLobby => new Request.JoinLobby(),
            Kind.LeaveLobby => new Request.LeaveLobby(),
            Kind.FindFriends => new Request.FindFriends(r.Names()),
            Kind.Introduce => new Request.Introduce(r.Name(), r.Table()),
            Kind.CreateRoom => new Request.CreateRoom(
                r.Name(),
                r.Int(),
                r.Bool(),
                r.Bool(),
                r.Table(),
                r.Names(),
                r.Bytes(RoomPassword.Size),
                r.Bytes(RoomPassword.Size)
            ),
            Kind.JoinRoom => new Request.JoinRoom(r.Name()),
            Kind.Prove => new Request.Prove(r.Bytes(RoomPassword.Size)),
            Kind.JoinRandom => new Request.JoinRandom(r.Table(), r.Table()),
            Kind.LeaveRoom => new Request.LeaveRoom(),
            Kind.SetAccess => new Request.SetAccess(r.Bool(), r.Bool()),
            Kind.Kick => new Request.Kick(r.Int()),
            Kind.SetProperties => new Request.SetProperties(r.Int(), r.Table(), r.Table(), r.Int()),
            Kind.AddToProperty => new Request.AddToProperty(r.Int(), r.Name(), r.Int()),
            Kind.Event => new Request.Event(r.Int(), r.Byte(), r.Value(Limits.PayloadBytes)),
            Kind.Call => new Request.Call(r.Int(), r.Bool(), r.Int(), r.Name(), r.Value(Limits.PayloadBytes)),
            Kind.ForgetCalls => new Request.ForgetCalls(),
            Kind.Spawn => new Request.Spawn(r.Int(), r.Bool(), r.Name(), r.Value(Limits.SpawnBytes)),
            Kind.Despawn => new Request.Despawn(r.Int()),
            // A state is passed on at once and never kept, so it need not be copied out of the message.
            Kind.State => new Request.State(r.Int(), r.Borrowed(Limits.StateBytes)),
            Kind.Subscribe => new Request.Subscribe(r.Names(), r.Int()),
            Kind.Unsubscribe => new Request.Unsubscribe(r.Names()),
            Kind.Publish => new Request.Publish(r.Name(), r.Value(Limits.ChatBytes)),
            Kind.Whisper => new Request.Whisper(r.Name(), r.Value(Limits.ChatBytes)),
            Kind.SetStatus => new Request.SetStatus(r.Int(), r.Value(Limits.ChatBytes)),
            _ => throw new ProtocolException("an unknown kind of message"),
        };

    /// <summary>
    /// Lets the arms of Write pass a Kind without a cast. The cast here selects the overload that
    /// takes an int, so this does not call itself; Read gets the same number back with Int.
    /// </summary>
    private static WireWriter Begin(this WireWriter w, Kind kind) => w.Begin((int)kind);

    // The version comes first and is judged first, because another version's greeting may go on differently.
    private static Request.Hello ReadHello(ref WireReader r) =>
        r.Int() == Request.ProtocolVersion
            ? new(r.Name(), r.Name(), r.Name(), r.Bool(), Secret: r.Bytes(Limits.SecretBytes))
            : throw new ProtocolException("another protocol version", DisconnectCause.WrongProtocolVersion);
}
