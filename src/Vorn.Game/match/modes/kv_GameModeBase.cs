/*
 * Carries a mode from its creation to the results of each round. OnCreated runs Initialize, where
 * a mode offers itself to the match through IsThisModeActive; ActiveThisMode then ties the virtual
 * handlers to the network and player events, and OnDisabled unties them. FinishRound is the way to
 * end a round: it stops the match, plans the storing of results, starts the countdown and shows
 * the results screen. Scores are read from the room through MatchRules, and AreResultsStored tells
 * the leaving code whether the round has already been added up.
 */
namespace Vorn;

/// <summary>
/// A game mode's logic. A map holds one for each mode it supports, and the one for the room's mode becomes the
/// match's. Every client finishes a round by itself, when it sees the goal reached or the time run out.
/// </summary>
public abstract class kv_GameModeBase : kv_NetHelper
{
    /// <summary>Seconds for the last kill's score to come back from the relay before the results are added up.</summary>
    private const float SettleTime = 0.5f;

    /// <summary>When set, it is told of an unforced finish in place of finishing.</summary>
    public Action<FinishRoundCause>? finishRoundCallback;

    /// <summary>
    /// Written by FinishRound and read by GetMatchOverInformation; it outlives the round, so a
    /// cause without a text of its own shows the last one.
    /// </summary>
    private string m_finishRoundReason = "";
    private bool isSubscribeToEvents;

    /// <summary>
    /// ForceFinish is the special one: it goes past finishRoundCallback and ends the match whatever
    /// the round style. NoEnoughPlayers, ScoreReached and TimeReached have a text for the results
    /// screen.
    /// </summary>
    public enum FinishRoundCause
    {
        TimeReached,
        ScoreReached,
        ForceFinish,
        NoEnoughPlayers,
        Other,
    }

    public enum MatchResult
    {
        Draw,
        Victory,
        Defeat,
    }

    public enum FinishMatchMode
    {
        LeaveMap,
        StartNewRound,
    }

    public Team PlayerTeam => kv_Vorn.LocalPlayer.Team;

    public Team EnemyTeam => PlayerTeam.OppsositeTeam();

    /// <summary>The finished round is in the player's statistics, and must not be added again.</summary>
    public bool AreResultsStored { get; private set; }

    /// <summary>
    /// Called once the object is created in a connected session. An override should offer itself
    /// with IsThisModeActive first and stop if it is refused, since a map holds logic for other
    /// modes as well.
    /// </summary>
    public abstract void Initialize();

    public abstract bool IsLocalPlayerWinner();

    /// <summary>Offers this logic to the match; true when it was taken.</summary>
    public bool IsThisModeActive(GameMode mode) => kv_GameManager.Instance?.IsGameMode(mode, this) ?? false;

    public void ActiveThisMode()
    {
        // Remembered so that OnDisabled unsubscribes only what was subscribed here; logic that was
        // not chosen never reaches this. Each handler added below needs its counterpart there, or
        // the static events would keep calling a mode whose map is gone.
        isSubscribeToEvents = true;
        kv_NetCallbacks.PlayerPropertiesUpdate += OnPlayerPropertiesUpdate;
        kv_NetCallbacks.PlayerEnteredRoom += OnOtherPlayerEnter;
        kv_NetCallbacks.RoomPropertiesUpdate += OnRoomPropertiesUpdate;
        kv_NetCallbacks.PlayerLeftRoom += OnOtherPlayerLeave;
        kv_EventHandler.onLocalPlayerDeath += OnLocalPlayerDeath;
        kv_EventHandler.onLocalKill += OnLocalPlayerKill;
        kv_EventHandler.onLocalPlayerSpawn += OnLocalPlayerSpawn;
        kv_EventHandler.onRoomPropertiesReset += OnRoundReset;
    }

    /// <summary>Ends the running round. Between rounds it does nothing.</summary>
    public virtual void FinishRound(FinishRoundCause cause)
    {
        // The update of a score can arrive more than once after the goal is reached, and time may
        // run out as well. These checks, with GameFinish below, keep a second call from finishing
        // the same round again.
        var timer = kv_MatchTimeManagerBase.Instance;
        if (timer is { TimeState: RoomTimeState.Countdown } or { IsBetweenRounds: true })
            return;
        if (kv_GameManager.Instance is not { GameFinish: false } manager)
            return;
        // The callback takes over the whole finish: no event, no countdown and no results screen
        // follow from here.
        if (cause != FinishRoundCause.ForceFinish && finishRoundCallback is { } callback)
        {
            callback(cause);
            return;
        }

        kv_EventHandler.DispatchRoundEndEvent();
        // True means that the match is over and not just the round: a room of one match ends here,
        // while a room of rounds ends only when forced.
        manager.OnGameTimeFinish(cause == FinishRoundCause.ForceFinish || MatchRules.RoundStyle == RoundStyle.OneMatch);
        // Delayed, so the results are added up after the rest of this method has run, and the
        // results screen is shown before they are stored.
        CallAfter(SettleTime, StoreResults);
        kv_CrosshairBase.Instance?.Show(false);
        timer?.StartNewRoundCountdown();
        // Must be set before FinishMatch, which copies it into the information for the screen.
        // ForceFinish and Other leave it as it was.
        m_finishRoundReason = cause switch
        {
            FinishRoundCause.NoEnoughPlayers => "No Enough Players",
            FinishRoundCause.ScoreReached => "Score Limit Reached",
            FinishRoundCause.TimeReached => "Time Limit Reached",
            _ => m_finishRoundReason,
        };
        FinishMatch(FinishMatchMode.StartNewRound);
    }

    /// <summary>
    /// The base shows the same screen for either mode; an override can tell them apart.
    /// </summary>
    public virtual void FinishMatch(FinishMatchMode mode) =>
        kv_RoundFinishScreenBase.Instance?.Show(GetMatchOverInformation());

    /// <summary>None on a tie.</summary>
    public Team GetWinningTeam() =>
        (MatchRules.ScoreOf(Team.Team1) - MatchRules.ScoreOf(Team.Team2)) switch
        {
            > 0 => Team.Team1,
            < 0 => Team.Team2,
            _ => Team.None,
        };

    /// <summary>
    /// Seen from the local player's team: at 30 to 25 a player of Team1 gets Victory, and one of
    /// Team2 gets Defeat. A player in neither team also gets Defeat unless the scores are level.
    /// </summary>
    public virtual MatchResult GetMatchResult()
    {
        var winner = GetWinningTeam();
        if (winner == Team.None)
            return MatchResult.Draw;
        return winner == PlayerTeam ? MatchResult.Victory : MatchResult.Defeat;
    }

    public string GetMatchTextResult() =>
        GetMatchResult() switch
        {
            MatchResult.Victory => "VICTORY",
            MatchResult.Defeat => "DEFEAT",
            _ => "DRAW",
        };

    /// <summary>
    /// IsCompletelyOver and LocalPlayerScore stay at false and 0 here. A mode that needs them can
    /// change the copy it gets from the base, as kv_FreeForAll does for the score.
    /// </summary>
    public virtual MatchOverInformation GetMatchOverInformation() =>
        new()
        {
            IsLocalWinner = IsLocalPlayerWinner(),
            LocalResultTitle = GetMatchTextResult(),
            FinishReason = m_finishRoundReason,
            DisplayScores = true,
            WinnerName = GetWinningTeam() is var winner and not Team.None ? winner.GetTeamName() : "",
        };

    /// <summary>
    /// False until the room's description has been fetched, as the goal is not known before.
    /// Reaching it is enough: with a goal of 50, both 50 and 51 count. Team1 is tested first, so it
    /// is named if both teams are there.
    /// </summary>
    public bool CheckIfTeamReachedGoal(out Team winnerTeam)
    {
        winnerTeam = Team.None;
        if (kv_RoomSettings.Instance is not { RoomInfoFetched: true } room)
            return false;

        if (MatchRules.ScoreOf(Team.Team1) >= room.GameGoal)
            winnerTeam = Team.Team1;
        else if (MatchRules.ScoreOf(Team.Team2) >= room.GameGoal)
            winnerTeam = Team.Team2;
        return winnerTeam != Team.None;
    }

    public virtual void OnLocalPlayerSpawn() { }

    /// <summary>
    /// This overload receives the event and passes it on, so a mode that doesn't need the details
    /// overrides the one without parameters. An override of this one must call the base to keep the
    /// other working.
    /// </summary>
    public virtual void OnLocalPlayerKill(KillInfo killInfo) => OnLocalPlayerKill();

    public virtual void OnLocalPlayerKill() { }

    public virtual void OnLocalPlayerDeath() { }

    public virtual void OnLocalPoint(int points, Team teamToAddPoint) { }

    public virtual void OnOtherPlayerEnter(NetPlayer newPlayer) { }

    public virtual void OnOtherPlayerLeave(NetPlayer otherPlayer) { }

    public virtual void OnRoomPropertiesUpdate(PropertyTable changed) { }

    public virtual void OnPlayerPropertiesUpdate(NetPlayer target, PropertyTable changed) { }

    /// <summary>The scores were cleared for a round.</summary>
    protected virtual void OnRoundReset() => AreResultsStored = false;

    protected override void OnCreated()
    {
        // Without a connection the mode never offers itself, and so no handler is subscribed.
        if (IsConnected)
            Initialize();
    }

    /// <summary>
    /// An override that adds subscriptions of its own must call the base as well.
    /// </summary>
    protected override void OnDisabled()
    {
        if (!isSubscribeToEvents)
            return;

        isSubscribeToEvents = false;
        kv_NetCallbacks.PlayerPropertiesUpdate -= OnPlayerPropertiesUpdate;
        kv_NetCallbacks.PlayerEnteredRoom -= OnOtherPlayerEnter;
        kv_NetCallbacks.RoomPropertiesUpdate -= OnRoomPropertiesUpdate;
        kv_NetCallbacks.PlayerLeftRoom -= OnOtherPlayerLeave;
        kv_EventHandler.onLocalPlayerDeath -= OnLocalPlayerDeath;
        kv_EventHandler.onLocalKill -= OnLocalPlayerKill;
        kv_EventHandler.onLocalPlayerSpawn -= OnLocalPlayerSpawn;
        kv_EventHandler.onRoomPropertiesReset -= OnRoundReset;
    }

    private void StoreResults()
    {
        // The player may have left during the delay. The flag then stays false, and
        // kv_RoomMenu.LeaveRoom has had its own chance to save the round.
        if (!kv_Network.InRoom)
            return;

        AreResultsStored = true;
        kv_MatchFinishResumeBase.Instance?.CollectMatchData();
    }

    /// <summary>What the finish screens show.</summary>
    public record struct MatchOverInformation(
        bool IsLocalWinner,
        bool IsCompletelyOver,
        string LocalResultTitle,
        string FinishReason,
        bool DisplayScores,
        int LocalPlayerScore,
        string WinnerName
    );
}
