namespace Vorn;

/// <summary>Which part of the game owns the input.</summary>
public enum VornInputFocus
{
    Player,
    Interface,
    Other,
}
