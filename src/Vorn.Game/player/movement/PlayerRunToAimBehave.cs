namespace Vorn;

/// <summary>What happens when a running player aims.</summary>
public enum PlayerRunToAimBehave
{
    BlockAim,
    StopRunning,
    AimWhileRunning,
}
