namespace Vorn;

/// <summary>When a dead player or bot comes back.</summary>
public enum OnPlayerDie
{
    SpawnAfterDelay,
    SpawnAfterRoundFinish,
}
