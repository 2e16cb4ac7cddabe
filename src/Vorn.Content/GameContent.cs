namespace Vorn.Content;

/// <summary>The catalogue of everything that the game loads by name. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    /// <summary>Registers every scene, asset and template, and starts the game. A host calls this once, before the first frame.</summary>
    public static void Install()
    {
        GameAssets.Register();
        Scenes.Register(nameof(LightStudy), LightStudy.Build);
        foreach (var map in Map.All)
            Scenes.Register(map.Name, map.Build);

        GameStart.Run();
    }
}
