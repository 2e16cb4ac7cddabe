using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// A named node of a scene that carries components. An object outside every scene is a template: it is never active,
/// and exists to be copied.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";
    public const string CopySuffix = "(Copy)";

    // A destruction may destroy others from its callbacks, so each takes its own list, and hands it back when done.
    [ThreadStatic]
    private static Stack<List<Component>>? spareDoomedLists;

    private readonly List<Component> components;

    /// <summary>Makes an empty object in the active scene.</summary>
    public SceneObject(string name)
        : this(name, Scenes.Active) { }

    /// <param name="capacity">The number of components, the transform among them, that it is to carry.</param>
    internal SceneObject(string name, Scene? scene, int capacity = 4)
    {
        components = new(capacity);
        Name = name;
        Transform = Attach(new Transform());
        MoveTo(scene);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>One of the 32 <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>A promise that the object never moves, so that its drawing, light and navigation can be baked.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when the object and all above it are active, in a loaded scene.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the first callback of the object's destruction on.</summary>
    public bool IsBeingDestroyed { get; private set; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Makes the root of a template.</summary>
    public static SceneObject NewTemplate(string name) => new(name, scene: null);

    /// <summary>A template with room for as many components and children as the original that it copies.</summary>
    internal static SceneObject NewTemplate(string name, SceneObject like)
    {
        var template = new SceneObject(name, scene: null, like.components.Count);
        template.Transform.ReserveChildren(like.Transform.Children.Count);
        return template;
    }

    /// <summary>Adds a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        if (Scene is { IsLoaded: true })
            ComponentIndex.Add(component);
        component.Reconcile();
        return component;
    }

    /// <summary>Makes an empty child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default, Vector3 localAngles = default)
    {
        var child = NewTemplate(name);
        child.Layer = Layer;
        child.Transform.SetLocalPose(localPosition, Quaternion.Euler(localAngles));
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>The object's first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the object cannot work without.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this object or above it, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>The first match on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (includeInactive || child.IsActive)
                found = child.GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every match on this object and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary><see cref="GetAllInChildren{T}"/>, appending to a list that the caller keeps.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
        {
            if (component is T match)
                found.Add(match);
        }
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i].SceneObject;
            if (includeInactive || child.IsActive)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Creation, enable and disable callbacks run before this returns.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active || IsBeingDestroyed)
            return;

        IsActive = active;
        Activation.Refresh([this]);
    }

    /// <summary>Puts this object and everything below it on one layer.</summary>
    public void SetLayerInChildren(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.SetLayerInChildren(layer);
    }

    /// <summary>Makes this a root that no scene load removes.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        MoveTo(Scenes.Persistent);
    }

    /// <summary>Destroys the object and its children at the end of the frame, or after some game time.</summary>
    public void Destroy(float seconds = 0) => Destruction.Schedule(this, seconds);

    public void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;

        var spares = spareDoomedLists ??= [];
        var doomed = spares.TryPop(out var spare) ? spare : [];
        CollectInChildren(doomed, includeInactive: true);
        foreach (var component in doomed)
            component.SceneObject.IsBeingDestroyed = true;

        Activation.Refresh([this]);
        foreach (var component in doomed)
            component.NotifyDestroyed();
        foreach (var component in doomed)
        {
            component.MarkDestroyed();
            component.SceneObject.IsDestroyed = true;
        }
        doomed.Clear();
        spares.Push(doomed);

        Scene?.RemoveRoot(this);
        Transform.LeaveParent();
    }

    public override string ToString() => Path;

    internal T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        return component;
    }

    internal void Forget(Component component) => components.Remove(component);

    /// <summary>Settles the object into a scene, or into its parent's, after it was made or reparented.</summary>
    internal void MoveTo(Scene? scene)
    {
        Scene?.RemoveRoot(this);
        if (Transform.Parent is null)
            scene?.AddRoot(this);
        Scene = scene;
        Activation.Refresh([this]);
    }

    /// <summary>Brings scene and activity up to date down the tree, noting the components that are owed a callback.</summary>
    internal void Refresh(List<Component> affected)
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is not null)
            Scene = parent.Scene;

        var isLoaded = Scene is { IsLoaded: true };
        var active = isLoaded && IsActive && !IsBeingDestroyed && (parent?.IsActiveInScene ?? true);
        var changed = active != IsActiveInScene;
        IsActiveInScene = active;

        foreach (var component in CollectionsMarshal.AsSpan(components)[1..])
        {
            if (isLoaded)
                ComponentIndex.Add(component);
            if (changed)
                affected.Add(component);
            if (changed && !active)
                component.StopRoutines();
        }
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.Refresh(affected);
    }
}
