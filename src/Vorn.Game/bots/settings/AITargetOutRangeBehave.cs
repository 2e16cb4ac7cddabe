namespace Vorn.Runtime.AI;

/// <summary>What a bot does about a target beyond its limit range.</summary>
public enum AITargetOutRangeBehave
{
    SearchNewNearestTarget,
    KeepFollowingBasedOnState,
}
