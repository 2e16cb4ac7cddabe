/*
 * Turns solids into vertical stretches per grid column, and reads from them where a walker can
 * stand. Add sends each solid to a routine for boxes, level faces or steep faces, and all of them
 * store through Put. The stretches of all columns share one list, chained by index from the newest
 * to the oldest. CollectFloors must wait until every solid is in, since a later one may block or
 * replace an earlier floor.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>What is solid in each column of a grid, as stretches from a bottom to a top.</summary>
internal sealed class SolidColumns
{
    /// <summary>
    /// Slack for rounding: it trims the widening of boxes, tells upright faces from sloping ones,
    /// and lets a centre on a triangle's edge count as inside.
    /// </summary>
    private const float Tiny = 1e-4f;

    /// <summary>Tops closer than this, in metres, are one floor.</summary>
    private const float SameFloor = 0.02f;

    private readonly NavGrid grid;
    private readonly Walker walker;
    private readonly float leastNormalY;
    /// <summary>
    /// The newest stretch of each column; 0 means that the column is empty.
    /// </summary>
    private readonly int[] first;

    // Entry 0 ends every column's chain.
    private readonly List<Stretch> stretches;

    public SolidColumns(NavGrid grid, Walker walker)
    {
        (this.grid, this.walker) = (grid, walker);
        // A unit normal's Y is the cosine of its slope, so a limit of 45 degrees asks for at least
        // 0.707.
        leastNormalY = MathF.Cos(walker.MaxSlope * Maths.DegreesToRadians);
        first = new int[grid.Columns];
        stretches = new(grid.Columns * 2) { default };
    }

    public void Add(in Solid solid)
    {
        // A capsule counts as the upright box of its extents. A face that looks down has a
        // negative normal Y and goes with the cliffs: it blocks, but is no floor.
        if (solid.Kind == Solid.Kinds.Box)
            AddBox(solid);
        else if (solid.Kind == Solid.Kinds.Capsule)
            AddBox(Solid.Box(solid.Center, solid.Bounds.Extents, Quaternion.Identity));
        else if (solid.FaceNormal.Y >= leastNormalY)
            AddGround(solid);
        else
            AddCliff(solid);
    }

    /// <summary>Appends the tops in a column that are level enough to stand on and have head room.</summary>
    public void CollectFloors(int x, int z, List<NavCell> cells)
    {
        var all = CollectionsMarshal.AsSpan(stretches);
        var head = first[grid.Column(x, z)];
        for (var i = head; i != 0; i = all[i].Next)
        {
            // Steep stretches are never floors, but the inner loop still counts them as obstacles.
            if (!all[i].IsLevel)
                continue;
            var (top, ceiling) = (all[i].Top, float.MaxValue);
            for (var j = head; j != 0; j = all[j].Next)
            {
                // Of two level tops within 2 cm, the one added later stays. With flat faces at
                // 1.00 and then 1.01, the first gets a ceiling of 1.01 and so no head room, while
                // the second ignores the first.
                var takesItsPlace = j > i && all[j].IsLevel && all[j].Top > top - SameFloor;
                // A stretch that starts below this top and ends above it buries the floor: its
                // bottom becomes the ceiling, and the room turns negative.
                if (takesItsPlace || all[j].Top > top + SameFloor)
                    ceiling = MathF.Min(ceiling, all[j].Bottom);
            }
            if (ceiling - top >= walker.Height)
                cells.Add(
                    new()
                    {
                        X = (short)x,
                        Z = (short)z,
                        Height = top,
                        Ceiling = ceiling,
                        Patch = NavCell.None,
                    }
                );
        }
    }

    // The box is widened by half a column, so that a wall thinner than a column cannot slip between two centres.
    private void AddBox(in Solid box)
    {
        ReadOnlySpan<Vector3> axes = [box.BoxAxis(0), box.BoxAxis(1), box.BoxAxis(2)];
        var widened = box.B + new Vector3(Widening(axes[0]), Widening(axes[1]), Widening(axes[2]));
        var (x0, z0, x1, z1) = grid.Under(box.Bounds);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Taken at the box's own height, so bottom and top come out relative to box.A.Y.
                var offset = grid.Centre(x, z, box.A.Y) - box.A;
                if (Pierce(axes, widened, offset, out var bottom, out var top, out var face))
                {
                    var rise = MathF.Abs(axes[face].Y);
                    var isLevel = rise >= leastNormalY;
                    // Widening also lifts a tilted top, so a floor is brought back down to the
                    // true surface. At 30 degrees that is about 0.062 / 0.866, or 7 cm. Steep tops
                    // only block and keep the excess.
                    top -= isLevel ? Widening(axes[face]) / rise : 0;
                    Put(x, z, box.A.Y + bottom, box.A.Y + top, isLevel);
                }
            }
        }

        // How far a column's half square reaches along the axis. Tiny less keeps a wall that ends
        // on a column's border from reaching the next centre.
        static float Widening(Vector3 axis) => (MathF.Abs(axis.X) + MathF.Abs(axis.Z)) * (NavGrid.Pitch / 2 - Tiny);
    }

    /// <summary>
    /// Cuts a vertical line with the box's three pairs of faces. Each pair allows a range of
    /// heights, and the box is where all ranges overlap; face is the axis whose range ends lowest,
    /// where the line comes out on top. The results mean nothing when it answers false.
    /// </summary>
    private static bool Pierce(
        ReadOnlySpan<Vector3> axes,
        Vector3 extents,
        Vector3 offset,
        out float bottom,
        out float top,
        out int face
    )
    {
        (bottom, top, face) = (float.MinValue, float.MaxValue, 0);
        for (var i = 0; i < axes.Length; i++)
        {
            var (along, rate) = (Vector3.Dot(offset, axes[i]), axes[i].Y);
            // The line runs along this pair of faces, so it is between them at every height or at
            // none, and dividing by the rate would blow up.
            if (MathF.Abs(rate) < Tiny)
            {
                if (MathF.Abs(along) > extents[i])
                    return false;
                continue;
            }
            var (middle, half) = (-along / rate, extents[i] / MathF.Abs(rate));
            bottom = MathF.Max(bottom, middle - half);
            if (middle + half < top)
                (top, face) = (middle + half, i);
        }
        return bottom <= top;
    }

    private void AddGround(in Solid face)
    {
        var (u, v) = (face.B - face.A, face.C - face.A);
        // Twice the triangle's area in plan, signed. Dividing by it cancels the sign, so either
        // winding gives the same s and t.
        var area = u.X * v.Z - u.Z * v.X;
        var (x0, z0, x1, z1) = grid.Under(face.Bounds);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var point = grid.Centre(x, z) - face.A;
                var s = (point.X * v.Z - point.Z * v.X) / area;
                var t = (u.X * point.Z - u.Z * point.X) / area;
                var height = face.A.Y + s * u.Y + t * v.Y;
                // Inside means s and t not negative and their sum at most 1. The slack lets both
                // triangles claim a centre on their shared edge, rather than neither;
                // CollectFloors merges the doubles.
                if (s >= -Tiny && t >= -Tiny && s + t <= 1 + Tiny)
                    Put(x, z, height, height, isLevel: true);
            }
        }
    }

    // Seen from above, a steep face may cover no column's centre at all, so it is sampled along itself.
    private void AddCliff(in Solid face)
    {
        var (u, v) = (face.B - face.A, face.C - face.A);
        // Keeps samples less than half a column apart along u and v: a longest side of 1 m gives 9
        // steps of 0.11 m.
        var steps = 1 + (int)(2 * MathF.Max(u.Length(), v.Length()) / NavGrid.Pitch);
        for (var s = 0; s <= steps; s++)
        {
            for (var t = 0; s + t <= steps; t++)
            {
                var point = face.A + (u * s + v * t) / steps;
                // A face may reach past the grid, and Put does not check its column.
                if (grid.At(point) is var (x, z) && grid.Has(x, z))
                    Put(x, z, point.Y, point.Y, isLevel: false);
            }
        }
    }

    private void Put(int x, int z, float bottom, float top, bool isLevel)
    {
        // New stretches go to the front of the chain, so a higher index means added later, which
        // CollectFloors relies on.
        ref var head = ref first[grid.Column(x, z)];
        stretches.Add(new(bottom, top, isLevel, head));
        head = stretches.Count - 1;
    }

    private readonly record struct Stretch(float Bottom, float Top, bool IsLevel, int Next);
}
