/*
 * Holds postponed destructions in one static list: Schedule stamps each with its due time, and Run
 * carries out those that have come due.
 */
namespace Vorn.Engine;

/// <summary>Objects and components that go at the end of this frame or of a later one.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Item, double Due)> Doomed = [];

    public static void Schedule(EngineObject item, float seconds)
    {
        if (item.Exists())
            Doomed.Add((item, Time.Exact + seconds));
    }

    public static void Run()
    {
        var kept = 0;
        // Survivors slide down over finished entries; kept never passes i, so no unread entry is
        // overwritten. Count is read anew each turn, so entries added by callbacks are reached in
        // the same pass.
        for (var i = 0; i < Doomed.Count; i++)
        {
            var (item, due) = Doomed[i];
            if (due > Time.Exact && item.Exists())
                Doomed[kept++] = (item, due);
            else if (item is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (item is Component component)
                component.RemoveNow();
        }
        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    public static void Clear() => Doomed.Clear();
}
