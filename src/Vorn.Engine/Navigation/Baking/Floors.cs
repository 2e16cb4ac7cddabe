/*
 * Collects the standing places of every column into one array, links each to its four neighbours,
 * and then cuts links round the rim until the walker's radius is allowed for. The constructor does
 * this in a fixed order, since links are indexes into the finished array and shaving needs the
 * links. Patchwork then asks ReachableFrom what can be walked to, and writes patch numbers into
 * the same Cells array.
 */
using static Vorn.Engine.NavCell;

namespace Vorn.Engine;

/// <summary>Every floor of a grid, linked to those beside it wherever a walker's whole body can make the step.</summary>
internal sealed class Floors
{
    /// <summary>
    /// Column c owns the cells from columnStart[c] up to, but not including, columnStart[c + 1].
    /// The extra last entry closes the last column.
    /// </summary>
    private readonly int[] columnStart;

    public Floors(NavGrid grid, SolidColumns solids, Walker walker)
    {
        Grid = grid;
        columnStart = new int[grid.Columns + 1];
        var cells = new List<NavCell>(grid.Columns * 2);
        for (var column = 0; column < grid.Columns; column++)
        {
            // Undoes Grid.Column, which is z * Width + x; the two must agree or In would answer
            // another column's cells.
            solids.CollectFloors(column % grid.Width, column / grid.Width, cells);
            columnStart[column + 1] = cells.Count;
        }
        Cells = [.. cells];

        Link(walker);
        // Each ring takes one cell off the rim: a radius of 0.4 over a pitch of 0.25 is 1.6, which
        // rounds to two rings.
        for (var ring = 0; ring < MathF.Round(walker.Radius / NavGrid.Pitch); ring++)
            ShaveEdges();
    }

    public NavGrid Grid { get; }

    public NavCell[] Cells { get; }

    /// <summary>
    /// Outside the grid this is (0, 0), an empty range, so callers can loop without a bounds check.
    /// </summary>
    public (int Start, int End) In(int x, int z) =>
        Grid.Has(x, z) && Grid.Column(x, z) is var column ? (columnStart[column], columnStart[column + 1]) : default;

    public Vector3 Centre(int cell) => Grid.Centre(Cells[cell].X, Cells[cell].Z, Cells[cell].Height);

    /// <summary>Marks the cells that can be walked to from the floor under a point.</summary>
    public bool[] ReachableFrom(Vector3 point)
    {
        // The starting cell is marked only when a neighbour leads back to it. With no floor in the
        // column, nothing is marked.
        var reached = new bool[Cells.Length];
        var (x, z) = Grid.At(point);
        var (start, end) = In(x, z);
        var open = new Stack<int>(
            Enumerable.Range(start, end - start).OrderBy(cell => MathF.Abs(Cells[cell].Height - point.Y)).Take(1)
        );
        while (open.TryPop(out var cell))
        {
            foreach (var next in Cells[cell].Next)
            {
                if (next == None || reached[next])
                    continue;
                reached[next] = true;
                open.Push(next);
            }
        }
        return reached;
    }

    private void Link(Walker walker)
    {
        foreach (ref var cell in Cells.AsSpan())
        {
            for (var side = 0; side < Sides; side++)
            {
                // Must be written, because the default of 0 is a valid cell index.
                cell.Next[side] = None;
                var (dx, dz) = Towards(side);
                for (var (other, end) = In(cell.X + dx, cell.Z + dz); other < end; other++)
                {
                    ref var beside = ref Cells[other];
                    // The gap that both cells share: ceilings 3 and 2.2 over floors 0 and 0.3
                    // leave 1.9. If several floors beside fit, the last in the column wins.
                    var opening = MathF.Min(cell.Ceiling, beside.Ceiling) - MathF.Max(cell.Height, beside.Height);
                    if (MathF.Abs(cell.Height - beside.Height) <= walker.StepHeight && opening >= walker.Height)
                        cell.Next[side] = other;
                }
            }
        }
    }

    // What remains is where the walker's centre may be.
    private void ShaveEdges()
    {
        // ToArray settles the list before any link is cut; a lazy query would find the new edges
        // too and shave deeper than one ring.
        foreach (var edge in Enumerable.Range(0, Cells.Length).Where(IsAtEdge).ToArray())
        {
            for (var side = 0; side < Sides; side++)
            {
                ref var next = ref Cells[edge].Next[side];
                // Cuts the way back as well, so that the neighbour cannot step onto the shaved
                // cell.
                if (next != None)
                    Cells[next].Next[Opposite(side)] = None;
                next = None;
            }
        }
    }

    private bool IsAtEdge(int cell)
    {
        for (var side = 0; side < Sides; side++)
        {
            var next = Cells[cell].Next[side];
            // Going on to the left also tests the diagonals, East then North being the north-east
            // one, so a cell at an inner corner counts as an edge.
            if (next == None || Cells[next].Next[LeftOf(side)] == None)
                return true;
        }
        return false;
    }
}
