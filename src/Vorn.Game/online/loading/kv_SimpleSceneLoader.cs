namespace Vorn;

/// <summary>Loads scenes at once, except a map when the scene has a loader with a progress screen.</summary>
public class kv_SimpleSceneLoader : kv_SceneLoaderBase
{
    public override void LoadScene(string sceneName, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.Load(sceneName, mode);

    public override void LoadScene(int sceneID, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.Load(Scenes.Names[sceneID], mode);

    public override void LoadMapScene(string mapSceneName)
    {
        if (!kv_MapSceneLoaderBase.LoadMapScene(mapSceneName))
            base.LoadMapScene(mapSceneName);
    }
}
