/*
 * Collects the pair tables reached through "kern" features once, then looks up glyph pairs in them
 * on demand. Between answers from a cache and calls Search on a miss. Search tries the tables in
 * file order, using coverage to see whether the left glyph takes part, and then a class grid or a
 * partner list for the amount.
 */
namespace Vorn.Engine.UI;

/// <summary>The pair adjustments of a font's positioning table, in font units.</summary>
internal sealed class KerningTable
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly List<FontData> pairTables = [];
    private readonly Dictionary<int, int> known = [];

    public KerningTable(FontData positioning)
    {
        var lookups = positioning.Follow(8);
        // Several features may name the same lookup; without Distinct its tables would be searched
        // repeatedly.
        foreach (var index in KerningLookups(positioning.Follow(6)).Distinct())
        {
            var lookup = lookups.Follow(2 + 2 * index);
            for (var i = 0; i < lookup.U16(4); i++)
            {
                var (type, table) = (lookup.U16(0), lookup.Follow(6 + 2 * i));
                // An extension only wraps another table: it holds the real type and a 32-bit
                // offset counted from itself.
                if (type == ExtensionLookup)
                    (type, table) = (table.U16(2), table.At(table.I32(4)));
                // Search relies on this filter: one 16-bit value per pair fixes the record sizes
                // at 2 bytes in a class grid and 4 in a partner list.
                if (type == PairLookup && table.U16(4) == AdvanceOnly && table.U16(6) == 0)
                    pairTables.Add(table);
            }
        }
    }

    public int Between(int left, int right)
    {
        // Glyph numbers fit 16 bits, so each pair gets its own key: 1 and 2 give 65538. Pairs
        // without kerning are remembered as 0.
        var pair = left << 16 | right;
        if (!known.TryGetValue(pair, out var amount))
            known[pair] = amount = Search(left, right);
        return amount;
    }

    private static IEnumerable<int> KerningLookups(FontData features) =>
        from i in Enumerable.Range(0, features.U16(0))
        where features.Tag(2 + 6 * i) == "kern"
        let feature = features.Follow(6 + 6 * i)
        from j in Enumerable.Range(0, feature.U16(2))
        select feature.U16(4 + 2 * j);

    private int Search(int left, int right)
    {
        foreach (var table in pairTables)
        {
            var covered = CoverageIndex(table.Follow(2), left);
            if (covered < 0)
                continue;

            var byClass = table.U16(0) == 2;
            if (byClass)
            {
                // The left class picks the row and the right class the column: classes 2 and 3
                // with 10 columns give cell 23. A class table ends the search even with 0, while a
                // list without the partner lets the next table try.
                var cell = ClassOf(table.Follow(8), left) * table.U16(14) + ClassOf(table.Follow(10), right);
                return table.I16(16 + 2 * cell);
            }

            var partners = table.Follow(10 + 2 * covered);
            for (var i = 0; i < partners.U16(0); i++)
                if (partners.U16(2 + 4 * i) == right)
                    return partners.I16(4 + 4 * i);
        }
        return 0;
    }

    private static int CoverageIndex(FontData coverage, int glyph)
    {
        var isList = coverage.U16(0) == 1;
        // A range stores the index of its first glyph: for 10 to 20 starting at index 5, glyph 12
        // gets 7.
        if (!isList)
            return RangeOf(coverage, glyph) is { } range ? range.U16(4) + glyph - range.U16(0) : -1;

        for (var i = 0; i < coverage.U16(2); i++)
            if (coverage.U16(4 + 2 * i) == glyph)
                return i;
        return -1;
    }

    /// <summary>
    /// A glyph that is not listed belongs to class 0, which is a real row or column of the grid.
    /// </summary>
    private static int ClassOf(FontData classes, int glyph)
    {
        var isList = classes.U16(0) == 1;
        if (!isList)
            return RangeOf(classes, glyph)?.U16(4) ?? 0;

        var index = glyph - classes.U16(2);
        return index >= 0 && index < classes.U16(4) ? classes.U16(6 + 2 * index) : 0;
    }

    private static FontData? RangeOf(FontData ranges, int glyph)
    {
        for (var i = 0; i < ranges.U16(2); i++)
        {
            var range = ranges.At(4 + 6 * i);
            if (glyph >= range.U16(0) && glyph <= range.U16(2))
                return range;
        }
        return null;
    }
}
