namespace Vorn.Net;

/// <summary>The game's one connection to a relay. Whatever arrives is handed out at the start of a frame.</summary>
public static class Network
{
    private static readonly List<INetListener> Listeners = [];
    private static MemoryRelay? offlineRelay;

    static Network()
    {
        Runtime.On(FramePhase.Messages, Pump);
        Runtime.On(FramePhase.Outgoing, NetObjects.SendStates);

        // Leaves before the scenes go, which would take the room's objects along for everyone.
        Runtime.Stopping += Disconnect;
        Runtime.Stopped += Reset;
    }

    public static event Action<NetEvent>? EventReceived;

    public static NetSettings Settings { get; private set; } = new();
    public static NetPlayer LocalPlayer { get; private set; } = new();

    /// <summary>The id by which friends find this client, from the next connection on. Empty gets a unique one.</summary>
    public static string UserId { get; set; } = "";

    public static string Region { get; private set; } = "";

    /// <summary>False holds back what arrives, from the very next message on, and keeps the connection alive.</summary>
    public static bool IsDispatching { get; set; } = true;

    public static bool IsConnected => Session is { IsClosing: false };
    public static bool IsConnectedAndReady => Session is { IsClosing: false, Stage: Stage.Ready or Stage.InRoom };
    public static bool InLobby => Session is { IsClosing: false, InLobby: true };
    public static bool InRoom => Session is { IsClosing: false, Stage: Stage.InRoom };
    public static NetRoom? CurrentRoom => Session?.Room;
    public static NetPlayer? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterActor);
    public static bool IsMasterClient => MasterClient == LocalPlayer;
    public static NetPlayer[] PlayerList => CurrentRoom?.Players ?? [];
    public static NetPlayer[] PlayerListOthers => CurrentRoom?.Others ?? [];
    public static LobbyCounts Counts => Session?.Counts ?? default;
    public static Traffic Traffic => Session?.Channel.Traffic ?? default;

    /// <summary>The round trip to the relay, in milliseconds.</summary>
    public static int Ping => Session?.Channel.Link.RoundTripMs ?? 0;

    /// <summary>Seconds on the room's clock, which all its players share; 0 outside a room.</summary>
    public static double ServerTime =>
        Session is { Room: { } room } session ? session.Channel.RelayTime - room.Epoch : 0;

    public static string NickName
    {
        get => LocalPlayer.NickName;
        set
        {
            LocalPlayer.NickName = Limits.Clip(value);
            Session?.Channel.Send(new Request.Introduce(NickName, []));
        }
    }

    /// <summary>Plays against the relay's rules in memory. Connecting and creating a room are then reported at once.</summary>
    public static bool OfflineMode
    {
        get => offlineRelay is not null;
        set
        {
            if (value == OfflineMode)
                return;
            Abandon();
            if (!value)
                return;
            offlineRelay = new(
                static () => Time.Uptime,
                new() { MessagesPerSecond = double.MaxValue, BytesPerSecond = double.MaxValue }
            );
            Open(offlineRelay.Connect());
            Pump();
        }
    }

    internal static Session? Session { get; private set; }

    public static void AddListener(INetListener listener)
    {
        if (!Listeners.Contains(listener))
            Listeners.Add(listener);
    }

    public static void RemoveListener(INetListener listener) => Listeners.Remove(listener);

    /// <summary>False when already connected.</summary>
    public static bool Connect(string? region = null)
    {
        if (IsConnected)
            return false;
        Abandon();
        Region = region ?? Settings.FixedRegion;
        Open(Settings.Dial(Region));
        return true;
    }

    /// <summary>The listeners hear of it in the next frame.</summary>
    public static void Disconnect() => Session?.Close();

    public static bool JoinLobby() => SendWhenReady(new Request.JoinLobby());

    public static bool LeaveLobby() => SendWhenReady(new Request.LeaveLobby());

    public static bool FindFriends(IEnumerable<string> userIds) =>
        SendWhenReady(new Request.FindFriends([.. userIds.Take(Limits.ListLength).Select(Limits.Clip)]));

    public static bool CreateRoom(string name, RoomSetup? setup = null) =>
        Enter((setup ?? new()).ToRequest(Limits.Clip(name)));

    public static bool JoinRoom(string name, string password = "") =>
        Enter(new Request.JoinRoom(Limits.Clip(name)), password);

    /// <summary>Joins a public room whose listed properties equal the one table's and exceed the other's ints.</summary>
    public static bool JoinRandomRoom(PropertyTable? equal = null, PropertyTable? above = null) =>
        Enter(new Request.JoinRandom(ValueCodec.EncodeProperties(equal), ValueCodec.EncodeProperties(above)));

    public static bool LeaveRoom() => InRoom && Session?.Leave() == true;

    /// <summary>Closes another player's connection. Only the master can.</summary>
    public static bool Kick(NetPlayer player) => IsMasterClient && SendInRoom(new Request.Kick(player.ActorNumber));

    /// <summary>The sender, when among the audience, hears its event when it comes back.</summary>
    public static bool SendEvent(byte code, object? content, Audience to = Audience.All) =>
        SendInRoom(new Request.Event((int)to, code, ValueCodec.Encode(content)));

    public static bool SendEvent(byte code, object? content, NetPlayer to) =>
        to.ActorNumber > 0 && SendInRoom(new Request.Event(to.ActorNumber, code, ValueCodec.Encode(content)));

    /// <summary>Later joiners no longer get the calls that this client buffered.</summary>
    public static void ForgetBufferedCalls() => SendInRoom(new Request.ForgetCalls());

    internal static bool SendInRoom(Request request) => Send(InRoom, request);

    internal static void Raise(NetEvent raised) => EventReceived?.Invoke(raised);

    /// <summary>Tells those who listen now, even if one of them throws or changes the list.</summary>
    internal static void Tell(Action<INetListener> callback)
    {
        foreach (var listener in Listeners.ToArray())
        {
            if (Listeners.Contains(listener) && listener is not Component { SceneObject.IsBeingDestroyed: true })
                Runtime.Guard(() => callback(listener), listener);
        }
    }

    private static bool SendWhenReady(Request request) => Send(IsConnectedAndReady, request);

    private static bool Send(bool allowed, Request request)
    {
        if (allowed)
            Session?.Channel.Send(request);
        return allowed;
    }

    private static bool Enter(Request request, string password = "")
    {
        if (Session is not { IsClosing: false, Stage: Stage.Ready } session)
            return false;
        session.Enter(request, password);
        if (OfflineMode)
            Pump();
        return true;
    }

    private static void Open(ILink link)
    {
        IsDispatching = true;
        Session = new(new(link));
        Session.Channel.Send(
            new Request.Hello(Settings.AppId, Settings.GameVersion, Limits.Clip(UserId), ForChat: false)
            {
                Secret = ProfileSecret.Value,
            }
        );
    }

    private static void Pump()
    {
        offlineRelay?.Tick();
        if (Session is { } session && session.Pump() is { } cause && Session == session)
            End(session, cause);
    }

    // Apart from the pump, where its closure would be allocated in every frame.
    private static void End(Session session, DisconnectCause cause)
    {
        bool wasInRoom = session.Room is not null;
        Abandon();
        if (wasInRoom)
            Tell(listener => listener.OnLeftRoom());
        Tell(listener => listener.OnDisconnected(cause));
    }

    private static void Abandon()
    {
        var session = Session;
        session?.Close();
        session?.ForgetRoom();
        (Session, offlineRelay) = (null, null);
    }

    private static void Reset()
    {
        Abandon();
        Listeners.Clear();
        (EventReceived, Settings, LocalPlayer) = (null, new(), new());
        (UserId, Region, IsDispatching) = ("", "", true);
    }
}
