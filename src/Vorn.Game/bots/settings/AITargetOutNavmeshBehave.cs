namespace Vorn.Runtime.AI;

/// <summary>What a bot does about a target that it cannot walk to.</summary>
public enum AITargetOutNavmeshBehave
{
    SearchNewNearestTarget,
    RandomPatrol,
}
