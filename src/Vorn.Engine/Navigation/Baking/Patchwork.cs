/*
 * Covers the reachable cells with rectangles of at most 24 by 24 cells and lists the portals
 * between them. The constructor grows each patch from the first free cell it meets, stamping the
 * patch number into the shared cells, and only then walks round the patches for exits, because an
 * exit is known by the number on its far side. Exits is indexed by that same number.
 */
using static Vorn.Engine.NavCell;

namespace Vorn.Engine;

/// <summary>Gathers the reachable cells into rectangular patches, so that a search crosses open ground in strides.</summary>
internal sealed class Patchwork
{
    /// <summary>Cells along a patch's side. Larger patches give fewer steps, but cruder distances.</summary>
    private const int Longest = 24;

    private readonly Floors floors;
    private readonly NavCell[] cells;
    private readonly bool[] reachable;

    public Patchwork(Floors floors, Vector3 start)
    {
        this.floors = floors;
        cells = floors.Cells;
        reachable = floors.ReachableFrom(start);

        List<Patch> patches = [];
        // Cells run from west to east, then northwards, so whatever lies west or south of a free
        // cell is already taken or unreachable. That is why Grow looks only east and north.
        for (var cell = 0; cell < cells.Length; cell++)
        {
            if (IsFree(cell))
                patches.Add(Grow(cell, patches.Count));
        }
        Exits = [.. patches.Select(ExitsOf)];
    }

    /// <summary>The ways out of each patch.</summary>
    public Portal[][] Exits { get; }

    /// <summary>
    /// The None test must come first, since -1 is no index.
    /// </summary>
    private bool IsFree(int cell) => cell != None && reachable[cell] && cells[cell].Patch == None;

    private Patch Grow(int corner, int number)
    {
        var width = 1;
        // Width is fixed by the first row alone; later rows must match it in full or the patch
        // ends.
        for (var cell = corner; width < Longest && IsFree(cells[cell].Next[East]); cell = cells[cell].Next[East])
            width++;

        var (row, depth) = (corner, 1);
        // CanExtend looks at the row above before Claim moves onto it, so the links followed there
        // are known to exist.
        for (Claim(row); depth < Longest && CanExtend(row, width); depth++)
            Claim(row = cells[row].Next[North]);
        return new(corner, width, depth);

        void Claim(int cell)
        {
            for (var i = 0; i < width; i++, cell = cells[cell].Next[East])
                cells[cell].Patch = number;
        }
    }

    private bool CanExtend(int cell, int width)
    {
        var above = cells[cell].Next[North];
        for (var i = 0; i < width; i++, cell = cells[cell].Next[East], above = cells[above].Next[East])
        {
            // The cell above must be the one reached by going east along the upper row too;
            // otherwise the two rows do not join cell for cell, and the patch would not be open
            // ground.
            if (!IsFree(above) || cells[cell].Next[North] != above)
                return false;
        }
        return true;
    }

    // Goes round the rim from the south-west corner with the patch on the left, which meets each exit's right end first.
    private Portal[] ExitsOf(Patch patch, int number)
    {
        List<Portal> exits = [];
        var cell = patch.Corner;
        // Each side ends on the corner where the next begins, so cell carries over and the first
        // turn of each inner loop stays put.
        foreach (var side in (ReadOnlySpan<int>)[South, East, North, West])
        {
            var previous = None;
            for (var i = 0; i < (side is South or North ? patch.Width : patch.Depth); i++)
            {
                cell = i == 0 ? cell : cells[cell].Next[LeftOf(side)];
                var next = cells[cell].Next[side];
                var beyond = next == None ? None : cells[next].Patch;
                if (beyond != None)
                {
                    // Halfway between two centres lies on their border, at the mean of their
                    // heights.
                    var point = new NavPoint((floors.Centre(cell) + floors.Centre(next)) / 2, cell);
                    // A run of cells facing the same patch is one portal whose left end moves
                    // along; a run of one keeps both ends equal. A gap resets previous, so the
                    // same patch beyond it gets a second portal.
                    if (beyond == previous)
                        exits[^1] = exits[^1] with { Left = point };
                    else
                        exits.Add(new(number, beyond, point, point, side));
                }
                previous = beyond;
            }
        }
        return [.. exits];
    }

    private readonly record struct Patch(int Corner, int Width, int Depth);
}
