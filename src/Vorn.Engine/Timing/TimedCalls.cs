/*
 * Keeps calls with their due game time in one list, and Run makes those whose time has come. The
 * calls are structs, so they are changed through references into the list's storage. A cancelled
 * or finished call only loses its action and stays until Run sweeps it out, which keeps indexes
 * valid when an action cancels others. The owner's PendingCalls counts its calls that have not
 * ended.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>Calls that wait for a moment of game time. Components schedule theirs with <see cref="Component.CallAfter"/>.</summary>
public static class TimedCalls
{
    private static readonly List<Call> Calls = [];

    /// <summary>Schedules a call that belongs to no object, and so outlives scenes.</summary>
    public static void After(float seconds, Action action) => Add(null, action, seconds, period: 0);

    internal static void Add(Component? owner, Action action, float seconds, float period)
    {
        if (owner is { IsDestroyed: true })
            return;

        owner?.PendingCalls += 1;
        Calls.Add(new Call(owner, action, Time.Exact + seconds, period));
    }

    internal static void Cancel(Component owner, Action? action)
    {
        if (owner.PendingCalls == 0)
            return;

        foreach (ref var call in CollectionsMarshal.AsSpan(Calls))
        {
            if (call.Matches(owner, action))
                call.End();
        }
    }

    internal static bool IsPending(Component owner, Action? action)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(Calls))
        {
            if (call.Matches(owner, action))
                return true;
        }
        return false;
    }

    internal static void Run()
    {
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            // Taken anew for each index, since an action may add calls and so move the list's
            // storage.
            ref var call = ref CollectionsMarshal.AsSpan(Calls)[i];
            if (call.Action is not { } action || call.Due > Time.Exact)
                continue;

            var owner = call.Owner;
            // Settled before the action runs, so that the action can cancel its own repetition.
            // With due 10 and period 0.5, a run at 10.2 sets 10.5, but a run at 12 sets 12, so
            // missed periods are not made up one by one.
            if (call.Period > 0)
                call.Due = Math.Max(call.Due + call.Period, Time.Exact);
            else
                call.End();
            Runtime.Guard(action, owner);
        }
        Calls.RemoveAll(static call => call.Action is null);
    }

    internal static void Clear() => Calls.Clear();

    private record struct Call(Component? Owner, Action? Action, double Due, float Period)
    {
        /// <summary>
        /// A null action matches all the owner's pending calls. An ended call matches nothing, so
        /// it cannot lower the count twice.
        /// </summary>
        public readonly bool Matches(Component owner, Action? action) =>
            Owner == owner && Action is not null && (action is null || action == Action);

        public void End()
        {
            Action = null;
            Owner?.PendingCalls -= 1;
        }
    }
}
