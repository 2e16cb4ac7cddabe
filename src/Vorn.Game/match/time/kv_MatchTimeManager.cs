/*
 * Keeps the round's clock and leads from one round to the next. Init, InitAfterWaiting or
 * InitAfterCountdown starts it: the master stores a start time in the room, and the others take it
 * over in RemoteInit when the properties change. OnUpdate then derives the time left and, at zero,
 * asks the game mode to finish the round. StartNewRoundCountdown marks that start time as spent
 * and counts down to StartNewRound, which sets the clock going again and hands the rest to
 * RoundChange.
 */
namespace Vorn;

/// <summary>
/// The master writes the server time at which a round began into the room, and every client works out the time left
/// from that, so no ticks travel.
/// </summary>
public sealed class kv_MatchTimeManager : kv_MatchTimeManagerBase
{
    public const string StartTimeKey = "RoomTime";

    /// <summary>Seconds before the end from which a single match takes no newcomers.</summary>
    private const float ClosingTime = 30;

    /// <summary>Seconds after loading in which a clock at zero means a stale start time.</summary>
    private const float StaleGrace = 7;

    private const float Instant = 0.0001f;
    private const int StartNoticeSeconds = 3;

    /// <summary>
    /// Server time at which the round began. Only the master's value is written to the room.
    /// </summary>
    private float m_serverTimeReference;

    // The start time of the last finished round. The clock rests until it has another.
    private float? spentReference;
    private float loadedAt;
    private bool roomClose;
    private bool isThisActive = true;
    private bool isUnlimitedTime;
    private bool m_timeIsUp;
    private int finalCountDown;
    /// <summary>
    /// No real second equals -1, so the first call of DisplayTime raises the event even at zero.
    /// </summary>
    private int lastSecond = -1;

    public bool IsPaused { get; private set; }

    public Action<RoundFinishCause>? finishRoundCallback { get; private set; }

    /// <summary>
    /// After StartNewRound a client's m_timeIsUp is already false, but its start time may still be
    /// the old one; the second test keeps the clock at rest until the new one arrives. Exact
    /// comparison works because the value is copied, not recalculated.
    /// </summary>
    public override bool IsBetweenRounds => m_timeIsUp || (!isUnlimitedTime && m_serverTimeReference == spentReference);

    private static bool UsesCountdown =>
        kv_GameData.CoreSettings.useCountDownOnStart && kv_CountDownBase.Instance is not null;

    private static PropertyTable? RoomProperties => kv_Network.CurrentRoom?.Properties;

    public override bool IsTimeUp() => m_timeIsUp;

    public override void Pause(bool pause) => IsPaused = pause;

    public override void SetActive(bool active) => isThisActive = active;

    public override void SetFinishRoundHandler(Action<RoundFinishCause>? handler) => finishRoundCallback = handler;

    public override void Init()
    {
        // While the match waits for players nothing starts here; InitAfterWaiting does it later.
        var state = kv_GameManager.Instance?.GameMatchState;
        if (!isThisActive || state == MatchState.Waiting)
            return;

        // A newcomer takes no part in the end of a round that he did not play.
        if (state == MatchState.Finishing && !kv_Network.IsMasterClient)
            spentReference = RoomProperties?.Get<float>(StartTimeKey);

        if (UsesCountdown && kv_Hook.ApplyFilters("UseCountdown", true))
            kv_CountDownBase.Instance?.StartCountDown(false);
        else
        {
            // The state is sent before the start time, so clients that react to the latter find
            // Started in the room.
            SetTimeState(RoomTimeState.Started, true);
            GetTime(true);
        }
    }

    public override void InitAfterWaiting()
    {
        // Sets the start time before the notice goes out, so the notice's seconds already count as
        // playing time unless a countdown restarts the clock.
        GetTime(true);
        View?.CallBuffered(nameof(RpcStartTime), Audience.All, StartNoticeSeconds);
    }

    public override void InitAfterCountdown()
    {
        if (!isThisActive)
            return;

        // The state goes first: the others read it when the start time reaches them.
        bool isMaster = kv_Network.IsMasterClient;
        // Clients other than the master take an interim state, which RemoteInit turns into Started
        // once the start time arrives. That way the match start event waits for the clock.
        SetTimeState(isMaster ? RoomTimeState.Started : RoomTimeState.StartedAfterCountdown, isMaster);
        // On the others this is only a provisional local value, until the master's comes in.
        RestartTime();
        BeginPlay();
        IsPaused = false;
    }

    public override void SetTimeState(RoomTimeState state, bool syncOnAllClients = false)
    {
        // A request to synchronise has no effect beyond the local state unless it comes from the
        // master.
        if (syncOnAllClients && kv_Network.IsMasterClient)
            kv_Network.CurrentRoom?.SetProperties(new() { [PropertiesKeys.TimeState] = state });
        TimeState = state;
        // Raised on each call with Started, even if that was already the state.
        if (state == RoomTimeState.Started)
            kv_EventHandler.CallOnMatchStart();
    }

    public override void RestartTime()
    {
        GetRoomDurationProp();
        // The same rounded float is kept and sent, so master and clients calculate from an
        // identical number.
        m_serverTimeReference = (float)kv_Network.Time;
        if (kv_Network.IsMasterClient)
            kv_Network.CurrentRoom?.SetProperties(new() { [StartTimeKey] = m_serverTimeReference });
    }

    public override void StartNewRoundCountdown()
    {
        if (!isThisActive)
            return;

        (m_timeIsUp, spentReference) = (true, m_serverTimeReference);
        // Shown at once; FinalCountdown then takes one off each second, so 5 shows 5, 4, 3, 2, 1,
        // 0.
        finalCountDown = kv_GameData.CoreSettings.afterMatchCountdown;
        kv_RoundFinishScreenBase.Instance?.SetCountdown(finalCountDown);
        CallRepeating(1, 1, FinalCountdown);
    }

    public override void StartNewRound(NewRoundOptions options)
    {
        // The new round may be started before the final countdown has run out, and its next call
        // would start another.
        CancelCalls(FinalCountdown);
        (m_timeIsUp, roomClose) = (false, false);
        if (UsesCountdown)
            kv_CountDownBase.Instance?.StartCountDown(false);
        else
        {
            // The master writes a new start time here, while the others reread the room and may
            // still find the old one.
            GetTime(true);
            IsPaused = false;
        }

        ShowFullTime();
        RoundChange.Begin(options);
    }

    public override void OnUpdate()
    {
        if (!IsInitialized || IsPaused || IsBetweenRounds || !isThisActive || isUnlimitedTime || !kv_Network.InRoom)
            return;
        if (TimeState == RoomTimeState.Countdown)
        {
            // The duration can be shown on every update, because DisplayTime reports only a
            // changed second.
            ShowFullTime();
            return;
        }

        UpdateTime();
        DisplayTime();
    }

    protected override void OnCreated()
    {
        bool playsOffline =
            kv_GameData.CoreSettings.offlineMode || Scenes.Find<kv_OfflineRoom>() is { forceOffline: true };
        // Without a connection or offline play the scene cannot run, so it leaves for the main
        // menu before any set-up.
        if (!IsConnected && !playsOffline)
        {
            kv_UtilityHelper.LoadLevel(kv_GameData.CoreSettings.MainMenuScene);
            return;
        }

        base.OnCreated();
        loadedAt = Time.Now;
        isUnlimitedTime = MatchRules.Current is { UnlimitedTime: true };
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_NetCallbacks.MasterClientSwitched += OnMasterSwitched;
        kv_NetCallbacks.RoomPropertiesUpdate += OnRoomPropertiesUpdate;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelCalls();
        kv_NetCallbacks.MasterClientSwitched -= OnMasterSwitched;
        kv_NetCallbacks.RoomPropertiesUpdate -= OnRoomPropertiesUpdate;
    }

    protected override void Start()
    {
        if (!IsConnected || !isThisActive)
            return;

        ShowFullTime();
        if (kv_Network.IsMasterClient)
            Init();
        else
            RemoteInit();
    }

    private void RemoteInit()
    {
        var state =
            TimeState == RoomTimeState.StartedAfterCountdown
                ? RoomTimeState.Started
                : RoomProperties?.Get(PropertiesKeys.TimeState, TimeState) ?? TimeState;
        // The clock is set before the state, since Started raises the match start event and its
        // handlers may read the time.
        if (state == RoomTimeState.Started)
            GetTime(false);
        SetTimeState(state);
    }

    private void GetTime(bool ResetReference)
    {
        if (isUnlimitedTime || !isThisActive)
            return;

        // Only the master may make a new start time. A master that does not reset keeps its own,
        // and the others read the room's, keeping their present value if the key is missing.
        if (kv_Network.IsMasterClient && ResetReference)
            RestartTime();
        else
        {
            GetRoomDurationProp();
            if (!kv_Network.IsMasterClient)
                m_serverTimeReference = RoomProperties?.Get(StartTimeKey, m_serverTimeReference) ?? 0;
        }
        BeginPlay();
    }

    private void BeginPlay()
    {
        // OnUpdate does nothing until this is set.
        IsInitialized = true;
        if (kv_GameManager.Instance is { GameMatchState: not MatchState.Playing } manager)
            manager.SetGameState(MatchState.Playing);
    }

    private void GetRoomDurationProp() =>
        RoundDuration = kv_Hook.ApplyFilters(
            "RoundTimeDuration",
            RoomProperties?.Get(PropertiesKeys.TimeRoomKey, RoundDuration) ?? RoundDuration
        );

    private void UpdateTime()
    {
        // Started at 1000 with a duration of 300, the clock at server time 1270 has 30 seconds
        // left, just enough to close the room.
        float remaining = RoundDuration - (float)(kv_Network.Time - m_serverTimeReference);
        // At zero, the time since loading decides: within StaleGrace the start time is renewed or
        // reread, later the round is finished.
        if (remaining > Instant)
        {
            CurrentTime = remaining;
            if (remaining <= ClosingTime && !roomClose && kv_Network.IsMasterClient)
                CloseRoom();
        }
        else if (Time.Now - loadedAt > StaleGrace)
        {
            // Repeats on each update until one of OnUpdate's guards stops it, normally
            // IsBetweenRounds.
            CurrentTime = 0;
            kv_GameManager.Instance?.GameModeLogic?.FinishRound(kv_GameModeBase.FinishRoundCause.TimeReached);
        }
        else
            GetTime(true);
    }

    private void CloseRoom()
    {
        // Set for other round styles too, so the attempt is made once per round.
        roomClose = true;
        if (MatchRules.RoundStyle == RoundStyle.OneMatch)
            kv_Network.SetRoomAvailable(false);
    }

    private void ShowFullTime()
    {
        if (isUnlimitedTime)
            return;
        // Zero means the duration has not been fetched yet.
        if (RoundDuration == 0)
            GetRoomDurationProp();
        CurrentTime = RoundDuration;
        DisplayTime();
    }

    private void DisplayTime()
    {
        // Fractions are cut off, so 59.9 counts as 59.
        int currentSecond = (int)CurrentTime;
        if (currentSecond == lastSecond)
            return;

        lastSecond = currentSecond;
        kv_EventHandler.Match.onMatchTimeChanged?.Invoke(currentSecond);
    }

    private void FinalCountdown()
    {
        kv_RoundFinishScreenBase.Instance?.SetCountdown(--finalCountDown);
        if (finalCountDown > 0)
            return;

        CancelCalls(FinalCountdown);
        kv_UtilityHelper.LockCursor(false);
        // Under Rounds each client goes on by itself when its own countdown ends; otherwise the
        // match is over and the summary is shown.
        if (MatchRules.RoundStyle == RoundStyle.Rounds)
            StartNewRound(new(KeepData: false, RespawnPlayer: false));
        else
            kv_MatchFinishResumeBase.Instance?.SetActive(true);
    }

    private void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // The master wrote these values and already has them.
        if (kv_Network.IsMasterClient)
            return;

        // The state follows the start time when a match that waited for players begins.
        bool startsLate =
            !IsInitialized && changed.Get<RoomTimeState>(PropertiesKeys.TimeState) == RoomTimeState.Started;
        if (changed.ContainsKey(StartTimeKey) || (startsLate && RoomProperties?.ContainsKey(StartTimeKey) == true))
            RemoteInit();
    }

    // The old master may have left anywhere between the end of one round and the start of the next.
    private void OnMasterSwitched(NetPlayer newMaster)
    {
        // A round in progress keeps its start time, so the change of master does not alter the
        // time left. With time up, the new master's own FinalCountdown carries on.
        if (newMaster.IsLocal && !m_timeIsUp && (TimeState != RoomTimeState.Started || IsBetweenRounds))
            Init();
    }

    [Remote]
    private void RpcStartTime(int wait, MessageOrigin origin)
    {
        // Players without a team are neither shown the notice nor spawned.
        if (!origin.Sender.IsMasterClient || LocalPlayer.GetPlayerTeam() == Team.None)
            return;

        SetTimeState(RoomTimeState.Started, true);
        MatchRules.WithInterface(hub => hub.ShowCenterMessage(kv_GameTexts.StartingMatch, 0));
        CallAfter(wait, StartTime);
    }

    private void StartTime()
    {
        // Only the master's call starts the countdown. Without one, GetTime(false) keeps the start
        // time that InitAfterWaiting stored.
        if (UsesCountdown)
            kv_CountDownBase.Instance?.StartCountDown(false);
        else
            GetTime(false);

        IsPaused = false;
        MatchRules.WithInterface(hub => hub.HideCenterMessage(kv_GameTexts.StartingMatch));
        kv_GameManager.Instance?.SpawnPlayerWithCurrentTeam();
    }
}
