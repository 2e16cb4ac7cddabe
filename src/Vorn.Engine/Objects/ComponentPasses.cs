/*
 * Keeps a list of components per frame callback and calls them in the order of enlisting. Enlist
 * adds a component as it goes live; Run first lets StartPending serve the waiting starts, then
 * walks its own list. A component that stops being live stays listed until a walk reaches and
 * drops it. Component.Listed records its memberships, so switching off and on between walks does
 * not add it twice.
 */
using System.Reflection;

namespace Vorn.Engine;

[Flags]
internal enum Passes
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>The lists of live components for each frame callback. A class pays only for those that it overrides.</summary>
internal static class ComponentPasses
{
    private static readonly Passes[] All = [Passes.Start, Passes.FixedUpdate, Passes.Update, Passes.LateUpdate];
    private static readonly List<Component>[] Lists =
    [
        [],
        [],
        [],
        [],
    ];
    private static readonly Dictionary<Type, Passes> Overridden = [];
    private static int nextToStart;

    public static void Enlist(Component component)
    {
        var wanted = OverriddenBy(component.GetType());
        if (component.HasStarted)
            wanted &= ~Passes.Start;

        foreach (var pass in All)
        {
            if ((wanted & ~component.Listed & pass) != 0)
                ListOf(pass).Add(component);
        }
        component.Listed |= wanted;
    }

    /// <summary>Starts whoever waits for it, including what those starts create. May be entered again from a start.</summary>
    public static void StartPending()
    {
        var waiting = ListOf(Passes.Start);
        while (nextToStart < waiting.Count)
        {
            // The index moves on before the start runs, so a nested call continues with the next
            // component. That call then empties the list and resets the index, which ends the
            // outer loop too.
            var component = waiting[nextToStart++];
            component.Listed &= ~Passes.Start;
            if (component.IsLive && !component.HasStarted)
                component.Run(Passes.Start);
        }
        waiting.Clear();
        nextToStart = 0;
    }

    public static void Run(Passes pass)
    {
        StartPending();

        var list = ListOf(pass);
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsLive)
            {
                component.Listed &= ~pass;
                continue;
            }

            list[kept++] = component;
            // A component enabled during this pass is appended and still reached by the loop, but
            // its start is waiting, so it is kept without being run.
            if ((component.Listed & Passes.Start) == 0)
                component.Run(pass);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    public static void Clear()
    {
        foreach (var list in Lists)
            list.Clear();
    }

    /// <summary>
    /// The bit's position is the index: LateUpdate is 8, which gives 3. The values of Passes and
    /// the order of Lists must agree.
    /// </summary>
    private static List<Component> ListOf(Passes pass) => Lists[BitOperations.TrailingZeroCount((int)pass)];

    private static Passes OverriddenBy(Type type)
    {
        if (Overridden.TryGetValue(type, out var passes))
            return passes;

        foreach (var pass in All)
        {
            var method = type.GetMethod(pass.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                passes |= pass;
        }
        return Overridden[type] = passes;
    }
}
