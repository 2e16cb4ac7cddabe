namespace Vorn.Engine.UI;

/// <summary>Finds the components that want a kind of pointer event, and tells them.</summary>
internal static class PointerTargets
{
    /// <summary>The object itself or its nearest ancestor with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start) => Nearest(start, static component => component is T);

    public static SceneObject? Nearest(SceneObject? start, Func<Component, bool> wanted)
    {
        for (var link = start.Exists() ? start.Transform : null; link is not null; link = link.Parent)
            foreach (var component in link.SceneObject.Components)
                if (component.Enabled && wanted(component))
                    return link.SceneObject;
        return null;
    }

    /// <summary>Reaches an object that has been hidden since the press too, so that it can let go of the pointer.</summary>
    public static void Tell<T>(SceneObject? target, Pointer pointer, Action<T, Pointer> message)
    {
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ Enabled: true } component and T listener))
                continue;
            try
            {
                message(listener, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
