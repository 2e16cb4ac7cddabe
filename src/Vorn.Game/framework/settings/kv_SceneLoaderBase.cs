namespace Vorn;

/// <summary>The way in which the game changes scenes.</summary>
public abstract class kv_SceneLoaderBase : Asset
{
    public static kv_SceneLoaderBase? Instance => kv_GlobalReferences.I.sceneLoader;

    public abstract void LoadScene(string sceneName, SceneLoadMode mode = SceneLoadMode.Single);

    /// <param name="sceneID">An index into <see cref="Scenes.Names"/>.</param>
    public abstract void LoadScene(int sceneID, SceneLoadMode mode = SceneLoadMode.Single);

    /// <summary>Loads a fresh in-match interface, and the map on top of it.</summary>
    public virtual void LoadMapScene(string mapSceneName)
    {
        LoadScene(kv_GameData.Instance.UIScene.Name);
        LoadScene(mapSceneName, SceneLoadMode.Additive);
    }
}
