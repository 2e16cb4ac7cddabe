/*
 * Holds what a client knows about its room and prepares the local player for each round. On
 * creation it resets the scores and fetches the description once the interface is ready, then runs
 * the calls that were waiting for it; Start begins the choice of a team. ResetRoom clears the
 * player's properties and the values kept for one round, and tells the listeners. CheckAutoSpawn
 * then leads either to the join buttons or, through SelectTeamSoon, to SelectTeamAutomatically.
 * EnterNewRound spawns a player who still has a team and sends others back to CheckAutoSpawn.
 */
namespace Vorn;

/// <summary>Reads the room's description, clears the scores for each round, and gets the local player a team.</summary>
public sealed class kv_RoomSettings : kv_Behaviour
{
    /// <summary>Seconds for which the automatic choice of team is announced.</summary>
    private const float AutoTeamDelay = 1;

    /// <summary>Seconds between players who choose at once, so that each sees the choices before his own.</summary>
    private const float AutoTeamTurn = 0.4f;

    /// <summary>
    /// Static, as calls are queued before any instance exists.
    /// </summary>
    private static readonly List<Action?> pendingCalls = [];
    private static kv_RoomSettings? instance;

    public bool canSuicide = true;

    /// <summary>
    /// Local to this client and emptied by ResetRoom.
    /// </summary>
    private readonly Dictionary<string, object?> matchPersistData = [];
    /// <summary>
    /// Filled by remote calls and, unlike matchPersistData, not emptied between rounds; it lasts as
    /// long as this object.
    /// </summary>
    private readonly Dictionary<string, object?> roomSyncData = [];
    private VornRoomInfo? currentRoomInfo;

    // The property itself shows the old team until the relay has answered.
    private bool isTeamCleared;

    /// <summary>
    /// A static list would otherwise carry its calls, and what they hold, beyond the engine's stop.
    /// </summary>
    static kv_RoomSettings() => Engine.Runtime.Stopped += pendingCalls.Clear;

    public static kv_RoomSettings? Instance => Scenes.Find(ref instance);

    public bool RoomInfoFetched { get; private set; }

    /// <summary>
    /// Never null: without a room it is a blank description, which is kept until FetchRoomInfo
    /// replaces it. RoomInfoFetched tells whether the values can be relied on.
    /// </summary>
    public VornRoomInfo CurrentRoomInfo => currentRoomInfo ??= kv_Network.CurrentRoom?.GetRoomInfo() ?? new();

    public GameMode CurrentGameMode => CurrentRoomInfo.gameMode;

    public int GameGoal => CurrentRoomInfo.goal;

    public bool AutoTeamSelection => CurrentRoomInfo.autoTeamSelection;

    /// <summary>
    /// False right after a reset that cleared the team, even if the player's property still names
    /// the old one.
    /// </summary>
    private bool HasTeam => !isTeamCleared && LocalPlayer.GetPlayerTeam() != Team.None;

    private static bool IsSpectating =>
        kv_SpectatorModeBase.EnterAsSpectator
        || kv_RoomCameraBase.Instance?.GetCameraMode() == kv_RoomCameraBase.CameraMode.Spectator;

    /// <summary>
    /// Null when the map has no settings or the client is in no room; otherwise it fetches the
    /// description on first use.
    /// </summary>
    public static VornRoomInfo? GetRoomInfo()
    {
        if (Instance is not { } settings || kv_Network.CurrentRoom is null)
            return null;
        if (!settings.RoomInfoFetched)
            settings.FetchRoomInfo();
        return settings.CurrentRoomInfo;
    }

    /// <summary>Keeps a value on this client until the next round.</summary>
    public static void AddMatchPersistData(string key, object? value) => Instance?.matchPersistData[key] = value;

    public static float IncreaseMatchPersistData(string key, float amount = 1)
    {
        if (Instance is not { } settings)
            return 0;

        // Only a float counts as an earlier value. A stored 2f plus 1 gives 3, but a stored int 2
        // is taken for 0 and gives 1. A missing key also starts from 0.
        float sum = amount + (settings.matchPersistData.GetValueOrDefault(key) as float? ?? 0);
        settings.matchPersistData[key] = sum;
        return sum;
    }

    public static bool TryGetMatchPersistData(string key, out object? value)
    {
        value = null;
        return Instance?.matchPersistData.TryGetValue(key, out value) ?? false;
    }

    /// <summary>Shares a value with everyone who is in the room now.</summary>
    public static void SetRoomData(string key, object? value, bool fromLocal = true)
    {
        // The local call writes nothing by itself: it sends the value with fromLocal false, and
        // the remote overload stores it on arrival. A read straight after the call may therefore
        // still find the old value.
        if (fromLocal)
            Instance?.View?.Call(nameof(SetRoomData), Audience.All, key, value, false);
        else
            Instance?.roomSyncData[key] = value;
    }

    public static bool TryGetRoomData(string key, out object? value)
    {
        value = null;
        return Instance?.roomSyncData.TryGetValue(key, out value) ?? false;
    }

    /// <summary>Runs now, or when a map's room settings are created.</summary>
    public static void SafeInvoke(Action? callback)
    {
        if (Instance is null)
            pendingCalls.Add(callback);
        else
            callback?.Invoke();
    }

    public static void InvokePendingCalls()
    {
        // Copied and emptied before running, so a callback that queues another cannot disturb the
        // loop; the new one waits for the next run.
        Action?[] calls = [.. pendingCalls];
        pendingCalls.Clear();
        foreach (var call in calls)
            call?.Invoke();
    }

    public void FetchRoomInfo()
    {
        // Both are set together, so the flag is never true for a blank description. Without a
        // room, neither changes.
        if (kv_Network.CurrentRoom is { } room)
            (currentRoomInfo, RoomInfoFetched) = (room.GetRoomInfo(), true);
    }

    public void ResetRoom()
    {
        // The team scores belong to the room, so one client writes them; every client below resets
        // its own player.
        if (kv_Network.IsMasterClient)
            kv_Network.CurrentRoom?.SetProperties(
                new() { [PropertiesKeys.Team1Score] = 0, [PropertiesKeys.Team2Score] = 0 }
            );

        // A filter may add, change or drop properties, so the team is read from the filtered table
        // and not from the fresh one.
        var properties = kv_Hook.ApplyFilters("Filter_RoomPropertiesReset", FreshPlayerProperties());
        // A table without a team leaves this false, and the player keeps the team he has.
        isTeamCleared = properties.TryGet(PropertiesKeys.TeamKey, out Team team) && team == Team.None;
        if (isTeamCleared)
            kv_Vorn.LocalPlayer.Team = Team.None;
        LocalPlayer.SetProperties(properties);

        matchPersistData.Clear();
        // Comes last, so that listeners find the round's values already cleared. The mode's logic
        // drops its stored-results flag on this event, and kv_MatchEventWatcher its hits.
        kv_EventHandler.DispatchRoomPropertiesReset();
    }

    /// <summary>Deals the local player into a team, or lets him choose.</summary>
    public void CheckAutoSpawn()
    {
        // A custom mode deals the teams itself, and without rules there is nothing to deal by.
        if (MatchRules.Current is null or { playersTeamSelection: PlayerAutoTeamSelection.Custom })
            return;
        if (HasTeam || IsSpectating)
            return;

        // With a waiting room the teams belong to the time before the match, so a player who
        // arrives here without one is dealt in and not asked. Offline there is no waiting room to
        // speak of, and the room's own setting decides.
        if (AutoTeamSelection || (kv_Vorn.GameData.UsingWaitingRoom() && !kv_Network.OfflineMode))
            StartRoutine(SelectTeamSoon());
        else
            MatchRules.WithInterface(hub =>
            {
                hub.SetUpUI();
                hub.SetUpJoinButtons(true);
                kv_UtilityHelper.LockCursor(false);
            });
    }

    public Team SelectTeamAutomatically(bool spawn = true, bool ifNoTeamOnly = false)
    {
        // Keeps a team already held, without announcing it or spawning again.
        if (ifNoTeamOnly && kv_Vorn.LocalPlayer.Team != Team.None)
            return kv_Vorn.LocalPlayer.Team;

        // When everyone plays alone the team is All and the filter is not asked.
        var team = isOneTeamMode ? Team.All : kv_Hook.ApplyFilters("Filter_AutoSelectedTeam", TeamInNeed());
        var manager = kv_GameManager.Instance;
        manager?.AnnounceJoin(team);
        MatchRules.WithInterface(hub => hub.AutoTeam(false));
        // EnterTeam brings the player into play, while the other call only assigns the team.
        if (spawn)
            manager?.EnterTeam(team);
        else
            manager?.SetLocalPlayerToTeam(team);
        return team;
    }

    /// <summary>Brings the local player into a new round of a room that deals the teams.</summary>
    internal void EnterNewRound()
    {
        // A team cleared by the last reset counts as none, so the player is dealt in anew. Where
        // the reset left the team alone, as with an online waiting room, he goes straight on to
        // spawn.
        if (!HasTeam)
        {
            CheckAutoSpawn();
            return;
        }

        kv_PauseMenuBase.ShowPauseMenu(false);
        kv_UIReferences.Instance?.AutoTeam(false);
        kv_GameManager.Instance?.SpawnPlayerWithCurrentTeam();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The reset and the fetch wait for the interface, because listeners to the reset may draw
        // on it.
        if (kv_Network.IsConnectedInRoom || kv_GameData.CoreSettings.offlineMode)
            kv_UIReferences.SafeUIInvoke(() =>
            {
                ResetRoom();
                FetchRoomInfo();
            });
        InvokePendingCalls();
    }

    protected override void Start()
    {
        CheckAutoSpawn();
        kv_Vorn.Settings.ApplySettings();
        if (SceneObject.Scene is { } map)
            Scenes.Active = map;
    }

    private static PropertyTable FreshPlayerProperties()
    {
        var properties = new PropertyTable
        {
            [PropertiesKeys.KillsKey] = 0,
            [PropertiesKeys.DeathsKey] = 0,
            [PropertiesKeys.ScoreKey] = 0,
            [PropertiesKeys.AssistsKey] = 0,
            [PropertiesKeys.UserRole] = kv_GameData.Instance.RolePrefix,
            [PropertiesKeys.PlayerTotalScore] = kv_Vorn.LocalPlayer.Stats.GetAllTimeScore(),
        };
        // With an online waiting room the key is left out, so that the team chosen there survives
        // the reset.
        if (!kv_Vorn.GameData.UsingWaitingRoom() || kv_Network.OfflineMode)
            properties[PropertiesKeys.TeamKey] = Team.None;
        return properties;
    }

    /// <summary>
    /// The smaller team gets the player: with 3 in Team1 and 2 in Team2 he joins Team2, and at 3
    /// each he joins Team1. Without rules it is Team1 as well.
    /// </summary>
    private static Team TeamInNeed() =>
        MatchRules.Current?.playersTeamSelection switch
        {
            PlayerAutoTeamSelection.AllInTeam2 => Team.Team2,
            PlayerAutoTeamSelection.SplitInTeams
                when MatchRules.PlayersIn(Team.Team2) < MatchRules.PlayersIn(Team.Team1) => Team.Team2,
            _ => Team.Team1,
        };

    private IEnumerator<Wait> SelectTeamSoon()
    {
        MatchRules.WithInterface(hub =>
        {
            hub.AutoTeam(true);
            kv_PauseMenuBase.ShowPauseMenu(false);
        });
        yield return Wait.Seconds(AutoTeamDelay);

        // Counts the teamless players with lower actor numbers, who choose first. If actors 1, 2
        // and 3 are all without a team, the third has two ahead and waits another 0.8 seconds, 1.8
        // in all. By then the others' choices can show in the player counts that TeamInNeed
        // compares.
        int ahead = kv_Network.PlayerList.Count(player =>
            player.ActorNumber < LocalPlayer.ActorNumber && player.GetPlayerTeam() == Team.None
        );
        // When everyone plays alone there are no sides to balance, so nobody waits for a turn.
        if (ahead > 0 && !isOneTeamMode)
            yield return Wait.Seconds(ahead * AutoTeamTurn);
        // The player may have left the room during the waits.
        if (kv_Network.InRoom)
            SelectTeamAutomatically();
    }

    [Remote]
    private void SetRoomData(string key, object? value, bool fromLocal, MessageOrigin origin) =>
        roomSyncData[key] = value;
}
