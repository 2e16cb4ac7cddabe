/*
 * Sorts a triangle's corners by height, then gives for each row the columns between its long edge
 * and the shorter edge at that height. Rows and columns are half-open ranges clamped to the grid,
 * and Columns is meant for rows from FirstRow up to EndRow.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>Finds the cells of a grid whose centres a triangle covers, a row at a time.</summary>
internal readonly struct Scanlines
{
    private readonly Vector2 low;
    private readonly Vector2 middle;
    private readonly float longSlope;
    private readonly float lowerSlope;
    private readonly float upperSlope;
    private readonly float width;

    public readonly int FirstRow;
    public readonly int EndRow;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Scanlines(Vector2 a, Vector2 b, Vector2 c, int width, int height)
    {
        if (a.Y > b.Y)
            (a, b) = (b, a);
        if (b.Y > c.Y)
            (b, c) = (c, b);
        if (a.Y > b.Y)
            (a, b) = (b, a);

        (low, middle, this.width) = (a, b, width);
        FirstRow = FirstCentreFrom(a.Y, height);
        EndRow = FirstCentreFrom(c.Y, height);
        // A level edge divides by zero here, but no row centre in range falls on its stretch, so
        // its slope goes unused.
        longSlope = (c.X - a.X) / (c.Y - a.Y);
        lowerSlope = (b.X - a.X) / (b.Y - a.Y);
        upperSlope = (c.X - b.X) / (c.Y - b.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (int First, int End) Columns(int row)
    {
        var y = row + 0.5f;
        var one = FirstCentreFrom(low.X + (y - low.Y) * longSlope, width);
        var other = FirstCentreFrom(middle.X + (y - middle.Y) * (y < middle.Y ? lowerSlope : upperSlope), width);
        // The long edge may lie on either side.
        return one < other ? (one, other) : (other, one);
    }

    /// <summary>
    /// Cell 2 has its centre at 2.5: a place of 2.5 gives 2, and 2.6 gives 3.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int FirstCentreFrom(float place, float limit) =>
        float.ConvertToIntegerNative<int>(float.MinNative(float.MaxNative(MathF.Ceiling(place - 0.5f), 0), limit));
}
