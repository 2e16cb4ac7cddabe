namespace Vorn;

/// <summary>How the player's own kills are announced: one card after another, or a stack of notes.</summary>
public enum LocalKillDisplay
{
    Queqe,
    List,
    Custom,
}
