/*
 * Draws facets into a small grid of reciprocal depths, then tells whether a box lies behind them
 * in each cell it may cover. Draw comes first for a view: it empties the grid and keeps the matrix
 * that Hides projects with. Facets pass through DrawClipped, which cuts them at the near distance,
 * to Fill, which keeps the nearest surface of each cell. Where Hides cannot tell, it answers
 * false, so the box is drawn.
 */
using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>A coarse depth picture of the large faces in view, which tells what lies wholly behind them.</summary>
internal sealed class OcclusionBuffer
{
    private const int Width = 320;
    private const int Height = 180;
    private const float Near = 0.05f;

    /// <summary>Area over distance squared below which a face hides too little to be worth drawing.</summary>
    private const float SmallestShare = 0.0012f;

    /// <summary>Keeps a surface from hiding what lies on it.</summary>
    private const float DepthMargin = 1.03f;

    // One over the depth, which is linear across the picture. Zero where nothing was drawn.
    private readonly float[] nearness = new float[Width * Height + Vector<float>.Count];
    private Matrix4x4 worldToClip;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(ReadOnlySpan<Facet> occluders, in Matrix4x4 worldToClip, Vector3 eye)
    {
        this.worldToClip = worldToClip;
        Array.Clear(nearness);
        foreach (ref readonly var facet in occluders)
        {
            var toEye = eye - facet.A;
            // Only faces turned to the eye count, and their size is weighed against distance: at
            // 10 units, one of area 0.12 or less is skipped.
            if (Vector3.Dot(toEye, facet.Normal) > 0 && facet.Area > SmallestShare * toEye.LengthSquared())
                DrawClipped(facet);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(Vector3 min, Vector3 max)
    {
        // The transform is linear, so one corner and three edge vectors give all eight corners
        // without transforming each.
        var origin = Vector4.Transform(min, worldToClip);
        var size = max - min;
        var (x, y, z) = (worldToClip.X * size.X, worldToClip.Y * size.Y, worldToClip.Z * size.Z);
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            // The bits of i choose the edges to add: 5 adds x and z.
            var corner = origin + x * (i & 1) + y * ((i >> 1) & 1) + z * (i >> 2);
            // A corner this near or behind the eye has no usable projection, so the box counts as
            // visible.
            if (corner.W < Near)
                return false;
            var point = Project(corner);
            (low, high) = (Vector3.MinNative(low, point), Vector3.MaxNative(high, point));
        }

        // A cell more on each side, since an occluder's edge is only known to within one.
        var (left, right) = ((int)Math.Clamp(low.X - 1, 0, Width - 1), (int)Math.Clamp(high.X + 1, 0, Width - 1));
        var (bottom, top) = ((int)Math.Clamp(low.Y - 1, 0, Height - 1), (int)Math.Clamp(high.Y + 1, 0, Height - 1));
        // The box's nearest corner stands for all of it. At depth 10 its nearness is 0.1, raised
        // to 0.103, so an occluder must be at about 9.7 or closer.
        var nearest = new Vector<float>(high.Z * DepthMargin);
        for (var row = top; row >= bottom; row--)
        for (var column = left; column <= right; column += Vector<float>.Count)
        {
            var inside = Vector.LessThanOrEqual(Vector<int>.Indices, new Vector<int>(right - column));
            // Near a row's end this also loads cells of the next row, or the array's spare ones
            // after the last; the mask ignores them. Undrawn cells hold zero and so are always
            // open.
            var open = Vector.LessThan(new Vector<float>(nearness, row * Width + column), nearest);
            if ((inside & open) != Vector<int>.Zero)
                return false;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawClipped(in Facet facet)
    {
        ReadOnlySpan<Vector4> corners =
        [
            Vector4.Transform(facet.A, worldToClip),
            Vector4.Transform(facet.B, worldToClip),
            Vector4.Transform(facet.C, worldToClip),
        ];
        // Cutting a triangle with one plane leaves at most four corners.
        Span<Vector3> kept = [default, default, default, default];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            if (from.W >= Near)
                kept[count++] = Project(from);
            // An edge that crosses the near distance adds the crossing point: from w 1.05 to -0.95
            // the share is -1 / -2, or halfway.
            if (from.W >= Near != to.W >= Near)
                kept[count++] = Project(Vector4.Lerp(from, to, (Near - from.W) / (to.W - from.W)));
        }
        for (var i = 2; i < count; i++)
            Fill(kept[0], kept[i - 1], kept[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // The Z of this product is twice the triangle's area in cells. Below 1 it is dropped,
        // which also keeps the divisions by it sound.
        var plane = Vector3.Cross(b - a, c - a);
        var offScreen = (a.X < 0 && b.X < 0 && c.X < 0) || (a.X > Width && b.X > Width && c.X > Width);
        if (offScreen || MathF.Abs(plane.Z) < 1)
            return;

        var (perColumn, perRow) = (-plane.X / plane.Z, -plane.Y / plane.Z);
        var steps = Vector<float>.Indices * perColumn;
        var lines = new Scanlines(a.AsVector2(), b.AsVector2(), c.AsVector2(), Width, Height);
        for (var row = lines.FirstRow; row < lines.EndRow; row++)
        {
            var (first, end) = lines.Columns(row);
            // Nearness at the centre of column 0, even if the triangle starts further right;
            // columns are then added from there.
            var rowStart = a.Z + (row + 0.5f - a.Y) * perRow + (0.5f - a.X) * perColumn;
            for (var column = first; column < end; column += Vector<float>.Count)
            {
                var inside = Vector.LessThan(Vector<int>.Indices, new Vector<int>(end - column));
                // Lanes from the end column on become zero, so the maximum below leaves their
                // cells unchanged and the order of facets does not matter.
                var values = (new Vector<float>(rowStart + column * perColumn) + steps) & Vector.AsVectorSingle(inside);
                var at = row * Width + column;
                Vector.MaxNative(new Vector<float>(nearness, at), values).CopyTo(nearness, at);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Project(Vector4 clip)
    {
        // Callers pass only points cut to the near distance, so w is not zero here.
        var nearness = 1 / clip.W;
        return new((clip.X * nearness + 1) * (Width / 2f), (clip.Y * nearness + 1) * (Height / 2f), nearness);
    }
}
