namespace Vorn.Protocol;

/// <summary>One room: its members in order of arrival, of whom the first is master, and what they share.</summary>
/// <remarks>
/// Its members and what the lobby lists of it change only under the hub's gate and its own lock together; its objects,
/// and what its members send each other, under its own lock.
/// </remarks>
internal sealed class Room
{
    // The room's clock starts above zero, so that a game can use zero for "no time yet".
    private const double FirstSecond = 1;

    private readonly Lobby lobby;
    private readonly Func<double> clock;
    private readonly double epoch;
    private readonly int capacity;
    private readonly string[] listedKeys;
    private readonly Lock sync = new();
    private readonly List<Connection> clients = [];
    private readonly RoomObjects objects = new();
    private WireTable properties = [];
    private WireTable listed = [];
    private int lastActor;

    public Room(Request.CreateRoom create, Lobby lobby, Func<double> clock)
    {
        this.lobby = lobby;
        this.clock = clock;
        epoch = clock() - FirstSecond;
        capacity = create.Capacity is > 0 and < Limits.RoomCapacity ? create.Capacity : Limits.RoomCapacity;
        listedKeys = create.ListedKeys;
        (Name, IsOpen, IsVisible, Salt, Key) = (create.Name, create.IsOpen, create.IsVisible, create.Salt, create.Key);
        ChangeRoomProperties(create.Properties);
    }

    public string Name { get; }
    public byte[] Salt { get; }
    public byte[] Key { get; }
    public bool IsOpen { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsPrivate => Key.Length > 0;
    public int PlayerCount => clients.Count;
    public bool HasSeat
    {
        get
        {
            lock (sync)
                return clients.Count < capacity && objects.HasFreeBlock;
        }
    }
    public RoomSummary Listing => new(Name, clients.Count, capacity, IsOpen, IsVisible, IsPrivate, false, listed);

    private Connection Master => clients[0];
    private double Time => clock() - epoch;

    public static WireTable Checked(WireTable table) =>
        table.Count <= Limits.ListLength && table.Size <= Limits.PropertyBytes
            ? table
            : throw new ProtocolException("too many properties");

    public bool Fits(Request.JoinRandom filter) =>
        listed.Matches(filter.Equal)
        && filter.Above.All(bound => listed.GetValueOrDefault(bound.Key).AsInt() > bound.Value.AsInt());

    /// <summary>Whether a member other than the one excepted goes by the nickname.</summary>
    public bool IsGoneBy(string nickName, Connection except) =>
        clients.Exists(client => client != except && client.NickName == nickName);

    /// <summary>The client that a kick removes, if the one who asks may kick it.</summary>
    public Connection? KickTarget(Connection asker, int actor) =>
        asker == Master && actor != ActorOf(asker) ? Find(actor) : null;

    public void Add(Connection client)
    {
        lock (sync)
            Seat(client);
        TouchListing();
    }

    public void Remove(Connection client, Member member)
    {
        lock (sync)
            Unseat(client, member);
        TouchListing();
    }

    /// <summary>
    /// Acts on what a member sends the others, under this room's lock alone. False when the request is not of that
    /// kind or the sender is no longer a member, for the hub to decide under its gate.
    /// </summary>
    public bool TryHandleAlone(Connection sender, Member member, Request request)
    {
        if (
            request
            is not (
                Request.State
                or Request.Event
                or Request.Call
                or Request.ForgetCalls
                or Request.Spawn
                or Request.Despawn
            )
        )
            return false;
        lock (sync)
        {
            if (sender.Member != member)
                return false;
            Act(sender, member, request);
            return true;
        }
    }

    /// <summary>Acts on a member's request, under the hub's gate.</summary>
    public void Handle(Connection sender, Member member, Request request)
    {
        lock (sync)
            Act(sender, member, request);
    }

    private void Seat(Connection client)
    {
        var member = client.Member = new Member(this, ++lastActor, objects.LendBlock());
        Connection.Broadcast(clients, new Notice.MemberJoined(Describe(client)));
        clients.Add(client);
        client.Send(
            new Notice.Joined(
                Listing with
                {
                    Properties = properties,
                },
                [.. clients.Select(Describe)],
                member.Actor,
                ActorOf(Master),
                member.ViewBlock,
                epoch
            )
        );
        foreach (var notice in objects.Replay())
            client.Send(notice);
    }

    private void Unseat(Connection client, Member member)
    {
        client.Member = null;
        clients.Remove(client);
        objects.Purge(member);
        if (clients.Count > 0)
            Connection.Broadcast(clients, new Notice.MemberLeft(member.Actor, ActorOf(Master)));
    }

    // What a sender has no right to is ignored rather than punished: an object may die while its messages travel.
    private void Act(Connection sender, Member member, Request request)
    {
        bool isMaster = sender == Master;
        switch (request)
        {
            case Request.State state when objects.Controls(member, isMaster, state.View):
                Deliver(sender, Recipient.Others, new Notice.State(member.Actor, Time, state.View, state.Data));
                break;
            case Request.Event raised:
                Deliver(sender, raised.To, new Notice.Event(member.Actor, Time, raised.Code, raised.Content));
                break;
            case Request.Call call:
                Forward(sender, call, new Notice.Call(member.Actor, Time, call.View, call.Method, call.Arguments));
                break;
            case Request.ForgetCalls:
                objects.ForgetCalls(member);
                break;
            case Request.Spawn spawn when isMaster || !spawn.RoomOwned:
                Deliver(sender, Recipient.Others, objects.Spawn(member, spawn));
                break;
            case Request.Despawn despawn when objects.Controls(member, isMaster, despawn.View):
                Deliver(sender, Recipient.Others, objects.Despawn(despawn.View));
                break;
            case Request.SetProperties write:
                Write(sender, write);
                break;
            case Request.AddToProperty addition:
                AddTo(sender, addition);
                break;
            case Request.SetAccess access when isMaster:
                SetAccess(access);
                break;
            case Request.Introduce introduce:
                sender.NickName = introduce.NickName;
                Deliver(sender, Recipient.Others, new Notice.MemberRenamed(member.Actor, introduce.NickName));
                break;
            case Request.CreateRoom or Request.JoinRoom or Request.JoinRandom:
                sender.Send(new Notice.JoinRefused(JoinFailure.AlreadyInRoom));
                break;
        }
    }

    private void Forward(Connection sender, Request.Call call, Notice.Call stamped)
    {
        if (call is { Buffered: true, To: Recipient.All or Recipient.Others })
            objects.Buffer(stamped);
        Deliver(sender, call.To, stamped);
    }

    private void Deliver(Connection sender, int to, Notice notice)
    {
        if (to is Recipient.All or Recipient.Others)
            Connection.Broadcast(clients, notice, except: to == Recipient.Others ? sender : null);
        else
            (to == Recipient.Master ? Master : Find(to))?.Send(notice);
    }

    private void AddTo(Connection sender, Request.AddToProperty addition)
    {
        int before = Writable(sender, addition.Actor)?.GetValueOrDefault(addition.Key).AsInt() ?? 0;
        var sum = WireValue.Of(int.CreateSaturating((long)before + addition.Amount));
        Write(sender, new(addition.Actor, new() { [addition.Key] = sum }, [], 0));
    }

    private void Write(Connection sender, Request.SetProperties write)
    {
        bool applies = Writable(sender, write.Actor)?.Matches(write.Expected) == true;
        if (applies)
        {
            if (Find(write.Actor) is { } player)
                player.Properties = Checked(player.Properties.With(write.Changes));
            else if (ChangeRoomProperties(write.Changes))
                TouchListing();
            Connection.Broadcast(clients, new Notice.PropertiesChanged(write.Actor, write.Changes));
        }
        if (write.Ticket != 0)
            sender.Send(new Notice.WriteAnswer(write.Ticket, applies));
    }

    /// <summary>Anyone writes the room's properties and their own; only the master writes another player's.</summary>
    private WireTable? Writable(Connection sender, int actor)
    {
        if (actor == 0)
            return properties;
        return sender == Master || actor == ActorOf(sender) ? Find(actor)?.Properties : null;
    }

    /// <returns>Whether the lobby would see the change.</returns>
    private bool ChangeRoomProperties(WireTable changes)
    {
        var all = Checked(properties.With(changes));
        var shown = all.Only(listedKeys);
        if (shown.Size > Limits.ListedBytes)
            throw new ProtocolException("too many listed properties");
        (properties, listed) = (all, shown);
        foreach (var key in listedKeys)
        {
            if (changes.ContainsKey(key))
                return true;
        }
        return false;
    }

    private void SetAccess(Request.SetAccess access)
    {
        TouchListing();
        (IsOpen, IsVisible) = (access.IsOpen, access.IsVisible);
        TouchListing();
        Connection.Broadcast(clients, new Notice.AccessChanged(IsOpen, IsVisible), except: Master);
    }

    // The lobby never hears of a hidden room, not even its name.
    private void TouchListing()
    {
        if (IsVisible)
            lobby.Touch(this);
    }

    private Connection? Find(int actor) => clients.Find(client => ActorOf(client) == actor);

    private static int ActorOf(Connection client) => client.Member?.Actor ?? 0;

    private static MemberSummary Describe(Connection client) =>
        new(ActorOf(client), client.UserId, client.NickName, client.Properties);
}
