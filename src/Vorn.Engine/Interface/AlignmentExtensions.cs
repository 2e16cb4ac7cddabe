namespace Vorn.Engine.UI;

/// <summary>Turns an alignment into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The place as a share of the box, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
