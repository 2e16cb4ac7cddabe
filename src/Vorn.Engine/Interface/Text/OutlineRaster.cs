/*
 * Collects edges and fills the area between them with antialiasing. Callers use Clear, then
 * AddLine and AddCurve, then Fill; curves are flattened into lines on the way. Fill sizes the
 * picture from the bounds, and Cross and CrossRow split each edge by row and column into signed
 * changes of coverage. Outlines must be closed, or the running sum would leak into the following
 * pixels.
 */
namespace Vorn.Engine.UI;

/// <summary>Turns closed outlines into the share of each pixel that they cover.</summary>
internal sealed class OutlineRaster
{
    private readonly List<(Vector2 From, Vector2 To)> edges = [];
    private float[] cells = [];
    private Vector2 min;
    private Vector2 max;

    /// <summary>The pixel at which the filled picture starts.</summary>
    public Vector2 Origin { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Clear() => edges.Clear();

    public void AddLine(Vector2 from, Vector2 to)
    {
        // The first edge restarts the bounds, which Clear leaves alone.
        if (edges.Count == 0)
            min = max = from;
        min = Vector2.Min(min, Vector2.Min(from, to));
        max = Vector2.Max(max, Vector2.Max(from, to));
        edges.Add((from, to));
    }

    public void AddCurve(Vector2 from, Vector2 control, Vector2 to)
    {
        var bend = (from - 2 * control + to).Length();
        // More bend gives more steps: a straight, evenly spaced curve has bend 0 and takes 1, a
        // bend of 4 takes 7.
        var steps = 1 + (int)(3 * MathF.Sqrt(bend));
        var previous = from;
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            // Ending exactly on the given point keeps rounding from opening a gap in the contour.
            var point = i == steps ? to : Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            AddLine(previous, point);
            previous = point;
        }
    }

    /// <summary>Coverage from 0 to 1, row by row, valid until the next fill.</summary>
    public ReadOnlySpan<float> Fill()
    {
        Origin = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y));
        // The extra column takes the carry that CrossRow writes to the right of an edge: an extent
        // of 4.5 gives 6 columns.
        Width = edges.Count == 0 ? 0 : (int)(max.X - Origin.X) + 2;
        Height = edges.Count == 0 ? 0 : (int)(max.Y - Origin.Y) + 1;
        if (cells.Length < Width * Height)
            cells = new float[2 * Width * Height];
        var picture = cells.AsSpan(0, Width * Height);
        picture.Clear();

        // Each edge notes how it changes the coverage of the cells that it crosses;
        // a running sum along the row then gives the coverage itself.
        foreach (var (from, to) in edges)
            Cross(from - Origin, to - Origin);
        var sum = 0f;
        foreach (ref var cell in picture)
        {
            sum += cell;
            // The absolute value makes either winding direction fill, and the cap handles
            // overlapping contours.
            cell = MathF.Min(1, MathF.Abs(sum));
        }
        return picture;
    }

    private void Cross(Vector2 from, Vector2 to)
    {
        // A level edge changes no coverage, and its slope would divide by zero.
        if (from.Y == to.Y)
            return;
        var sign = from.Y < to.Y ? 1 : -1;
        var (top, bottom) = sign > 0 ? (from, to) : (to, from);
        var slope = (bottom.X - top.X) / (bottom.Y - top.Y);
        // An edge from y 0.25 to 2.5 visits rows 0, 1 and 2 with heights 0.75, 1 and 0.5.
        for (var row = (int)top.Y; row < bottom.Y; row++)
        {
            var (enter, leave) = (MathF.Max(row, top.Y), MathF.Min(row + 1, bottom.Y));
            var a = MathF.Max(0, top.X + slope * (enter - top.Y));
            var b = MathF.Max(0, top.X + slope * (leave - top.Y));
            CrossRow(row, MathF.Min(a, b), MathF.Max(a, b), sign * (leave - enter));
        }
    }

    private void CrossRow(int row, float left, float right, float height)
    {
        // Stopping at the second last column keeps the carry inside the row.
        var (first, last) = (Math.Min((int)left, Width - 2), Math.Min((int)right, Width - 2));
        for (var column = first; column <= last; column++)
        {
            var (a, b) = (MathF.Max(column, left), MathF.Min(column + 1, right));
            var share = first == last ? height : height * (b - a) / (right - left);
            // The mean crossing point splits the change: a full-height vertical edge at x 2.25
            // adds 0.75 to column 2 and 0.25 to column 3, so the sum is 1 from there on.
            var uncovered = (a + b) / 2 - column;
            cells[row * Width + column] += share * (1 - uncovered);
            cells[row * Width + column + 1] += share * uncovered;
        }
    }
}
