using static Vorn.Engine.NavCell;

namespace Vorn.Engine;

/// <summary>
/// The ground that a walker can reach from one starting place, floors above floors included. Any point of it has a
/// path to any other.
/// </summary>
public sealed class NavMesh
{
    /// <summary>Metres by which a point is kept inside its cell, so that rounding cannot move it into the next.</summary>
    private const float Inset = 0.001f;

    private readonly Floors floors;
    private readonly NavCell[] cells;
    private readonly PathSearch search;
    private readonly List<Portal> gates = [];

    private NavMesh(Floors floors, Patchwork patches)
    {
        this.floors = floors;
        cells = floors.Cells;
        search = new(patches.Exits);
    }

    /// <summary>Works out what can be walked to from <paramref name="start"/> without leaving an area.</summary>
    public static NavMesh Bake(IEnumerable<Collider> colliders, Bounds area, Vector3 start, Walker walker) =>
        Bake(SolidsOf(colliders, area), area, start, walker);

    /// <summary>Takes the colliders as they stand now, and works out the rest on another thread.</summary>
    public static Task<NavMesh> BakeAhead(IEnumerable<Collider> colliders, Bounds area, Vector3 start, Walker walker)
    {
        var solids = SolidsOf(colliders, area);
        return Task.Run(() => Bake(solids, area, start, walker));
    }

    private static List<Solid> SolidsOf(IEnumerable<Collider> colliders, Bounds area)
    {
        var corridor = new Corridor(area);
        List<Solid> solids = [];
        foreach (var collider in colliders)
        {
            for (var cursor = 0; collider.NextPiece(corridor, ref cursor, out var piece); )
                solids.Add(piece.Solid);
        }
        return solids;
    }

    private static NavMesh Bake(List<Solid> solids, Bounds area, Vector3 start, Walker walker)
    {
        var grid = NavGrid.Over(area);
        var columns = new SolidColumns(grid, walker);
        foreach (var solid in solids)
            columns.Add(solid);
        var floors = new Floors(grid, columns, walker);
        return new(floors, new Patchwork(floors, start));
    }

    /// <summary>Finds the nearest point of the mesh within a radius.</summary>
    public bool Sample(Vector3 point, float radius, out Vector3 nearest)
    {
        var found = Nearest(point, radius);
        nearest = found?.Position ?? point;
        return found is not null;
    }

    internal NavPoint? Nearest(Vector3 point, float radius)
    {
        if (!float.IsFinite(point.LengthSquared()))
            return null;

        NavPoint? best = null;
        var (x0, z0) = floors.Grid.At(point);
        for (var ring = 0; (ring - 1) * NavGrid.Pitch <= radius; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx += Math.Abs(dz) == ring ? 1 : 2 * ring)
                {
                    for (var (cell, end) = floors.In(x0 + dx, z0 + dz); cell < end; cell++)
                    {
                        if (cells[cell].Patch == None)
                            continue;
                        var candidate = Within(cell, point);
                        if (Vector3.Distance(candidate.Position, point) is var distance && distance <= radius)
                            (best, radius) = (candidate, distance);
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Fills <paramref name="corners"/> with the turns of the way, the goal last and the start left out.</summary>
    internal void FindPath(NavPoint start, NavPoint goal, List<NavPoint> corners)
    {
        gates.Clear();
        foreach (
            var portal in search.Between(start.Position, cells[start.Cell].Patch, goal.Position, cells[goal.Cell].Patch)
        )
        {
            gates.Add(
                portal with
                {
                    Left = OffBorder(portal.Left, portal.Left.Cell),
                    Right = OffBorder(portal.Right, portal.Right.Cell),
                }
            );
            gates.Add(
                portal with
                {
                    Left = Beyond(portal.Left, portal.Side),
                    Right = Beyond(portal.Right, portal.Side),
                }
            );
        }
        Funnel.Pull(Centred(start), gates, Centred(goal), corners);
        corners.Insert(0, Centred(start));
        corners.Add(goal);

        // The funnel is taut only within the patches that the search chose.
        for (var i = 0; i < corners.Count - 1; )
        {
            if (IsStraightWalk(i == 0 ? start : corners[i - 1], corners[i + 1]))
                corners.RemoveAt(i);
            else
                i++;
        }
    }

    internal bool IsStraightWalk(NavPoint from, NavPoint to) => Trace(from, to.Position, slide: false) == to.Cell;

    /// <summary>Walks a short way, sliding along whatever edge is met.</summary>
    internal NavPoint Move(NavPoint from, Vector3 step) =>
        Within(Trace(from, from.Position + step, slide: true), from.Position + step);

    /// <summary>Follows a line from cell to cell, and answers the cell in which it ends or is stopped.</summary>
    private int Trace(NavPoint from, Vector3 to, bool slide)
    {
        var cell = from.Cell;
        var (line, inCell) = (to - from.Position, from.Position - floors.Centre(cell));
        var (x, z) = floors.Grid.At(to);
        var alongX = new Crossings(x - cells[cell].X, inCell.X, line.X, East);
        var alongZ = new Crossings(z - cells[cell].Z, inCell.Z, line.Z, North);
        while (alongX.Left + alongZ.Left > 0)
        {
            var xFirst = alongZ.Left == 0 || (alongX.Left > 0 && alongX.Due < alongZ.Due);
            ref var first = ref xFirst ? ref alongX : ref alongZ;
            ref var second = ref xFirst ? ref alongZ : ref alongX;
            if (!first.Cross(cells, ref cell) && !(slide && second.Cross(cells, ref cell)))
                break;
        }
        return cell;
    }

    private NavPoint Centred(NavPoint point) => point with { Position = floors.Centre(point.Cell) };

    private NavPoint Beyond(NavPoint onBorder, int side) => OffBorder(onBorder, cells[onBorder.Cell].Next[side]);

    // A way along the very border between two cells would belong to neither, so each portal is passed as two gates.
    private NavPoint OffBorder(NavPoint onBorder, int cell) =>
        new(Vector3.Lerp(onBorder.Position, floors.Centre(cell), 0.8f), cell);

    private NavPoint Within(int cell, Vector3 point)
    {
        var centre = floors.Centre(cell);
        var edge = Vector3.Clamp(
            point,
            centre - new Vector3(NavGrid.Pitch / 2 - Inset),
            centre + new Vector3(NavGrid.Pitch / 2 - Inset)
        );
        var (x, z) = floors.Grid.At(point);
        return new(new(x == cells[cell].X ? point.X : edge.X, centre.Y, z == cells[cell].Z ? point.Z : edge.Z), cell);
    }

    /// <summary>The borders between cells that a line has yet to cross along one axis.</summary>
    private struct Crossings(int count, float inCell, float length, int forwardSide)
    {
        private readonly int side = count > 0 ? forwardSide : Opposite(forwardSide);
        private readonly float spacing = NavGrid.Pitch / MathF.Abs(length);

        public int Left { get; private set; } = Math.Abs(count);

        /// <summary>The share of the line at which the next one comes.</summary>
        public float Due { get; private set; } = (NavGrid.Pitch / 2 - inCell * Math.Sign(count)) / MathF.Abs(length);

        public bool Cross(NavCell[] cells, ref int cell)
        {
            if (Left == 0 || cells[cell].Next[side] == None)
                return false;
            cell = cells[cell].Next[side];
            Due += spacing;
            Left--;
            return true;
        }
    }
}
