namespace Vorn;

/// <summary>
/// Runs a map's match: its state, which only the master changes, its game mode, who takes part, and the local player's
/// way into it.
/// </summary>
public sealed partial class kv_GameManager : kv_NetHelper, INetListener
{
    private const string RespawnAction = "Action_RespawnLocalPlayer";
    private const int HookPriority = 10;

    /// <summary>Seconds before a player who chose a team in the waiting room is spawned.</summary>
    private const float WaitingRoomSpawnDelay = 2;

    private static kv_GameManager? instance;

    public MatchState GameMatchState;

    /// <summary>Called when the players that a match needs are in.</summary>
    public Action? onAllPlayersRequiredIn;

    // Every client keeps it, since any of them may become the master who hands it on.
    private PropertyTable gameSyncData = [];

    public static kv_GameManager? Instance => Scenes.Find(ref instance);

    public static int SuicideCount { get; set; }

    public static int Headshots { get; set; }

    /// <summary>The local player has joined a team at least once in this match.</summary>
    public static bool Joined { get; set; }

    public static bool IsLocalPlaying { get; set; }

    public static bool IsDamageDisable { get; set; }

    public kv_GameModeBase? GameModeLogic { get; private set; }

    /// <summary>The time or the goal has ended the round.</summary>
    public bool GameFinish { get; set; }

    public int WaitingPlayersAmount { get; private set; } = 1;

    public float StartPlayTime { get; set; }

    /// <summary>Seconds played in this round.</summary>
    public float PlayedTime => Time.Now - StartPlayTime;

    public static bool IsGamePlaying() => Instance is { GameMatchState: MatchState.Playing or MatchState.Starting };

    public static bool IsOneTeamGameMode() => Instance?.isOneTeamMode ?? true;

    /// <summary>Keeps a value for the players who join later.</summary>
    public static void SetGameSyncData(string key, object? value) => Instance?.gameSyncData.Add(key, value);

    public static object? GetGameSyncData(string key) => Instance?.gameSyncData[key];

    /// <summary>Clears what a finished round left behind.</summary>
    public static void FinishGameModeMatch()
    {
        Instance?.GameFinish = false;
        IsLocalPlaying = false;
        kv_UtilityHelper.LockCursor(false);
        kv_KillCamBase.Instance?.SetActive(false);
    }

    /// <param name="fromLocal">True asks for the state on every client, which only the master can.</param>
    public void SetGameState(MatchState state, bool fromLocal = true)
    {
        if (!fromLocal)
        {
            GameMatchState = state;
            kv_EventHandler.DispatchMatchStateChange(state);
            CheckPlayersInMatch();
        }
        else if (kv_Network.IsMasterClient)
        {
            if (state == MatchState.Starting && MatchRules.Current is { UnlistGameAfterStarted: true })
                kv_Network.SetRoomAvailable(false);
            CheckViewAllocation();
            View?.Call(nameof(SetGameState), Audience.All, state, false);
        }
    }

    /// <param name="gameOver">No round follows, so the room takes nobody else.</param>
    public void OnGameTimeFinish(bool gameOver)
    {
        GameFinish = true;
        SetGameState(MatchState.Finishing);
        if (gameOver)
            kv_Network.SetRoomAvailable(false);
    }

    /// <summary>Makes a logic the match's own, if it is for the room's mode and the first to ask.</summary>
    public bool IsGameMode(GameMode mode, kv_GameModeBase logic)
    {
        if (GetGameMode != mode)
            return false;
        if (GameModeLogic is not null)
        {
            Log.Error("A GameMode has been assigned before, only 1 game mode can be assigned per match.");
            return false;
        }

        GameModeLogic = kv_Hook.ApplyFilters("Filter_ActiveGameMode", logic);
        GameModeLogic.ActiveThisMode();
        Log.Info($"Game Mode: {mode.GetName()}");
        return true;
    }

    public bool IsLocalPlayerWinner() => GameModeLogic?.IsLocalPlayerWinner() ?? false;

    /// <summary>Holds the match until enough players are in, and answers whether it has to.</summary>
    public bool WaitForPlayers(int MinPlayers)
    {
        WaitingPlayersAmount = MinPlayers;
        if (MinPlayers < 2 || Attendance.OfPeople().Lack(MinPlayers, isOneTeamMode) is not null)
        {
            SetGameState(MatchState.Waiting);
            return true;
        }

        if (!isOneTeamMode)
            onAllPlayersRequiredIn?.Invoke();
        return false;
    }

    /// <summary>Starts a waiting match when its players are in, and else says who is missing.</summary>
    public void CheckPlayersInMatch()
    {
        var timer = kv_MatchTimeManagerBase.Instance;
        if (timer is { IsInitialized: true } || GameMatchState != MatchState.Waiting)
            return;

        var attendance = isOneTeamMode ? Attendance.OfPeople() : Attendance.WithBots();
        if (attendance.Lack(WaitingPlayersAmount, isOneTeamMode) is { } lack)
        {
            ShowWaiting(lack);
            return;
        }

        ShowWaiting("");
        if (kv_Network.IsMasterClient)
            timer?.InitAfterWaiting();
        SetGameState(MatchState.Starting);
        timer?.SetTimeState(RoomTimeState.Started, true);
        onAllPlayersRequiredIn?.Invoke();
    }

    /// <summary>Fades out and goes to the lobby.</summary>
    public void OnLeftRoom()
    {
        Log.Info("Local client left the room");
        StopRoutines();
        CancelCalls();
        kv_RoomCameraBase.Instance?.SetActive(true);
        kv_Network.IsMessageQueueRunning = false;
        kv_MatchTimeManagerBase.Instance?.Enabled = false;
        if (kv_UIReferences.Instance is { } hub)
            StartRoutine(hub.FinalFade(true, true, 1));
    }

    public void OnPlayerEnteredRoom(NetPlayer player)
    {
        Log.Info($"Player connected: {player.NickName}");
        if (kv_Network.IsMasterClient)
            View?.Call(nameof(RPCSyncGame), player, GameMatchState, gameSyncData);
        if (player.GetPlayerTeam() is var team and not Team.None)
            RegisterVornPlayer(
                new()
                {
                    Name = player.NickName,
                    Team = team,
                    isAlive = false,
                }
            );
    }

    public void OnPlayerLeftRoom(NetPlayer player)
    {
        Log.Info($"Player disconnected: {player.NickName}");
        OthersActorsInScene.RemoveAll(actor => actor.isRealPlayer && actor.Name == player.NickName);
    }

    public void OnPlayerPropertiesUpdate(NetPlayer player, PropertyTable changed)
    {
        if (!changed.TryGet(PropertiesKeys.TeamKey, out Team team))
            return;

        if (team != Team.None)
            CheckPlayersInMatch();
        else if (GameMatchState == MatchState.Waiting)
            ShowWaiting(Attendance.WaitingText(WaitingPlayersAmount));
    }

    public void OnMasterClientSwitched(NetPlayer newMaster)
    {
        Log.Info($"The old masterclient left, we have a new masterclient: {newMaster.NickName}");
        kv_RoomChatBase.Instance?.SetChatLocally($"We have a new MasterClient: {PeerText.Line(newMaster.NickName)}");
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Clean up a bit after server quit, cause: {cause}");
        kv_Network.IsMessageQueueRunning = false;
        kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.OnDisconnectScene);
    }

    protected override void OnCreated()
    {
        CheckViewAllocation();
        Screen.KeepAwake = true;
        kv_Network.IsMessageQueueRunning = true;

        (kv_UtilityHelper.BlockCursorForUser, kv_NamePlateBase.BlockDraw) = (false, false);
        (IsLocalPlaying, IsDamageDisable, Joined, Headshots, SuicideCount) = (false, false, false, 0, 0);
        kv_Vorn.LocalPlayer.Team = Team.None;
        StartPlayTime = Time.Now;
        LocalActor.Name = LocalName;

        if (kv_Vorn.GameData.UsingWaitingRoom() && LocalTeam != Team.None)
            CallAfter(WaitingRoomSpawnDelay, SpawnFromWaitingRoom);
        Log.Info(
            $"Game Started, Online: {!kv_Network.OfflineMode} Master: {kv_Network.IsMasterClient} "
                + $"State: {GameMatchState} TimeState: {kv_MatchTimeManagerBase.Instance?.TimeState}"
        );
    }

    // A pad leaves the display to dim on its own timer, so it is kept lit for as long as the match lasts.
    protected override void OnDestroyed() => Screen.KeepAwake = false;

    protected override void Start()
    {
        if (GameModeLogic is null)
            Log.Warning("No Game Mode has been assigned yet!");
        kv_Vorn.LocalPlayer.ActorNumber = kv_Network.LocalPlayer.ActorNumber;
    }

    protected override void OnEnabled()
    {
        kv_Network.AddCallbackTarget(this);
        kv_EventHandler.onRemoteActorChange += OnRemoteActorChange;
        kv_EventHandler.onLocalPlayerSpawn += OnLocalSpawn;
        kv_EventHandler.onLocalPlayerDeath += OnLocalDeath;
        kv_Hook.AddAction(RespawnAction, OnRespawnAction, HookPriority);
    }

    protected override void OnDisabled()
    {
        kv_Network.RemoveCallbackTarget(this);
        kv_EventHandler.onRemoteActorChange -= OnRemoteActorChange;
        kv_EventHandler.onLocalPlayerSpawn -= OnLocalSpawn;
        kv_EventHandler.onLocalPlayerDeath -= OnLocalDeath;
        kv_Hook.RemoveAction(RespawnAction, OnRespawnAction, HookPriority);

        // A respawn cut short, by leaving the room during its fade, must not hide the plates of the next match.
        kv_NamePlateBase.BlockDraw = false;
    }

    private static void OnLocalSpawn() => IsLocalPlaying = true;

    private static void OnLocalDeath() => IsLocalPlaying = false;

    private static void ShowWaiting(string text) =>
        MatchRules.WithInterface(hub => hub.SetWaitingPlayersText(text, text.Length > 0));

    [Remote]
    private void SetGameState(MatchState state, bool fromLocal, MessageOrigin origin)
    {
        if (origin.Sender.IsMasterClient && Enum.IsDefined(state) && !fromLocal)
            SetGameState(state, false);
    }

    [Remote]
    private void RPCSyncGame(MatchState state, PropertyTable gameData, MessageOrigin origin)
    {
        if (!origin.Sender.IsMasterClient || !Enum.IsDefined(state))
            return;

        Log.Info($"Game sync by master, match state: {state}");
        (gameSyncData, GameMatchState) = (gameData, state);
        Dictionary<string, object?> values = [];
        foreach (var (key, value) in gameData)
            values[$"{key}"] = value;
        kv_EventHandler.Match.onGameStateSync?.Invoke(values);

        if (!kv_Network.IsMasterClient)
            kv_MatchTimeManagerBase.Instance?.Init();
    }
}
