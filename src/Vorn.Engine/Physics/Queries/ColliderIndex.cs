/*
 * Narrows a query to the colliders whose bounds its corridor touches, leaving exact tests to the
 * caller. Add, Remove and Regroup only mark the index as unsorted, and the next call of Near or
 * TriggerColliders files everything again through Sorted, so many changes in a row cost one sort.
 * Near then gathers from the tree, the movers and the figures into one shared list.
 */
namespace Vorn.Engine;

/// <summary>The broad phase: static colliders in a tree, hit boxes by figure, and the few others in a list.</summary>
internal sealed class ColliderIndex
{
    private readonly HashSet<Collider> all = [];
    /// <summary>
    /// The part of all that is not in the tree. Sorted files these as movers or as limbs of
    /// figures.
    /// </summary>
    private readonly HashSet<Collider> unfixed = [];
    private readonly List<Collider> movers = [];
    private readonly Dictionary<RigidBody, Figure> figures = [];
    private readonly List<Collider> triggers = [];
    private readonly List<Collider> found = [];
    private readonly Stack<Figure> spareFigures = [];
    private readonly MoverSweep sweep = new();
    /// <summary>
    /// Counts holds that are still open, so they may nest.
    /// </summary>
    private int stillness;
    /// <summary>
    /// The tree answers with indices into this array, so the two are replaced together.
    /// </summary>
    private Collider[] scenery = [];
    private BoundsTree tree = new([]);
    /// <summary>
    /// Kept apart from isSorted so that a change among movers does not rebuild the tree.
    /// </summary>
    private bool isTreeStale;
    private bool isSorted = true;

    public List<Collider> TriggerColliders => Sorted().triggers;

    public void Add(Collider collider)
    {
        all.Add(collider);
        unfixed.Add(collider);
        isSorted = false;
    }

    public void Remove(Collider collider)
    {
        // The tree goes stale only if the collider was known and not among the unfixed, which
        // means that it was in the tree.
        isTreeStale |= all.Remove(collider) && !unfixed.Remove(collider);
        isSorted = false;
    }

    /// <summary>Bodies or joints have changed, and with them the figures.</summary>
    public void Regroup() => isSorted = false;

    /// <summary>
    /// Promises that no collider moves until the returned value is disposed, so that the movers are sorted by place
    /// once for all the queries in between.
    /// </summary>
    public Stillness HoldStill()
    {
        // Only the outermost hold discards the last order, since nothing has moved within it.
        if (stillness++ == 0)
            sweep.Invalidate();
        return new Stillness(this);
    }

    /// <summary>The colliders whose bounds the corridor touches. The list is reused by the next call.</summary>
    public List<Collider> Near(in Corridor corridor, LayerMask mask, Triggers triggers, bool withScenery = true)
    {
        // Sorting comes first, as it may replace the tree, the scenery and the figures read below.
        Sorted().found.Clear();
        for (var cursor = 0; withScenery && tree.Next(corridor, ref cursor, out var item); )
        {
            if (Passes(scenery[item], mask, triggers))
                found.Add(scenery[item]);
        }

        // Without a hold, movers may have moved since the last query, so each one's bounds are
        // read again.
        if (stillness > 0)
            sweep.Collect(movers, corridor, mask, triggers, found);
        else
            Collect(movers, corridor, mask, triggers);
        foreach (var figure in figures.Values)
        {
            // One test of the figure's bounds can spare the tests of all its limbs.
            if (corridor.Touches(figure.Bounds))
                Collect(figure.Limbs, corridor, mask, triggers);
        }
        return found;
    }

    internal static bool Passes(Collider collider, LayerMask mask, Triggers triggers) =>
        mask.Contains(collider.SceneObject.Layer) && (triggers == Triggers.Include || !collider.IsTrigger);

    private void Collect(List<Collider> colliders, in Corridor corridor, LayerMask mask, Triggers triggers)
    {
        foreach (var collider in colliders)
        {
            if (Passes(collider, mask, triggers) && corridor.Touches(collider.Bounds))
                found.Add(collider);
        }
    }

    private ColliderIndex Sorted()
    {
        if (isSorted)
            return this;

        // Static, solid colliders without a body leave the unfixed here and join the tree. Their
        // bounds are read once, when it is built, so a changed shape needs a removal and a new
        // Add, as in PhysicsWorld.Reshape.
        isTreeStale |= unfixed.RemoveWhere(static c => c.SceneObject.IsStatic && !c.IsTrigger && c.Body is null) > 0;
        if (isTreeStale)
        {
            scenery = [.. all.Except(unfixed)];
            tree = new BoundsTree([.. scenery.Select(static collider => collider.Bounds)]);
        }

        movers.Clear();
        sweep.Restructure();
        // Old figures are kept for reuse, and For empties each one when File takes it again.
        foreach (var figure in figures.Values)
            spareFigures.Push(figure);
        figures.Clear();
        triggers.Clear();
        foreach (var collider in unfixed)
            File(collider);

        (isSorted, isTreeStale) = (true, false);
        return this;
    }

    private void File(Collider collider)
    {
        // A trigger is also filed below as a mover or limb, so that queries which include triggers
        // find it.
        if (collider is { IsTrigger: true } and not TriangleCollider)
            triggers.Add(collider);

        if (Figure.RootOf(collider, out var reach) is not { } root)
            movers.Add(collider);
        else if (figures.TryGetValue(root, out var figure))
            figure.Add(collider, reach);
        else
            (figures[root] = (spareFigures.TryPop(out var spare) ? spare : new()).For(root)).Add(collider, reach);
    }

    public readonly struct Stillness(ColliderIndex index) : IDisposable
    {
        /// <summary>
        /// Each hold must be disposed exactly once, or the count no longer matches the open holds.
        /// </summary>
        public void Dispose() => index.stillness--;
    }
}
