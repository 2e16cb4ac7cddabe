namespace Vorn;

/// <summary>Loads a map behind a screen that shows the progress.</summary>
public abstract class kv_MapSceneLoaderBase : Component
{
    private static kv_MapSceneLoaderBase? instance;

    public static kv_MapSceneLoaderBase? Instance => Scenes.Find(ref instance);

    /// <summary>False when the scene has no such loader.</summary>
    public static bool LoadMapScene(string sceneName)
    {
        Instance?.LoadMap(sceneName);
        return Instance is not null;
    }

    public abstract void LoadMap(string sceneName);
}
