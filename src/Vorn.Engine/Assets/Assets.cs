namespace Vorn.Engine;

/// <summary>Assets and templates by name. Each is made on first use and then kept.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Lazy<EngineObject>> Entries = [];

    public static IReadOnlyCollection<string> Names => Entries.Keys;

    public static void Register(string name, Func<EngineObject> make) =>
        Entries[name] = new Lazy<EngineObject>(() => Named(make(), name), LazyThreadSafetyMode.None);

    /// <summary>Null when nothing has that name, or when it is of another type.</summary>
    public static T? Load<T>(string name)
        where T : EngineObject => Entries.GetValueOrDefault(name)?.Value as T;

    /// <summary>Like <see cref="Load{T}"/>, for an asset that the caller cannot work without.</summary>
    public static T Require<T>(string name)
        where T : EngineObject =>
        Load<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{name}'.");

    internal static void Clear() => Entries.Clear();

    private static EngineObject Named(EngineObject made, string name)
    {
        if (made is Asset { Name: "" } asset)
            asset.Name = name;
        return made;
    }
}
