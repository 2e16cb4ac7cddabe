namespace Vorn.Engine;

/// <summary>Hands physics news to the running components of an object.</summary>
internal static class Listeners
{
    public static void Tell<TListener, TNews>(Component about, TNews news, Action<TListener, TNews> tell)
    {
        var components = about.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsLive: true } component and TListener listener))
                continue;

            try
            {
                tell(listener, news);
            }
            catch (Exception error)
            {
                Log.Exception(error, component);
            }
        }
    }

    /// <summary>Tells the collider's object, and its body's where that is another.</summary>
    public static void TellWithBody<TListener, TNews>(Collider about, TNews news, Action<TListener, TNews> tell)
    {
        Tell(about, news, tell);
        if (about.Body is { } body && body.SceneObject != about.SceneObject)
            Tell(body, news, tell);
    }
}
