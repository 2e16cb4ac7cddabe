/*
 * Starts routines and polls the unfinished ones at each moment of the frame that the caller names.
 */
namespace Vorn.Engine;

/// <summary>Every running routine.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>Starts a routine that belongs to no object, and so outlives scenes.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => Start(steps, null);

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        routine.Begin();
        // Begin may already have run it to its end.
        if (routine.IsRunning)
            Running.Add(routine);
        return routine;
    }

    internal static void Run(WaitKind moment)
    {
        // The count is taken first, so a routine started during this pass is not polled until the
        // next.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Poll(moment);
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Clear() => Running.Clear();
}
