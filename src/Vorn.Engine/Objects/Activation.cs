namespace Vorn.Engine;

/// <summary>
/// Switches trees of objects on and off. Every flag is settled before the first callback runs, so a component that is
/// being created finds the rest of its tree already active.
/// </summary>
internal static class Activation
{
    // Callbacks activate other objects, so each level of nesting needs a list of its own.
    private static readonly Stack<List<Component>> SpareLists = [];

    public static void Refresh(ReadOnlySpan<SceneObject> roots)
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        foreach (var root in roots)
            root.Refresh(affected);

        for (int? order = int.MinValue; order is not null; )
            order = Reconcile(affected, order.Value);

        affected.Clear();
        SpareLists.Push(affected);
    }

    /// <summary>Serves the components of one creation order and answers the next order in use.</summary>
    private static int? Reconcile(List<Component> affected, int order)
    {
        int? next = null;
        foreach (var component in affected)
        {
            var own = component.CreationOrder;
            if (own == order)
                component.Reconcile();
            else if (own > order && (next is null || own < next))
                next = own;
        }
        return next;
    }
}
