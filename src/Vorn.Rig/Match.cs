using System.Runtime.CompilerServices;

namespace Vorn.Rig;

/// <summary>
/// Whole clients and a relay on one stepped clock. The first client shares the scenario's own statics; each other one
/// has its own, reached through <see cref="Client.Get{T}"/>.
/// </summary>
public sealed class Match : IDisposable
{
    private const string RoomName = "Scenario";
    private const float LoadSeconds = 20;

    private readonly List<Client> clients = [];
    private readonly Lazy<DirectoryInfo> profiles = new(() => Directory.CreateTempSubdirectory("vorn-profiles-"));
    private readonly int seed;
    private readonly Action? setUp;
    private double now;
    private int seatsTaken;
    private int? udpPort;
    private readonly System.Diagnostics.Stopwatch realTime = System.Diagnostics.Stopwatch.StartNew();

    /// <param name="setUp">Runs inside every client before its first scene, to change its settings.</param>
    public Match(Action? setUp = null, int seed = 1)
    {
        (this.setUp, this.seed) = (setUp, seed);
        Relay = new MemoryRelay(() => now);
    }

    /// <summary>Set its delay and loss to play over a bad line.</summary>
    public MemoryRelay Relay { get; }

    public bool IsRelayRunning
    {
        get;
        set
        {
            field = value;
            if (!value)
                Relay.Hub.Stop();
        }
    } = true;

    /// <summary>Frames for each simulated second.</summary>
    public float FrameRate { get; set; } = 60;
    public IReadOnlyList<Client> Clients => clients;
    public Client Local => clients[0];

    /// <summary>A match on one device, already playing, with no countdown and no spawn protection.</summary>
    /// <param name="room">Changes the room's settings.</param>
    /// <param name="setUp">Runs inside every client before its first scene.</param>
    /// <param name="waitForSpawn">False returns as soon as the map has loaded.</param>
    public static Match Offline(
        GameMode mode = GameMode.TDM,
        bool bots = false,
        int map = 0,
        Action<VornRoomInfo>? room = null,
        Action? setUp = null,
        int seed = 1,
        bool waitForSpawn = true
    )
    {
        var match = new Match(setUp, seed);
        match.Open("Player1", isHurried: true);
        kv_OfflineRoom.Launch(Describe(mode, bots, map, room));
        match.WaitUntilIn(waitForSpawn);
        return match;
    }

    /// <summary>Like <see cref="Offline"/>, over the relay. The first client is the master, and teams alternate.</summary>
    /// <param name="udpPort">Plays through a relay that listens on this loopback port, in place of the one in memory.</param>
    /// <param name="delay">Seconds that each message takes each way through the relay in memory, from the start.</param>
    /// <param name="loss">The share of messages that the relay in memory loses, from the start.</param>
    public static Match Online(
        GameMode mode = GameMode.TDM,
        int players = 2,
        bool bots = false,
        int map = 0,
        Action<VornRoomInfo>? room = null,
        Action? setUp = null,
        int seed = 1,
        bool waitForSpawn = true,
        int? udpPort = null,
        double delay = 0,
        double loss = 0
    )
    {
        var match = new Match(setUp, seed) { udpPort = udpPort };
        (match.Relay.Delay, match.Relay.Loss) = (delay, loss);
        var master = match.Connect();
        Network.CreateRoom(RoomName, Describe(mode, bots, map, room).ToSetup());
        match.EnterMap(master, waitForSpawn: false);
        while (match.Clients.Count < players)
            match.Join(waitForSpawn: false);
        match.WaitUntilIn(waitForSpawn);
        return match;
    }

    /// <summary>One more player comes into the online match.</summary>
    public Client Join(bool waitForSpawn = true)
    {
        var client = Connect();
        client.Do(() => Network.JoinRoom(RoomName));
        EnterMap(client, waitForSpawn);
        return client;
    }

    /// <summary>Starts the game as the program does, with the shipped settings, at the main menu.</summary>
    /// <param name="profile">Keeps the preferences on disk under this name, for the next launch with it.</param>
    public Client Launch(string name, string? profile = null)
    {
        var preferences = profile is null ? null : Path.Combine(profiles.Value.FullName, $"{profile}.json");
        var client = Open(name, isHurried: false, preferences);
        client.Do(() => Scenes.Load(kv_GameData.CoreSettings.MainMenuScene));
        return client;
    }

    /// <summary>The player quits the program.</summary>
    public void Drop(Client client)
    {
        clients.Remove(client);
        client.Do(Seat.Close);
    }

    /// <summary>Pulls a client's cable: both ends find out only by the silence.</summary>
    public void Cut(Client client) => (client.Link as MemoryLink)?.Cut();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            now += 1 / FrameRate;
            KeepPaceWithTheSocket();
            Relay.Tick();
            foreach (var client in clients)
                client.Step(1 / FrameRate);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FrameRate));

    /// <exception cref="TimeoutException">The condition did not come true within that many simulated seconds.</exception>
    public void RunUntil(
        Func<bool> condition,
        float within,
        [CallerArgumentExpression(nameof(condition))] string? description = null
    )
    {
        for (var deadline = now + within; !condition(); Step())
        {
            if (now < deadline)
                continue;
            var reports = clients.Select(client =>
                $"{client.Name}: {string.Join(" | ", client.Complaints.Distinct())}\n  on screen: {string.Join(" | ", client.Texts)}"
            );
            throw new TimeoutException($"Not within {within} s: {description}\n{string.Join('\n', reports)}");
        }
    }

    public void Dispose()
    {
        while (clients.Count > 0)
            Drop(clients[^1]);
        if (profiles.IsValueCreated)
            profiles.Value.Delete(recursive: true);
    }

    // A socket's messages take real time, which a stepped clock would otherwise outrun.
    private void KeepPaceWithTheSocket()
    {
        if (udpPort is null)
            return;
        var ahead = TimeSpan.FromSeconds(now) - realTime.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    internal ILink Dial() =>
        (IsRelayRunning, udpPort) switch
        {
            (false, _) => new DeadLink(),
            (true, { } port) => new UdpLink(new("127.0.0.1", port)),
            _ => Relay.Connect(),
        };

    private static VornRoomInfo Describe(GameMode mode, bool bots, int map, Action<VornRoomInfo>? change)
    {
        var room = new VornRoomInfo
        {
            roomName = RoomName,
            gameMode = mode,
            sceneId = map,
            withBots = bots,
            maxPlayers = 8,
            maxPing = 1000,
            goal = 50,
            time = 600,
            autoTeamSelection = true,
            roundStyle = RoundStyle.OneMatch,
        };
        change?.Invoke(room);
        return room;
    }

    private Client Open(string name, bool isHurried, string? preferencesFile = null)
    {
        var client = new Client(this, FreeSeat(), seed + seatsTaken, name, preferencesFile);
        seatsTaken++;
        clients.Add(client);
        if (isHurried)
        {
            client.Do(() =>
            {
                var settings = kv_GameData.CoreSettings;
                (settings.useCountDownOnStart, settings.SpawnProtectedTime) = (false, 0);
                settings.lobbyJoinMethod = LobbyJoinMethod.DirectToMap;
            });
        }
        if (setUp is not null)
            client.Do(setUp);
        return client;
    }

    // The first seat shares the scenario's statics, so it is the first client's alone. Any other that a client has
    // quit is taken again, so that players coming and going do not each cost a copy of the game.
    private int FreeSeat() =>
        seatsTaken == 0
            ? 0
            : Enumerable.Range(1, int.MaxValue - 1).First(seat => clients.All(client => client.SeatNumber != seat));

    private Client Connect()
    {
        var name = $"Player{seatsTaken + 1}";
        var client = Open(name, isHurried: true);
        client.Do(() =>
        {
            Network.UserId = kv_Network.NickName = name;
            Network.Settings.GameVersion = kv_GameData.CoreSettings.GameVersion;
            Network.Connect();
        });
        RunUntil(() => client.Get(() => Network.IsConnectedAndReady), LoadSeconds, $"{name} connects");
        return client;
    }

    private void EnterMap(Client client, bool waitForSpawn)
    {
        // From the callback itself, so that what the room sends a newcomer waits for the map.
        client.Do(() => new SceneObject("Usher").Add(new Usher()));
        RunUntil(
            () => client.Get(() => kv_GameManager.Instance is not null),
            LoadSeconds,
            $"{client.Name} loads the map"
        );
        Step(5);
        if (waitForSpawn)
            RunUntil(() => client.IsSpawned, LoadSeconds, $"{client.Name} spawns");
    }

    private void WaitUntilIn(bool waitForSpawn)
    {
        RunUntil(() => kv_GameManager.Instance is not null, LoadSeconds);
        if (waitForSpawn)
            RunUntil(
                () => clients.All(client => client.IsSpawned && client.Get(kv_GameManager.IsGamePlaying)),
                LoadSeconds
            );
        Step(5);
    }

    private sealed class Usher : NetListener
    {
        public override void OnJoinedRoom() => RoomEntrance.LoadMap();
    }
}
