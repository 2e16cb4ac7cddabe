namespace Vorn;

/// <summary>A room's settings, as they are written to its properties and read back by every client.</summary>
public sealed class VornRoomInfo
{
    /// <summary>What a private room publishes in place of its password, which only the relay knows.</summary>
    public const string HiddenPassword = "*";

    public VornRoomInfo() { }

    public VornRoomInfo(IRoomInfo room)
    {
        this.room = room;
        roomName = room.Name;
        maxPlayers = room.MaxPlayers;
        GetProps(room.Properties);
    }

    public string roomName { get; set; } = "";

    /// <summary>The map's place in the game data's list.</summary>
    public int sceneId { get; set; }

    /// <summary>Empty for an open room. Read back from a private one, it is <see cref="HiddenPassword"/>.</summary>
    public string? password { get; set; }

    public GameMode gameMode { get; set; }
    public int goal { get; set; }

    /// <summary>The time limit in seconds.</summary>
    public int time { get; set; }

    /// <summary>The highest ping of a joiner, in milliseconds.</summary>
    public int maxPing { get; set; }

    /// <summary>The room from which this was read, if any.</summary>
    public IRoomInfo? room { get; set; }

    public int maxPlayers { get; set; }
    public bool friendlyFire { get; set; }
    public bool withBots { get; set; }
    public bool autoTeamSelection { get; set; }
    public RoundStyle roundStyle { get; set; }

    /// <summary>0 allows every weapon; otherwise it counts from 1 into the game data's weapon options.</summary>
    public byte WeaponOption { get; set; }

    public bool isPrivate => !string.IsNullOrEmpty(password);

    /// <summary>Whether this game can play the room. A stranger's may name a map, mode or option that does not exist here.</summary>
    public bool IsPlayable =>
        sceneId >= 0
        && sceneId < kv_GameData.Instance.AllScenes.Count
        && gameMode.GetModeInfo() is not null
        && WeaponOption <= kv_GameData.Instance.allowedWeaponOnlyOptions.Count;

    /// <summary>A missing or mistyped value reads as zero, except for the map, whose absence makes the room unplayable.</summary>
    public void GetProps(PropertyTable table)
    {
        sceneId = table.Get(PropertiesKeys.RoomSceneID, -1);
        password = table.Get<string>(PropertiesKeys.RoomPassword);
        gameMode = (GameMode)table.Get<int>(PropertiesKeys.GameModeKey);
        time = table.Get<int>(PropertiesKeys.TimeRoomKey);
        goal = table.Get<int>(PropertiesKeys.RoomGoal);
        maxPing = table.Get<int>(PropertiesKeys.MaxPing);
        friendlyFire = table.Get<bool>(PropertiesKeys.RoomFriendlyFire);
        withBots = table.Get<bool>(PropertiesKeys.WithBotsKey);
        autoTeamSelection = table.Get<bool>(PropertiesKeys.TeamSelectionKey);
        roundStyle = table.Get<RoundStyle>(PropertiesKeys.RoomRoundKey);
        WeaponOption = table.Get<byte>(PropertiesKeys.RoomWeaponOption);
    }

    public PropertyTable ToProperties() =>
        new()
        {
            [PropertiesKeys.TimeRoomKey] = time,
            [PropertiesKeys.GameModeKey] = gameMode,
            [PropertiesKeys.RoomSceneID] = sceneId,
            [PropertiesKeys.RoomRoundKey] = roundStyle,
            [PropertiesKeys.TeamSelectionKey] = autoTeamSelection,
            [PropertiesKeys.RoomGoal] = goal,
            [PropertiesKeys.RoomFriendlyFire] = friendlyFire,
            [PropertiesKeys.MaxPing] = maxPing,
            [PropertiesKeys.RoomPassword] = isPrivate ? HiddenPassword : "",
            [PropertiesKeys.WithBotsKey] = withBots,
            [PropertiesKeys.RoomWeaponOption] = WeaponOption,
        };

    /// <summary>What creates this room, with every setting shown in the lobby's list.</summary>
    public RoomSetup ToSetup()
    {
        var properties = ToProperties();
        return new()
        {
            MaxPlayers = maxPlayers,
            Password = password ?? "",
            Properties = properties,
            ListedKeys = [.. properties.Keys.Cast<string>()],
        };
    }

    /// <summary>An unknown map gives the first one.</summary>
    public MapInfo GetMapInfo() =>
        kv_GameData.Instance.AllScenes.ElementAtOrDefault(sceneId) ?? kv_GameData.Instance.AllScenes[0];

    public bool AllWeaponsAllowed() => WeaponOption == 0;

    /// <summary><see cref="GunType.None"/> stands for every type.</summary>
    public GunType WeaponTypeAllowed()
    {
        var options = kv_GameData.Instance.allowedWeaponOnlyOptions;
        return AllWeaponsAllowed() || WeaponOption > options.Count ? GunType.None : options[WeaponOption - 1];
    }
}
