/*
 * Expands the patch with the lowest estimate first: the length walked so far plus the straight
 * line to the goal. Between seeds the queue and has Expand open neighbours until the goal is
 * dequeued, then reads the route backwards through visits. Searches on one instance share its
 * tables, so they must not overlap.
 */
namespace Vorn.Engine;

/// <summary>An A* search from patch to patch. It keeps its tables between searches, and so allocates nothing.</summary>
internal sealed class PathSearch(Portal[][] exits)
{
    private readonly Visit[] visits = new Visit[exits.Length];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Portal> route = [];
    /// <summary>
    /// Stamps the visits of the current search, so entries left by earlier ones count as unknown
    /// without clearing the table.
    /// </summary>
    private int number;

    /// <summary>The portals to pass, in order. The list holds until the next search.</summary>
    public List<Portal> Between(Vector3 start, int startPatch, Vector3 goal, int goalPatch)
    {
        open.Clear();
        visits[startPatch] = new(++number, start, 0, default);
        for (var patch = startPatch; patch != goalPatch; patch = open.Dequeue())
            Expand(patch, goal);

        route.Clear();
        for (var patch = goalPatch; patch != startPatch; patch = route[^1].From)
            route.Add(visits[patch].Through);
        route.Reverse();
        return route;
    }

    private void Expand(int patch, Vector3 goal)
    {
        ref var here = ref visits[patch];
        // A patch bettered from 12 to 10 is queued twice: the entry at 10 closes it, and the one
        // at 12 ends here.
        if (here.IsClosed)
            return;
        here.IsClosed = true;

        foreach (ref var exit in exits[patch].AsSpan())
        {
            ref var there = ref visits[exit.To];
            var entry = exit.Crossing(here.Entry, goal);
            var walked = here.Walked + Vector3.Distance(here.Entry, entry);
            var estimate = walked + Vector3.Distance(entry, goal);
            var isKnown = there.Search == number;
            if (isKnown && (there.IsClosed || there.Walked + Vector3.Distance(there.Entry, goal) <= estimate))
                continue;
            there = new(number, entry, walked, exit);
            open.Enqueue(exit.To, estimate);
        }
    }

    private record struct Visit(int Search, Vector3 Entry, float Walked, Portal Through, bool IsClosed = false);
}
