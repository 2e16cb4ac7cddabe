namespace Vorn;

/// <summary>The central settings asset. Map, weapon and coin ids are indices into its lists: append only.</summary>
public sealed class kv_GameData : Asset
{
    public const string AssetName = "GameData";

    /// <summary>The room chat's field is open, which silences the game's input.</summary>
    public static bool isChatting;

    /// <summary>The player's options have been applied for the first time in this run.</summary>
    public static bool FirstAppLoad;

    public static bool isDataCached;
    public static bool isCaching;

    /// <summary>Raise this after changing the weapon list, so that the cached name lists are built again.</summary>
    public static int validateId;

    private static kv_GameData? instance;

    public kv_GameCoreSettings coreSettings;

    /// <summary>The in-match interface, which loads before each map.</summary>
    public VornSceneAsset UIScene = new();

    public List<MapInfo> AllScenes = [];
    public List<kv_GunInfo> AllWeapons = [];
    public kv_GameScoreSettings scoreSettings;
    public kv_RuntimeSettingsProfile defaultSettings;
    public List<GameModeSettings> gameModes = [];
    public VornTeam team1;
    public VornTeam team2;

    /// <summary>Templates are kept by name, so that the menu opens without building them and they may read this asset.</summary>
    public TemplateNames templates = new();

    public int Player1SkinID;
    public int Player2SkinID;

    /// <summary>The skin of whoever plays for no side, as everyone does in free for all, so that nobody looks a friend.</summary>
    public int NeutralSkinID;
    public List<VornCoin> gameCoins = [];
    public List<PlayerClassData> playerClassesNames = [];
    public List<kv_ServerRegionDropdown.NetRegion> netRegions = [];

    /// <summary>The weapon types to which a room may restrict play.</summary>
    public List<GunType> allowedWeaponOnlyOptions = [];

    public MouseLookSettings mouseLookSettings;
    public kv_WeaponSlotRuler weaponSlotRuler;
    public TagsAndLayersSettings tagsAndLayersSettings;

    private Dictionary<GameMode, GameModeSettings>? gameModesDict;
    private kv_RuntimeSettingsProfile? runtimeSettings;
    private string[] weaponNamesCached = [];
    private string[] weaponNamesCatCached = [];
    private int lastWeaponValidate;
    private string role = "";

    static kv_GameData() =>
        Engine.Runtime.Stopped += () =>
            (instance, isChatting, FirstAppLoad, isDataCached, isCaching) = (null, false, false, false, false);

    public static kv_GameData Instance
    {
        get
        {
            instance ??= Assets.Require<kv_GameData>(AssetName);
            if (!isDataCached)
                instance.SetUpCache();
            return instance;
        }
    }

    public static kv_Network? NetGameInstance => kv_Network.Instance;
    public static kv_GameCoreSettings CoreSettings => Instance.coreSettings;
    public static kv_GameScoreSettings ScoreSettings => Instance.scoreSettings;
    public static TagsAndLayersSettings TagsAndLayerSettings => Instance.tagsAndLayersSettings;
    public static int WeaponListCount => Instance.AllWeapons.Count;

    public SceneObject Player1 => Assets.Require<SceneObject>(templates.Player1);
    public SceneObject Player2 => Assets.Require<SceneObject>(templates.Player2);
    public SceneObject BotTeam1 => Assets.Require<SceneObject>(templates.BotTeam1);
    public SceneObject BotTeam2 => Assets.Require<SceneObject>(templates.BotTeam2);
    public SceneObject? networkStatsPrefab => Assets.Load<SceneObject>(templates.NetworkStats);

    /// <summary>The skin worn for a side; one that is neither team wears the neutral one.</summary>
    public int SkinIdOf(Team team) =>
        team switch
        {
            Team.Team1 => Player1SkinID,
            Team.Team2 => Player2SkinID,
            _ => NeutralSkinID,
        };

    /// <summary>This run's copy of <see cref="defaultSettings"/>.</summary>
    public kv_RuntimeSettingsProfile RuntimeSettings => runtimeSettings ??= defaultSettings.Copy();

    /// <summary>The signed-in player's role and clan tag, shown before the nickname.</summary>
    public string RolePrefix
    {
        get
        {
            if (!kv_VornDatabase.IsUserLogged)
                return "";
            return role == "" ? role = ReadRolePrefix() : role;
        }
        set => role = value;
    }

    /// <summary>Loads the asset after a frame has been shown, unless it is loaded already.</summary>
    public static IEnumerator<Wait> AsyncLoadData()
    {
        if (instance is null)
        {
            isCaching = true;
            yield return Wait.Frame;
            isCaching = false;
        }
        _ = Instance;
    }

    public static void GetWeaponDataByName(string name, out int gunId, out kv_GunInfo? info)
    {
        gunId = Instance.GetWeaponID(name);
        info = gunId < 0 ? null : Instance.AllWeapons[gunId];
    }

    public static PlayerClassData? GetPlayerClassData(PlayerClass playerClass) =>
        Instance.playerClassesNames.Find(entry => entry.Identifier == playerClass);

    public static GameModeSettings? GetGameModeInfo(GameMode mode)
    {
        var data = Instance;
        data.gameModesDict ??= data.gameModes.ToDictionary(settings => settings.gameMode);
        return data.gameModesDict.GetValueOrDefault(mode);
    }

    public static bool IsTeamMode(GameMode mode) => GetGameModeInfo(mode) is { isTeamMode: true };

    /// <summary>An id outside the list gives the first weapon.</summary>
    public kv_GunInfo GetWeapon(int id) => AllWeapons[id >= 0 && id < AllWeapons.Count ? id : 0];

    /// <summary>-1 when no weapon has that name.</summary>
    public int GetWeaponID(string name) => AllWeapons.FindIndex(weapon => weapon.Name == name);

    /// <param name="categorized">Puts the type and a slash before each name.</param>
    public string[] AllWeaponStringList(bool cached = false, bool categorized = false)
    {
        if (!cached || lastWeaponValidate != validateId || weaponNamesCached.Length == 0)
        {
            weaponNamesCached = [.. AllWeapons.Select(weapon => weapon.Name)];
            weaponNamesCatCached = [.. AllWeapons.Select(weapon => $"{weapon.Type}/{weapon.Name}")];
            lastWeaponValidate = validateId;
        }
        return categorized ? weaponNamesCatCached : weaponNamesCached;
    }

    /// <summary>Forgets what this run has changed.</summary>
    public void ResetInstance() => (runtimeSettings, role, isDataCached) = (null, "", false);

    internal static void OnGameStart()
    {
        kv_GameInput.InputFocus = VornInputFocus.Player;
        if (NetGameInstance is null)
            new SceneObject("NetGame").Add(new kv_Network());
        if (CoreSettings.ShowNetworkStats)
            Instance.networkStatsPrefab?.Copy().KeepAcrossScenes();
    }

    private static string ReadRolePrefix()
    {
        var prefix = kv_VornDatabase.User.GetRolePrefix();
        if (!kv_VornDatabase.Clan.IsLocalInClan())
            return prefix;
        return prefix + (prefix.Length > 1 ? " " : "") + kv_VornDatabase.Clan.GetClanTag();
    }

    private void SetUpCache()
    {
        isDataCached = true;
        gameModesDict = null;
        if (!kv_UtilityHelper.isMobile && mouseLookSettings.customCursor is { } cursor)
            Cursor.Image = cursor;
        if (FirstAppLoad)
            return;

        FirstAppLoad = true;
        var resolution = kv_ResolutionSettings.ResolutionHandler is null
            ? ResolutionApplication.ApplyCurrent
            : ResolutionApplication.NoApply;
        RuntimeSettings.ApplySettings(resolution, fireCallback: false);
    }

    /// <summary>The names under which content has registered the templates.</summary>
    public sealed class TemplateNames
    {
        public string Player1 = "";
        public string Player2 = "";
        public string BotTeam1 = "";
        public string BotTeam2 = "";
        public string NetworkStats = "";
    }
}
