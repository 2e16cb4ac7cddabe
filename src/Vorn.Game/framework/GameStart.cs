namespace Vorn;

/// <summary>What happens once for each run, when the content is installed and before the first scene loads.</summary>
public static class GameStart
{
    public static void Run()
    {
        GameLayers.Install();
        kv_Hook.Initialize();
        kv_Vorn.OnGameStart();
        kv_GameData.OnGameStart();
        new SceneObject("Gyroscope").Add(new kv_GyroManager());
    }
}
