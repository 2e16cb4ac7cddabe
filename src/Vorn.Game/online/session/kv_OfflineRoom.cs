namespace Vorn;

/// <summary>Lets a map run without a relay, in a room that exists on this device only.</summary>
public class kv_OfflineRoom : NetListener
{
    private const string PropertiesFilter = "Filter_OfflineRoomProps";
    private const int AnyPing = 1000;

    private static kv_OfflineRoom? _instance;
    private static string? onlineNickName;

    public GameMode gameMode = GameMode.FFA;

    /// <summary>Goes offline even when the core settings do not ask for it.</summary>
    public bool forceOffline;
    public bool withBots;
    public bool autoTeamSelection = true;
    public bool friendlyFire;
    public int maxPlayers = 1;

    /// <summary>Seconds.</summary>
    public int MatchTime = 9989;
    public int gameModeGoal = 100;
    public int onlyWeaponOption;
    public RoundStyle roundStyle = RoundStyle.OneMatch;

    private bool awaitsRoom;

    static kv_OfflineRoom() => Engine.Runtime.Stopped += () => onlineNickName = null;

    public static kv_OfflineRoom? Instance => Scenes.Find(ref _instance);

    // The rest of the map expects to find itself in a room when it is created.
    protected override int CreationOrder => EngineOrder / 2;

    /// <summary>Drops the connection, enters an offline room as described and loads its map.</summary>
    public static void Launch(VornRoomInfo room)
    {
        Func<object?, object?> chooseMap = properties =>
        {
            (properties as PropertyTable)?[PropertiesKeys.RoomSceneID] = room.sceneId;
            return properties;
        };
        kv_Network.Disconnect();
        kv_Hook.AddFilter(PropertiesFilter, chooseMap);
        new SceneObject("Offline Room").Add(
            new kv_OfflineRoom
            {
                forceOffline = true,
                gameMode = room.gameMode,
                withBots = room.withBots,
                autoTeamSelection = room.autoTeamSelection,
                friendlyFire = room.friendlyFire,
                maxPlayers = room.maxPlayers,
                MatchTime = room.time,
                gameModeGoal = room.goal,
                onlyWeaponOption = room.WeaponOption,
                roundStyle = room.roundStyle,
            }
        );
        kv_Hook.RemoveFilter(PropertiesFilter, chooseMap);
        RoomEntrance.LoadMap();
    }

    /// <summary>Ends offline play, if there was any, and gives the player their own name back.</summary>
    public static void GoOnline()
    {
        kv_Network.OfflineMode = false;
        if (onlineNickName is not null)
            kv_Network.NickName = onlineNickName;
        onlineNickName = null;
    }

    public PropertyTable GetRoomProperties() =>
        new VornRoomInfo
        {
            time = MatchTime,
            gameMode = gameMode,
            roundStyle = roundStyle,
            autoTeamSelection = autoTeamSelection,
            goal = gameModeGoal,
            friendlyFire = friendlyFire,
            maxPing = AnyPing,
            withBots = withBots,
            WeaponOption = (byte)onlyWeaponOption,
        }.ToProperties();

    // This is also raised on a live connection and after leaving a room, where no room is wanted.
    public override void OnConnectedToMaster()
    {
        if (!awaitsRoom || !kv_Network.OfflineMode)
            return;
        awaitsRoom = false;
        Log.Info("Offline Connected to Master");
        var properties = kv_Hook.ApplyFilters(PropertiesFilter, GetRoomProperties());
        Network.CreateRoom("Offline Room", new RoomSetup { MaxPlayers = (byte)maxPlayers, Properties = properties });
    }

    protected override void OnCreated()
    {
        if (kv_Network.IsConnectedInRoom)
        {
            forceOffline = kv_Network.OfflineMode;
            return;
        }
        kv_Network.OfflineMode = false;
        if (!forceOffline && !kv_GameData.CoreSettings.offlineMode)
            return;

        kv_Input.Initialize();
        onlineNickName ??= kv_Network.NickName;
        kv_Network.NickName = "Offline Player";
        awaitsRoom = true;
        kv_Network.AddCallbackTarget(this);
        kv_Network.OfflineMode = true;
    }
}
