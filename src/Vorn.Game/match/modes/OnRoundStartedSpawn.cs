namespace Vorn;

/// <summary>When a player who joins a running round enters it.</summary>
public enum OnRoundStartedSpawn
{
    SpawnAfterSelectTeam,
    WaitUntilRoundFinish,
}
