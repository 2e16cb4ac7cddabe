namespace Vorn.Runtime.AI;

/// <summary>What a bot is busy with.</summary>
public enum AIAgentState
{
    Idle,
    Patroling,
    Following,
    Covering,
    Looking,
    Searching,
    HoldingPosition,
    HoldingState,
}
