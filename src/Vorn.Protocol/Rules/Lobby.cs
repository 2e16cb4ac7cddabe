using System.Security.Cryptography;

namespace Vorn.Protocol;

/// <summary>The players, rooms and chat of one version of one game.</summary>
internal sealed class Lobby((string AppId, string GameVersion) key, PasswordGate gate, Func<double> clock)
{
    private const double CountsSeconds = 5;

    /// <summary>Reliable pieces that may still wait for a browser when it is told of more changes.</summary>
    private const int ReadyPieces = 64;

    private readonly UserDirectory players = new();
    private readonly Dictionary<string, (byte[] Secret, int Connections)> holders = [];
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

    /// <summary>
    /// True when the user id is connected, in the game or in chat, with another secret. An id belongs to the first
    /// profile that connects under it until its last connection ends: names are not reserved, but not shared either.
    /// </summary>
    public bool IsHeldByAnother(string userId, byte[] secret) =>
        holders.TryGetValue(userId, out var holder) && !CryptographicOperations.FixedTimeEquals(holder.Secret, secret);

    /// <summary>
    /// True when a player of another profile goes by the name as its nickname. With <see cref="IsHeldByAnother"/> this
    /// keeps a name to one profile, whether it came first as a user id or as a nickname.
    /// </summary>
    public bool IsNickNameOfAnother(string name, byte[] secret) =>
        players.All.Any(player =>
            player.NickName == name && !CryptographicOperations.FixedTimeEquals(player.Secret, secret)
        );

    public void Add(Connection client)
    {
        var held = holders.GetValueOrDefault(client.UserId, (Secret: client.Secret, Connections: 0));
        holders[client.UserId] = held with { Connections = held.Connections + 1 };
        client.Lobby = this;
        if (client.IsChat)
            chat.Add(client);
        else
            players.Add(client);
    }

    public void Remove(Connection client)
    {
        var held = holders[client.UserId];
        if (held.Connections > 1)
            holders[client.UserId] = held with { Connections = held.Connections - 1 };
        else
            holders.Remove(client.UserId);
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
            case Request.Introduce introduce when !MayGoBy(client, introduce.NickName):
                client.Send(new Notice.RenameRefused(client.NickName));
                break;
            case Request.FindFriends find:
                client.Send(new Notice.Friends(Array.ConvertAll(find.UserIds, userId => Locate(client, userId))));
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
        if (Obstacle(room, client) is { } failure)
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
        // With no change kept, every browser has been told of the last one.
        if (changes.First is null)
            return;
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
        else if (room.IsPrivate && Obstacle(room, client) is null)
            gate.Challenge(client, room);
        else
            Admit(client, room);
    }

    // The fullest room first, so that players gather instead of each waiting alone.
    private void JoinRandom(Connection client, Request.JoinRandom filter)
    {
        var best = rooms
            .Values.Where(room =>
                room is { IsVisible: true, IsPrivate: false } && Obstacle(room, client) is null && room.Fits(filter)
            )
            .MaxBy(room => room.PlayerCount);
        if (best is null)
            client.Send(new Notice.JoinRefused(JoinFailure.NoMatchFound));
        else
            Seat(client, best);
    }

    private static JoinFailure? Obstacle(Room room, Connection client) =>
        room switch
        {
            { PlayerCount: 0 } => JoinFailure.RoomNotFound,
            { IsOpen: false } => JoinFailure.RoomClosed,
            { HasSeat: false } => JoinFailure.RoomFull,
            _ when client.NickName.Length > 0 && room.IsGoneBy(client.NickName, except: client) =>
                JoinFailure.NickNameTaken,
            _ => null,
        };

    // A nickname is another's when a connected profile holds it as its user id, or a roommate goes by it. No name at
    // all names nobody, and is left free.
    private bool MayGoBy(Connection client, string nickName) =>
        nickName.Length == 0
        || !IsHeldByAnother(nickName, client.Secret) && client.Member?.Room.IsGoneBy(nickName, except: client) != true;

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

    // A hidden room is named only to its own members: the lobby never hears of it, and a friend may be in it.
    private FriendInfo Locate(Connection asker, string userId)
    {
        var clients = players[userId];
        var room = clients.Select(client => client.Member?.Room).FirstOrDefault(room => room is not null);
        bool isNamed = room is not null && (room.IsVisible || asker.Member?.Room == room);
        bool isSameProfile = clients.Count > 0 && asker.Secret.Length > 0 && !IsHeldByAnother(userId, asker.Secret);
        return new(userId, clients.Count > 0, isNamed ? room!.Name : "", isSameProfile);
    }
}
