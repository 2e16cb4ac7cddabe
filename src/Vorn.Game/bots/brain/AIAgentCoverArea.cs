namespace Vorn.Runtime.AI;

/// <summary>Where a bot looks for cover.</summary>
public enum AIAgentCoverArea
{
    ToPoint,
    ToTarget,
    ToRandomPoint,
    AwayFromTarget,
}
