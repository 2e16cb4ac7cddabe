namespace Vorn.Engine;

/// <summary>
/// The moving colliders by place, for as long as nothing moves: while a physics step looks for what lies near each
/// body and each trigger. Sorted along one axis, a query looks only at those whose span along it overlaps its own,
/// instead of at every mover, and it finds them in the order of the list that they were sorted from.
/// </summary>
internal sealed class MoverSweep
{
    private Entry[] entries = [];
    private int count;
    private float widest;
    private bool isStale = true;
    private readonly List<int> hits = [];

    private bool isRestructured = true;

    /// <summary>Something may have moved since the last sort.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>The list of movers is a new one.</summary>
    public void Restructure() => (isStale, isRestructured) = (true, true);

    /// <summary>Adds to <paramref name="found"/> those of <paramref name="movers"/> that the corridor touches.</summary>
    public void Collect(
        List<Collider> movers,
        in Corridor corridor,
        LayerMask mask,
        Triggers triggers,
        List<Collider> found
    )
    {
        if (isStale)
            Sort(movers);

        var (from, to) = corridor.SpanX;
        hits.Clear();
        for (var i = FirstReaching(from - widest); i < count && entries[i].MinX <= to; i++)
        {
            ref readonly var entry = ref entries[i];
            if (
                entry.Bounds.Max.X >= from
                && corridor.Touches(entry.Bounds)
                && ColliderIndex.Passes(movers[entry.Place], mask, triggers)
            )
                hits.Add(entry.Place);
        }

        hits.Sort();
        foreach (var place in hits)
            found.Add(movers[place]);
    }

    // Movers move little from one step to the next, so sorting them again from the last order takes few swaps.
    private void Sort(List<Collider> movers)
    {
        if (isRestructured || count != movers.Count)
        {
            if (entries.Length < movers.Count)
                entries = new Entry[Math.Max(movers.Count, 2 * entries.Length)];
            count = movers.Count;
            for (var i = 0; i < count; i++)
                entries[i] = new Entry(0, default, i);
        }

        widest = 0;
        for (var i = 0; i < count; i++)
        {
            var place = entries[i].Place;
            var bounds = movers[place].Bounds;
            entries[i] = new Entry(bounds.Min.X, bounds, place);
            widest = MathF.Max(widest, bounds.Max.X - bounds.Min.X);
        }

        for (var i = 1; i < count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            for (; j >= 0 && entries[j].MinX > entry.MinX; j--)
                entries[j + 1] = entries[j];
            entries[j + 1] = entry;
        }
        (isStale, isRestructured) = (false, false);
    }

    private int FirstReaching(float x)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (entries[middle].MinX < x)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private readonly record struct Entry(float MinX, Bounds Bounds, int Place);
}
