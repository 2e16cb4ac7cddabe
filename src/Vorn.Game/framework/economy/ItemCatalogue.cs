/*
 * Builds the list of unlockable items by finding marked static methods through reflection, calling
 * them and joining their lists. Collect takes the methods either from a fresh search of the game's
 * assembly or from the names that CacheCollectors stored in the global references. The stored
 * names spare the search, but they go stale when a collector is added or renamed, until
 * CacheCollectors runs again.
 */
using System.Reflection;

namespace Vorn;

/// <summary>Gathers the items of every method that carries <see cref="VornGameItemCollectorAttribute"/>.</summary>
internal static class ItemCatalogue
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Assembly Game => typeof(ItemCatalogue).Assembly;

    /// <summary>
    /// An empty cache forces a search even when none is asked for. A stored name that no longer
    /// resolves gives a null method, which adds no items instead of throwing.
    /// </summary>
    public static List<VornGameItem> Collect(bool search)
    {
        var cached = kv_GlobalReferences.I.gameItemCollectors;
        var collectors =
            search || cached.Count == 0
                ? FindCollectors()
                : cached.Select(entry => Game.GetType(entry.typeName)?.GetMethod(entry.methodName, AnyStatic));
        // Both nulls are needed by the call: no instance, as the methods are static, and no
        // arguments, so a collector with parameters would throw here.
        return [.. collectors.SelectMany(collector => collector?.Invoke(null, null) as List<VornGameItem> ?? [])];
    }

    public static void CacheCollectors() =>
        kv_GlobalReferences.I.gameItemCollectors = [
            .. FindCollectors()
                .Select(method => new kv_GlobalReferences.MethodInfoCache($"{method.DeclaringType}", method.Name)),
        ];

    /// <summary>
    /// The return type must match exactly: a marked method that returns an array or IEnumerable is
    /// left out without an error.
    /// </summary>
    private static IEnumerable<MethodInfo> FindCollectors() =>
        Game.GetTypes()
            .SelectMany(type => type.GetMethods(AnyStatic))
            .Where(method => method.IsDefined(typeof(VornGameItemCollectorAttribute)))
            .Where(method => method.ReturnType == typeof(List<VornGameItem>));

    /// <summary>
    /// A weapon's ItemID is its position in AllWeapons, so reordering that list changes which
    /// weapon an id means.
    /// </summary>
    [VornGameItemCollector]
    private static List<VornGameItem> CollectDefaultItems() =>
        [
            .. kv_Vorn.AllWeapons.Select(
                (weapon, id) =>
                    new VornGameItem
                    {
                        Name = weapon.Name,
                        ItemID = id,
                        Icon = weapon.GunIcon,
                        Unlockability = weapon.Unlockability,
                    }
            ),
        ];
}
