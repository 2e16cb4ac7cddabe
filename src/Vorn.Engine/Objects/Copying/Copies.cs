namespace Vorn.Engine;

/// <summary>
/// Deep copies of templates, live objects and assets. References inside the copied tree, those held by bound delegates
/// included, lead to the copy's own parts; references to assets and to objects outside it stay as they are.
/// </summary>
public static class Copies
{
    /// <summary>Copies an object with its local pose, under <paramref name="parent"/> or into the active scene.</summary>
    /// <param name="prepare">Runs on the finished copy before any of its callbacks.</param>
    public static SceneObject Copy(
        this SceneObject source,
        Transform? parent = null,
        Action<SceneObject>? prepare = null
    )
    {
        var copy = Detached(source, parent);
        prepare?.Invoke(copy);
        return Settle(copy);
    }

    /// <summary>Copies an object to a pose in the world.</summary>
    public static SceneObject Copy(
        this SceneObject source,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? prepare = null
    )
    {
        var copy = Detached(source, parent);
        copy.Transform.SetPose(position, rotation);
        prepare?.Invoke(copy);
        return Settle(copy);
    }

    /// <summary>Copies a component's whole object, and answers the matching component of the copy.</summary>
    public static T CopyObject<T>(this T source, Transform? parent = null)
        where T : Component => Counterpart(source, source.SceneObject.Copy(parent));

    /// <inheritdoc cref="CopyObject{T}(T, Transform?)"/>
    public static T CopyObject<T>(this T source, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => Counterpart(source, source.SceneObject.Copy(position, rotation, parent));

    /// <summary>Copies an asset with its own lists and records. Other assets that it refers to stay shared.</summary>
    public static T Copy<T>(this T source)
        where T : Asset => (T)Copier.Take().CopyAsset(source);

    internal static SceneObject Detached(SceneObject source, Transform? parent)
    {
        var copy = Copier.Take().CopyTree(source);
        copy.Name += SceneObject.CopySuffix;
        parent.OrNull()?.Adopt(copy.Transform);
        return copy;
    }

    private static SceneObject Settle(SceneObject copy)
    {
        copy.MoveTo(copy.Transform.Parent is { } parent ? parent.SceneObject.Scene : Scenes.Active);
        return copy;
    }

    private static T Counterpart<T>(T source, SceneObject copy)
        where T : Component => (T)copy.Components.First(component => component.GetType() == source.GetType());
}
