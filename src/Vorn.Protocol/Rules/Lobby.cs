namespace Vorn.Protocol;

/// <summary>The players, rooms and chat of one version of one game.</summary>
internal sealed class Lobby((string AppId, string GameVersion) key, PasswordGate gate, Func<double> clock)
{
    private const double CountsSeconds = 5;

    /// <summary>Reliable pieces that may still wait for a browser when it is told of more changes.</summary>
    private const int ReadyPieces = 64;

    private readonly UserDirectory players = new();
    private readonly Chat chat = new();
    private readonly Dictionary<string, Room> rooms = [];

    // Each browser with the last change that it was told of, and the rooms whose listing changed, oldest change
    // first and each room once, since the change that the browser furthest behind was told of.
    private readonly Dictionary<Connection, long> browsing = [];
    private readonly LinkedList<(string Room, long Change)> changes = new();
    private readonly Dictionary<string, LinkedListNode<(string Room, long Change)>> changeOf = [];
    private long lastChange;
    private LobbyCounts publishedCounts;
    private double nextCounts;

    public (string AppId, string GameVersion) Key => key;

    public bool IsDeserted => players.Count == 0 && chat.IsDeserted;

    public LobbyCounts Counts => new(rooms.Count, players.Count, rooms.Values.Sum(room => room.PlayerCount));

    public void Add(Connection client)
    {
        client.Lobby = this;
        if (client.IsChat)
            chat.Add(client);
        else
            players.Add(client);
    }

    public void Remove(Connection client)
    {
        if (client.IsChat)
        {
            chat.Remove(client);
            return;
        }
        LeaveRoom(client);
        browsing.Remove(client);
        players.Remove(client);
    }

    public void Handle(Connection client, Request request)
    {
        switch (request)
        {
            case not null when client.IsChat:
                chat.Handle(client, request);
                break;
            case Request.FindFriends find:
                client.Send(new Notice.Friends(Array.ConvertAll(find.UserIds, Locate)));
                break;
            case Request.LeaveRoom when client.Member is not null:
                LeaveRoom(client);
                client.Send(new Notice.RoomLeft());
                break;
            case not null when client.Member is { } member:
                member.Room.Handle(client, member, request);
                break;
            case not null:
                HandleOutsideRoom(client, request);
                break;
        }
    }

    /// <summary>Seats a client whose password, if the room has one, is proven.</summary>
    public void Admit(Connection client, Room room)
    {
        if (Obstacle(room) is { } failure)
            client.Send(new Notice.JoinRefused(failure));
        else
            Seat(client, room);
    }

    /// <summary>Notes that a room's listing is out of date.</summary>
    public void Touch(Room room)
    {
        // A browser that comes later is sent the whole list.
        if (browsing.Count == 0)
            return;
        if (changeOf.TryGetValue(room.Name, out var node))
            changes.Remove(node);
        else
            changeOf[room.Name] = node = new(default);
        node.Value = (room.Name, ++lastChange);
        changes.AddLast(node);
    }

    public void PublishChanges()
    {
        TellChanges();
        if (browsing.Count == 0 || clock() < nextCounts || Counts == publishedCounts)
            return;
        nextCounts = clock() + CountsSeconds;
        publishedCounts = Counts;
        Connection.Broadcast(browsing.Keys, new Notice.CountsChanged(publishedCounts));
    }

    // A browser that has taken what it was told hears of each room that changed since, once however often it
    // changed; so one that takes less hears less often, and nothing piles up for it. Browsers told up to the same
    // change are sent the same notice.
    private void TellChanges()
    {
        var ready = browsing
            .Where(browser => browser.Value < lastChange && browser.Key.Peer.Waiting <= ReadyPieces)
            .GroupBy(browser => browser.Value, browser => browser.Key)
            .ToList();
        foreach (var group in ready)
        {
            var rooms = new List<RoomSummary>();
            for (var node = changes.Last; node is not null && node.Value.Change > group.Key; node = node.Previous)
                rooms.Add(ListingOf(node.Value.Room));
            rooms.Reverse();
            Connection.Broadcast(group, new Notice.RoomsChanged([.. rooms]));
            foreach (var browser in group)
                browsing[browser] = lastChange;
        }

        long furthestBehind = browsing.Count == 0 ? lastChange : browsing.Values.Min();
        while (changes.First is { } oldest && oldest.Value.Change <= furthestBehind)
        {
            changes.RemoveFirst();
            changeOf.Remove(oldest.Value.Room);
        }
    }

    // Requests for a room fall through unanswered: they may have been on their way while the client left.
    private void HandleOutsideRoom(Connection client, Request request)
    {
        switch (request)
        {
            case Request.JoinLobby:
                browsing[client] = lastChange;
                client.Send(
                    new Notice.LobbyJoined([.. rooms.Values.Where(room => room.IsVisible).Select(room => room.Listing)])
                );
                // Counts are told to browsers only as they change, and this one may have been in a room meanwhile.
                client.Send(new Notice.CountsChanged(Counts));
                break;
            case Request.LeaveLobby when browsing.Remove(client):
                client.Send(new Notice.LobbyLeft());
                break;
            case Request.Introduce introduce:
                client.NickName = introduce.NickName;
                client.Properties = Room.Checked(introduce.Properties);
                break;
            case Request.CreateRoom create:
                Create(client, create);
                break;
            case Request.JoinRoom join:
                Join(client, rooms.GetValueOrDefault(join.Name));
                break;
            case Request.JoinRandom filter:
                JoinRandom(client, filter);
                break;
            case Request.Prove prove:
                gate.Submit(client, prove.Proof);
                break;
        }
    }

    private void Create(Connection client, Request.CreateRoom create)
    {
        if (string.IsNullOrWhiteSpace(create.Name))
            client.Send(new Notice.JoinRefused(JoinFailure.InvalidName));
        else if (rooms.ContainsKey(create.Name))
            client.Send(new Notice.JoinRefused(JoinFailure.NameTaken));
        else
            Seat(client, rooms[create.Name] = new Room(create, this, clock));
    }

    private void Join(Connection client, Room? room)
    {
        if (room is null)
            client.Send(new Notice.JoinRefused(JoinFailure.RoomNotFound));
        else if (room.IsPrivate && Obstacle(room) is null)
            gate.Challenge(client, room);
        else
            Admit(client, room);
    }

    // The fullest room first, so that players gather instead of each waiting alone.
    private void JoinRandom(Connection client, Request.JoinRandom filter)
    {
        var best = rooms
            .Values.Where(room =>
                room is { IsVisible: true, IsPrivate: false } && Obstacle(room) is null && room.Fits(filter)
            )
            .MaxBy(room => room.PlayerCount);
        if (best is null)
            client.Send(new Notice.JoinRefused(JoinFailure.NoMatchFound));
        else
            Seat(client, best);
    }

    private static JoinFailure? Obstacle(Room room) =>
        room switch
        {
            { PlayerCount: 0 } => JoinFailure.RoomNotFound,
            { IsOpen: false } => JoinFailure.RoomClosed,
            { HasSeat: false } => JoinFailure.RoomFull,
            _ => null,
        };

    private void Seat(Connection client, Room room)
    {
        gate.Forget(client);
        browsing.Remove(client);
        room.Add(client);
    }

    private void LeaveRoom(Connection client)
    {
        if (client.Member is not { } member)
            return;
        member.Room.Remove(client, member);
        if (member.Room.PlayerCount == 0)
            rooms.Remove(member.Room.Name);
    }

    private RoomSummary ListingOf(string name) =>
        rooms.GetValueOrDefault(name) is { IsVisible: true } room ? room.Listing : RoomSummary.Removed(name);

    private FriendInfo Locate(string userId)
    {
        var clients = players[userId];
        var seat = clients.Select(client => client.Member).FirstOrDefault(member => member is not null);
        return new(userId, clients.Count > 0, seat?.Room.Name ?? "");
    }
}
