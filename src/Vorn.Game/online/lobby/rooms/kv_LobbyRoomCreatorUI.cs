/*
 * Runs the new-room form as a cascade: the map decides which modes are offered, and the mode
 * decides the player counts, times, goals and optional selectors. SetupSelectors fills what
 * depends on neither, then starts the cascade through OnChangeMap and OnChangeGameMode. Both
 * handlers do nothing until isReady is set. Selections are exposed as indexes, which
 * kv_LobbyRoomCreator resolves against the same arrays, so the order of options must match the
 * order of the data.
 */
namespace Vorn;

/// <summary>The form for a new room. Its choices follow the selected map and mode.</summary>
public class kv_LobbyRoomCreatorUI : Component
{
    private static kv_LobbyRoomCreatorUI? _instance;

    public kv_SingleSettingsBinding MapSettingsSelector;
    public kv_SingleSettingsBinding MaxPlayersSelector;
    public kv_SingleSettingsBinding GameGoalSelector;
    public kv_SingleSettingsBinding TimeLimitSelector;
    public kv_SingleSettingsBinding GameModeSelector;
    public kv_SingleSettingsBinding MaxPingSelector;
    public kv_SingleSettingsBinding BotsActiveSelector;
    public kv_SingleSettingsBinding? FriendlyFireSelector;
    public kv_SingleSettingsBinding PerRoundSelector;
    public kv_SingleSettingsBinding TeamSelectionSelector;
    public kv_SingleSettingsBinding? WeaponOptionsSelector;
    public TextField roomInputField;
    public TextField roomPasswordInputField;
    public kv_VornRoomPreview roomPreview;

    /// <summary>The unit words of the player-count and the time choices.</summary>
    public string[] endPoints = ["Players", "Minute"];

    /// <summary>
    /// The modes behind GameModeSelector, in the same order; empty until the first map has been
    /// handled, so CurrentGameMode must not be read before then.
    /// </summary>
    private GameModeSettings[] allModes = [];

    // Filling a selector raises its change event, which must not be answered from a half-filled form.
    private bool isReady;

    public static kv_LobbyRoomCreatorUI? Instance
    {
        get => Scenes.Find(ref _instance);
        set => _instance = value;
    }

    public int Map => MapSettingsSelector.currentOption;
    public int GameMode => GameModeSelector.currentOption;
    public int MaxPlayer => MaxPlayersSelector.currentOption;
    public int Goal => GameGoalSelector.currentOption;
    public int TimeLimit => TimeLimitSelector.currentOption;
    public int MaxPing => MaxPingSelector.currentOption;
    public int WeaponOption => WeaponOptionsSelector?.currentOption ?? 0;
    public string RoomName => roomInputField.Text.Trim();
    public string RoomPassword => roomPasswordInputField.Text;
    public bool IsPrivate => RoomPassword.Length > 0;
    public bool FriendlyFire => FriendlyFireSelector?.CurrentSelectionAsBool() == true;
    public bool BotsActive => BotsActiveSelector.CurrentSelectionAsBool();
    public bool AutoTeamSelection => TeamSelectionSelector.CurrentSelectionAsBool();
    public RoundStyle GamePerRound =>
        PerRoundSelector.CurrentSelectionAsBool() ? RoundStyle.Rounds : RoundStyle.OneMatch;
    public GameModeSettings CurrentGameMode => allModes[GameMode];

    public void SetupSelectors()
    {
        // Returning here leaves isReady false, so a later call can still fill the form once the
        // lobby exists.
        if (kv_LobbyRoomCreator.Instance is not { } creator || kv_Lobby.Instance is not { } lobby)
            return;
        isReady = false;
        roomInputField.Text = $"{creator.defaultRoomPrefix} {Rng.Range(10, 9999)}";
        Offer(MapSettingsSelector, creator.MapList.Select(map => map.ShowName));
        Offer(MaxPingSelector, lobby.MaxPing.AsStringArray(" ms"));
        var weapons = kv_GameData.Instance.allowedWeaponOnlyOptions.Select(type => $"Only {type}");
        // The extra first entry shifts the weapon types by one: option 0 is no restriction, and
        // option 1 is allowedWeaponOnlyOptions[0].
        Offer(WeaponOptionsSelector, weapons.Prepend("All Weapons"));
        isReady = true;
        // Called by hand because change events raised during the filling were ignored.
        OnChangeMap(Map);
    }

    public void OnChangeMap(int id)
    {
        if (!isReady || kv_Lobby.Instance is not { } lobby)
            return;
        // Comes before the comparison of modes, as the picture must change even when both maps
        // allow the same modes.
        roomPreview.Show(new VornRoomInfo { sceneId = id });
        var modes = RoomRecipes.ModesOn(kv_GameData.Instance.AllScenes[id], lobby.GetGameModes());
        // With the same modes in the same order, the player's mode and its dependent choices are
        // kept instead of being filled anew.
        if (modes.SequenceEqual(allModes))
            return;
        // Stored before the selector is filled, because OnChangeGameMode looks its index up in
        // this array.
        allModes = modes;
        Offer(GameModeSelector, allModes.Select(mode => mode.ModeName));
        OnChangeGameMode(GameMode);
    }

    public void OnChangeGameMode(int id)
    {
        if (!isReady)
            return;
        // A weapon restriction picked for the previous mode must not carry over to one that may
        // hide the selector.
        WeaponOptionsSelector?.ResetSelection();
        SetupGameModeDependentsSelectors(allModes[id]);
    }

    public void OnChangeRoomPrivate(bool toPrivate)
    {
        if (!toPrivate)
            roomPasswordInputField.Text = "";
    }

    // The menu can be opened without ever having joined a lobby.
    protected override void Start()
    {
        if (!isReady)
            SetupSelectors();
    }

    private static void Offer(kv_SingleSettingsBinding? selector, IEnumerable<string> options) =>
        selector?.SetOptions([.. options], false);

    private void SetupGameModeDependentsSelectors(GameModeSettings mode)
    {
        Offer(MaxPlayersSelector, mode.maxPlayers.AsStringArray($" {endPoints[0]}"));
        // Whole minutes only: 300 seconds reads as 5, and 90 would read as 1. The room still gets
        // the exact seconds from timeLimits.
        Offer(TimeLimitSelector, mode.timeLimits.Select(seconds => $"{seconds / 60} {endPoints[1]}"));
        // A mode without goal options gets its goal name as the single entry, so the selector is
        // not left empty.
        Offer(GameGoalSelector, mode.GameGoalsOptions.AsStringArray($" {mode.GoalName}").DefaultIfEmpty(mode.GoalName));
        // Hiding is only for display; BuildRoomInfo applies the mode's rules for bots, teams and
        // rounds again.
        BotsActiveSelector.SetActive(mode.supportBots);
        TeamSelectionSelector.SetActive(!mode.AutoTeamSelection);
        PerRoundSelector.SetActive(!mode.HasForcedRoundMode());
        FriendlyFireSelector?.SetActive(mode.isTeamMode);
        WeaponOptionsSelector?.SetActive(mode.AllowSingleWeaponTypeOnly);
    }
}
