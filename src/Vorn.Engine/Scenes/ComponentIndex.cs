/*
 * Files each component under its exact runtime class, and answers a search for a class or
 * interface from the lists of the classes assignable to it. The matching lists are remembered per
 * searched type as the same objects that Add fills, so a new component shows up in remembered
 * answers by itself. Only a class seen for the first time can make those answers incomplete, and
 * Add then drops them. Destroyed components may linger until a prune, so searches filter as they
 * read.
 */
namespace Vorn.Engine;

/// <summary>The components of the loaded scenes by class, so that a search by type never walks the scenes.</summary>
internal static class ComponentIndex
{
    private static readonly Dictionary<Type, List<Component>> ByClass = [];
    private static readonly Dictionary<Type, List<List<Component>>> ByQuery = [];

    public static void Add(Component component)
    {
        if (component.IsIndexed)
            return;

        component.IsIndexed = true;
        if (!ByClass.TryGetValue(component.GetType(), out var list))
        {
            ByClass[component.GetType()] = list = [];
            ByQuery.Clear();
        }

        // Destroyed components leave only when their room is needed.
        if (list.Count == list.Capacity)
            Prune(list);
        list.Add(component);
    }

    public static T? Find<T>(bool includeInactive)
        where T : class
    {
        Component? inactive = null;
        foreach (var list in ListsFor(typeof(T)))
        {
            foreach (var component in list)
            {
                if (component.IsDestroyed)
                    continue;
                if (component.SceneObject.IsActiveInScene)
                    return component as T;
                // The search goes on, since an active component in a later list still wins over
                // this one.
                inactive ??= component;
            }
        }
        return includeInactive ? inactive as T : null;
    }

    public static List<T> FindAll<T>(bool includeInactive) =>
        [
            .. ListsFor(typeof(T))
                .SelectMany(list => list)
                .Where(component => component.Exists() && (includeInactive || component.SceneObject.IsActiveInScene))
                .Cast<T>(),
        ];

    public static void CollectLive<T>(List<T> found)
    {
        foreach (var list in ListsFor(typeof(T)))
        {
            foreach (var component in list)
            {
                if (component.IsLive && component is T match)
                    found.Add(match);
            }
        }
    }

    public static void Prune()
    {
        foreach (var list in ByClass.Values)
            Prune(list);
    }

    /// <summary>
    /// Removes in place, because ByQuery holds references to the same list.
    /// </summary>
    private static void Prune(List<Component> list) => list.RemoveAll(static component => component.IsDestroyed);

    private static List<List<Component>> ListsFor(Type query)
    {
        if (ByQuery.TryGetValue(query, out var lists))
            return lists;

        // An empty answer is remembered too, so a repeated miss costs one lookup until a new class
        // arrives.
        lists = ByQuery[query] = [];
        foreach (var (type, list) in ByClass)
        {
            if (type.IsAssignableTo(query))
                lists.Add(list);
        }
        return lists;
    }
}
