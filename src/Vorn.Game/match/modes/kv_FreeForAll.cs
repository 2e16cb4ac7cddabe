namespace Vorn;

/// <summary>Everyone plays alone, and the first player or bot whose kills reach the goal wins.</summary>
public sealed class kv_FreeForAll : kv_GameModeBase
{
    /// <summary>Players and bots by their kills at the last check, the best first.</summary>
    public List<VornPlayer> FFAPlayerSort { get; } = [];

    private static int Goal => kv_RoomSettings.Instance?.GameGoal ?? int.MaxValue;

    public override void Initialize()
    {
        if (!IsThisModeActive(GameMode.FFA))
        {
            kv_UIReferences.SafeUIInvoke(() => kv_FreeForAllUI.Instance?.Hide());
            return;
        }

        kv_AIMananger.OnBotStatUpdate += OnBotStatUpdate;
        kv_GameManager.Instance?.SetGameState(MatchState.Starting);
        kv_UIReferences.SafeUIInvoke(() => kv_FreeForAllUI.Instance?.ShowUp());
    }

    public override void OnLocalPlayerSpawn() => Rank();

    public override void OnPlayerPropertiesUpdate(NetPlayer target, PropertyTable changed)
    {
        if (changed.TryGet(PropertiesKeys.KillsKey, out int kills))
            OnKillsChanged(kills);
    }

    public override void OnLocalPoint(int points, Team teamToAddPoint) => CheckScore();

    /// <summary>Offline, only a bot can end the round: practice goes on as long as the player stays ahead of them.</summary>
    public void CheckScore()
    {
        if (kv_RoomSettings.Instance is not { RoomInfoFetched: true })
            return;

        Rank();
        bool isReached = GetBestPlayer() is { } best && KillsOf(best) >= Goal && !kv_Network.OfflineMode;
        if (isReached || BotAtGoal() is not null)
            FinishRound(FinishRoundCause.ScoreReached);
    }

    public VornPlayer? GetBestPlayer() => FFAPlayerSort is [var best, ..] ? best : kv_GameManager.Instance?.LocalActor;

    public override bool IsLocalPlayerWinner() => WinnerName() == LocalName;

    public override MatchResult GetMatchResult() => IsLocalPlayerWinner() ? MatchResult.Victory : MatchResult.Defeat;

    public override MatchOverInformation GetMatchOverInformation() =>
        base.GetMatchOverInformation() with
        {
            LocalPlayerScore = LocalPlayer.GetKills(),
            WinnerName = WinnerName(),
        };

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_AIMananger.OnBotStatUpdate -= OnBotStatUpdate;
    }

    private static int KillsOf(VornPlayer player) =>
        player.isRealPlayer
            ? player.GetNetworkPlayer().GetKills()
            : kv_AIMananger.Instance?.GetBotStatistics(player.Name)?.Kills ?? 0;

    private static VornBotProperties? BotAtGoal() =>
        kv_AIMananger.Instance is { BotsActive: true, BotsStatistics.Count: > 0 } bots
        && bots.GetBotWithMoreKills() is var bot
        && bot.Kills >= Goal
            ? bot
            : null;

    private void OnBotStatUpdate(VornBotProperties bot) => OnKillsChanged(bot.Kills);

    // A count that was cleared for a new round must not finish it on the counts that are still to be cleared.
    private void OnKillsChanged(int kills)
    {
        if (kills > 0)
            CheckScore();
        else
            Rank();
    }

    // Ties go by name, so that every client names the same winner.
    private void Rank()
    {
        if (kv_GameManager.Instance is not { } manager)
            return;

        FFAPlayerSort.Clear();
        FFAPlayerSort.AddRange(
            manager
                .OthersActorsInScene.Append(manager.LocalActor)
                .OrderByDescending(KillsOf)
                .ThenBy(player => player.Name, StringComparer.Ordinal)
        );
        kv_FreeForAllUI.Instance?.SetScores(GetBestPlayer());
    }

    private string WinnerName()
    {
        Rank();
        var best = GetBestPlayer();
        if (BotAtGoal() is { } bot && (best is null || bot.Kills >= KillsOf(best)))
            return bot.Name;
        return best?.Name ?? "";
    }
}
