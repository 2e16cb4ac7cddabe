namespace Vorn.Engine;

/// <summary>The scenes that exist by name, those that are loaded, and searches across them.</summary>
public static class Scenes
{
    private static readonly OrderedDictionary<string, Action<Scene>[]> Recipes = [];
    private static readonly List<Scene> Open = [];
    private static readonly Queue<SceneLoad> Loads = [];

    /// <summary>Raised after the creation and enable callbacks of a scene's objects.</summary>
    public static event Action<Scene, SceneLoadMode>? Loaded;

    /// <summary>
    /// Raised when a scene that loads in the background has run its steps, before it waits to open. A handler may start
    /// what the scene's first frame would otherwise do, and hold the opening until that is done with
    /// <see cref="SceneLoad.OpenAfter"/>.
    /// </summary>
    public static event Action<SceneLoad>? Built;

    /// <summary>The registered scenes. A scene's number is its place here.</summary>
    public static IReadOnlyList<string> Names => Recipes.Keys;

    public static IReadOnlyList<Scene> AllLoaded => Open;

    /// <summary>The scene that takes new objects: the last one loaded singly, unless set.</summary>
    public static Scene Active { get; set; } = OpenBlank();

    internal static Scene Persistent { get; private set; } = new Scene(nameof(Persistent)).Open();

    /// <summary>Says how a scene is built. The steps run in order; a background load takes one each frame.</summary>
    public static void Register(string name, params Action<Scene>[] steps) => Recipes[name] = steps;

    /// <summary>Loads a scene at the end of this frame, after any that were asked for earlier.</summary>
    public static void Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Enqueue(name, mode, false);

    /// <summary>Null, with an error in the log, for an unknown scene.</summary>
    public static SceneLoad? LoadInBackground(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Enqueue(name, mode, true);

    /// <summary>Builds a scene and leaves it dormant, for inspection.</summary>
    public static Scene Build(string name)
    {
        var load = new SceneLoad(name, Recipes[name], SceneLoadMode.Additive, inBackground: false);
        load.Advance();
        return load.Scene;
    }

    public static void Unload(Scene scene)
    {
        Scene.Close([scene]);
        Open.Remove(scene);
        if (Active == scene)
            Active = Open.Count > 0 ? Open[0] : OpenBlank();
    }

    /// <summary>A component of the loaded scenes, one on an active object first. An index answers, so a miss is cheap.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => ComponentIndex.Find<T>(includeInactive);

    /// <summary>The body of a static <c>Instance</c>: keeps what it found until that is destroyed, then looks again.</summary>
    public static T? Find<T>(ref T? cache, bool includeInactive = true)
        where T : Component => cache.Exists() ? cache : cache = Find<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => ComponentIndex.FindAll<T>(includeInactive);

    /// <summary>The first active object of that name. This walks every scene.</summary>
    public static SceneObject? FindObject(string name) =>
        Open.Append(Persistent)
            .SelectMany(scene => scene.GetAll<Transform>())
            .Select(transform => transform.SceneObject)
            .FirstOrDefault(found => found.IsActiveInScene && found.Name == name);

    internal static void RunLoads()
    {
        while (Loads.TryPeek(out var load) && TryFinish(load))
            Loads.Dequeue();
    }

    internal static void Clear()
    {
        Scene.Close([.. Open, Persistent]);
        Open.Clear();
        Loads.Clear();
        Recipes.Clear();
        ComponentIndex.Prune();
        Loaded = null;
        Built = null;
        Active = OpenBlank();
        Persistent = new Scene(nameof(Persistent)).Open();
    }

    internal static void OnBuilt(SceneLoad load) => Built?.Invoke(load);

    private static SceneLoad? Enqueue(string name, SceneLoadMode mode, bool inBackground)
    {
        if (!Recipes.TryGetValue(name, out var steps))
        {
            Log.Error($"There is no scene named '{name}'.");
            return null;
        }

        var load = new SceneLoad(name, steps, mode, inBackground);
        Loads.Enqueue(load);
        return load;
    }

    private static bool TryFinish(SceneLoad load)
    {
        try
        {
            if (!load.Advance())
                return false;

            Enter(load.Scene, load.Mode);
        }
        catch (Exception error)
        {
            Log.Exception(error, load.Scene);
        }
        return load.IsDone = true;
    }

    private static void Enter(Scene scene, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            Scene.Close(Open);
            Open.Clear();
            ComponentIndex.Prune();
            Active = scene;
        }

        Open.Add(scene);
        scene.Open();
        Loaded?.Invoke(scene, mode);
    }

    private static Scene OpenBlank()
    {
        Open.Add(new Scene("").Open());
        return Open[^1];
    }
}
