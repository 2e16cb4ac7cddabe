namespace Vorn.Runtime.AI;

/// <summary>How readily a bot leaves cover to seek a fight.</summary>
public enum AIAgentBehave
{
    Aggressive,
    Pasive,
    Protective,
}
