namespace Vorn.Runtime.AI;

/// <summary>Where a bot turns its head and body.</summary>
public enum AILookAt
{
    Target,
    Path,
    HitDirection,
    PathToTarget,
    LastMoveInverseDirection,
}
