namespace Vorn;

/// <summary>Whether a room plays round after round or closes after one match.</summary>
public enum RoundStyle
{
    Rounds,
    OneMatch,
    RoundsOneMatch,
}
