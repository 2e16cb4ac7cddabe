namespace Vorn.Protocol;

/// <summary>
/// All the rules of the relay, with no socket and no thread: a host feeds it messages and ticks it. The relay server
/// and offline play are two such hosts.
/// </summary>
/// <remarks>
/// It may be fed from several threads, each message of one client from the same thread. What a room's members send
/// to each other (states, events, calls, spawns) is decided under that room's lock alone, so rooms go on in parallel;
/// everything else, the lobby, seating and chat, one decision at a time under the hub's gate, which is taken before a
/// room's lock and never while holding it.
/// </remarks>
/// <param name="options">Its limits.</param>
/// <param name="clock">Seconds that never run backwards, readable from any thread.</param>
public sealed class Hub(HubOptions options, Func<double> clock)
{
    private const double GreetingSeconds = 10;
    private const double HousekeepingSeconds = 0.1;

    // A request that searches, or that is answered at length or to many, counts as this many plain ones.
    private const int HeavyCost = 50;

    private readonly Lock gate = new();
    private readonly HashSet<Connection> connections = [];
    private readonly Dictionary<(string AppId, string GameVersion), Lobby> lobbies = [];
    private readonly PasswordGate passwords = new(clock);
    private double nextHousekeeping;

    // The count of connections, written under the gate and read without it, so that a host may ask as often as it likes.
    private volatile int clientCount;

    /// <summary>A client was sent away, and why. Raised under the gate.</summary>
    public event Action<IPeer, string>? Dropped;

    public int ClientCount => clientCount;

    public int RoomCount
    {
        get
        {
            lock (gate)
                return lobbies.Values.Sum(lobby => lobby.Counts.Rooms);
        }
    }

    public bool IsFull => clientCount >= options.MaxClients;

    public Connection Open(IPeer peer)
    {
        lock (gate)
        {
            bool wasFull = IsFull;
            var client = new Connection(peer, options, clock());
            connections.Add(client);
            clientCount = connections.Count;
            if (wasFull)
                Drop(client, DisconnectCause.RelayFull, "the relay is full");
            return client;
        }
    }

    /// <summary>Acts on one message. The bytes are not kept.</summary>
    public void Receive(Connection client, ReadOnlyMemory<byte> message)
    {
        if (!client.IsOpen)
            return;
        Request request;
        try
        {
            if (message.Length > Limits.RequestBytes)
                throw new ProtocolException("a message is too large");
            request = RequestCodec.Decode(message);
            double now = clock();
            if (!client.Messages.TrySpend(CostOf(request), now) || !client.Bytes.TrySpend(message.Length, now))
                throw new ProtocolException("it sends too fast", DisconnectCause.TooMuchTraffic);
            if (client.Member is { } member && member.Room.TryHandleAlone(client, member, request))
                return;
        }
        catch (ProtocolException e)
        {
            Drop(client, e.Cause, e.Message);
            return;
        }
        lock (gate)
        {
            if (!connections.Contains(client))
                return;
            try
            {
                Handle(client, request);
            }
            catch (ProtocolException e)
            {
                Drop(client, e.Cause, e.Message);
            }
        }
    }

    /// <summary>Forgets a client whose link has ended.</summary>
    public void Remove(Connection client)
    {
        lock (gate)
        {
            if (!connections.Remove(client))
                return;
            clientCount = connections.Count;
            client.IsOpen = false;
            passwords.Forget(client);
            if (client.Lobby is not { } lobby)
                return;
            lobby.Remove(client);
            if (lobby.IsDeserted)
                lobbies.Remove(lobby.Key);
        }
    }

    /// <summary>Sends a client away and tells it why.</summary>
    public void Drop(Connection client, DisconnectCause cause, string reason)
    {
        lock (gate)
        {
            if (!connections.Contains(client))
                return;
            Dropped?.Invoke(client.Peer, reason);
            Close(client, cause);
        }
    }

    /// <summary>Tells every client that the relay is going away.</summary>
    public void Stop()
    {
        lock (gate)
        {
            foreach (var client in connections)
            {
                client.IsOpen = false;
                client.Peer.Close(DisconnectCause.RelayStopped);
            }
            connections.Clear();
            clientCount = 0;
            lobbies.Clear();
        }
    }

    /// <summary>Does what is due by the clock. Call it often; it is cheap when nothing is.</summary>
    public void Tick()
    {
        double now = clock();
        if (now < Volatile.Read(ref nextHousekeeping))
            return;
        lock (gate)
        {
            nextHousekeeping = now + HousekeepingSeconds;
            passwords.Tick();
            foreach (var lobby in lobbies.Values)
                lobby.PublishChanges();
            foreach (var client in connections)
            {
                if (client.Lobby is null && now - client.OpenedAt > GreetingSeconds)
                    Drop(client, DisconnectCause.BadMessage, "it never said hello");
            }
        }
    }

    private static int CostOf(Request request) =>
        request
            is Request.JoinLobby
                or Request.FindFriends
                or Request.CreateRoom
                or Request.JoinRoom
                or Request.JoinRandom
                or Request.Subscribe
                or Request.Publish
                or Request.Whisper
                or Request.SetStatus
            ? HeavyCost
            : 1;

    private void Handle(Connection client, Request request)
    {
        switch (request, client.Lobby)
        {
            case (Request.Hello hello, null):
                Greet(client, hello);
                break;
            case (Request.Hello, _) or (_, null):
                throw new ProtocolException("hello must come first, and once");
            case (Request.Goodbye, _):
                Close(client, DisconnectCause.Requested);
                break;
            case (Request.AskTime ask, _):
                client.Send(new Notice.TimeAnswer(ask.ClientTime, clock()));
                break;
            case (Request.Introduce introduce, _) when !PlainText.IsPlain(introduce.NickName):
                throw new ProtocolException(
                    "its nickname has control characters or line breaks",
                    DisconnectCause.NameNotAllowed
                );
            case (Request.Kick kick, _):
                if (client.Member?.Room.KickTarget(client, kick.Actor) is { } target)
                    Drop(target, DisconnectCause.KickedByHost, "the room's master kicked it");
                break;
            case (_, { } lobby):
                lobby.Handle(client, request);
                break;
        }
    }

    private void Greet(Connection client, Request.Hello hello)
    {
        var key = (hello.AppId, hello.GameVersion);
        var userId = hello.UserId.Length > 0 ? hello.UserId : Guid.NewGuid().ToString();
        if (!PlainText.IsPlain(userId))
            throw new ProtocolException(
                "its user id has control characters or line breaks",
                DisconnectCause.NameNotAllowed
            );
        var lobby = lobbies.GetValueOrDefault(key);
        if (lobby?.IsHeldByAnother(userId, hello.Secret) == true)
            throw new ProtocolException("another profile is connected under its user id", DisconnectCause.NameInUse);
        if (lobby?.IsNickNameOfAnother(userId, hello.Secret) == true)
            throw new ProtocolException("a player of another profile goes by its user id", DisconnectCause.NameInUse);
        lobby ??= lobbies[key] = new(key, passwords, clock);

        (client.UserId, client.Secret, client.IsChat) = (userId, hello.Secret, hello.ForChat);
        lobby.Add(client);
        client.Send(new Notice.Welcome(client.UserId, clock(), lobby.Counts));
    }

    private void Close(Connection client, DisconnectCause cause)
    {
        Remove(client);
        client.Peer.Close(cause);
    }
}
