namespace Vorn;

/// <summary>What is asked of a button: pressed in this frame, released in this frame, or held.</summary>
public enum GameInputType
{
    Down,
    Up,
    Hold,
}
