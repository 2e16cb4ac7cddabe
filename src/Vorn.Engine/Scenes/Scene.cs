namespace Vorn.Engine;

/// <summary>
/// A set of objects that is loaded and unloaded as one. Its objects lie dormant while it is built, and are all created
/// together when it is complete.
/// </summary>
public sealed class Scene(string name)
{
    private readonly List<SceneObject> roots = [];

    public string Name { get; } = name;

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes an empty root object.</summary>
    public SceneObject Add(string name, Vector3 position = default, Vector3 angles = default)
    {
        var root = new SceneObject(name, this);
        root.Transform.SetLocalPose(position, Quaternion.Euler(angles));
        return root;
    }

    /// <summary>Places a copy of a template, under the template's own name.</summary>
    public SceneObject Add(SceneObject template, Vector3 position = default, Vector3 angles = default)
    {
        var root = Copies.Detached(template, parent: null);
        root.Name = template.Name;
        root.Transform.SetLocalPose(position, Quaternion.Euler(angles));
        root.MoveTo(this);
        return root;
    }

    /// <summary>Every component of a kind in this scene, active or not, root by root and depth first.</summary>
    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in roots)
            root.CollectInChildren(found, includeInactive: true);
        return found;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal Scene Open()
    {
        IsLoaded = true;
        Activation.Refresh([.. roots]);
        return this;
    }

    /// <summary>Everything is disabled before anything is destroyed, so that leaving components still find each other.</summary>
    internal static void Close(IReadOnlyList<Scene> scenes)
    {
        foreach (var scene in scenes)
            scene.IsLoaded = false;
        Activation.Refresh([.. scenes.SelectMany(scene => scene.roots)]);

        foreach (var scene in scenes)
        {
            while (scene.roots.Find(root => !root.IsBeingDestroyed) is { } root)
                root.DestroyNow();
        }
    }
}
