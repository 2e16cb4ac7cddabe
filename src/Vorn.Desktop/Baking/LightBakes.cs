namespace Vorn.Desktop;

/// <summary>Bakes the light of scenes ahead, so that the game finds it beside itself the first time it loads them.</summary>
public static class LightBakes
{
    /// <summary>The folder beside the program that it reads bakes from.</summary>
    public const string FolderName = "light";

    /// <summary>Bakes what the loaded scenes hold that never moves, as the window would, into the folder.</summary>
    /// <returns>Whether there was anything to bake.</returns>
    public static bool Keep(string folder)
    {
        var (own, shipped) = (LightCache.Folder, LightCache.Shipped);
        (LightCache.Folder, LightCache.Shipped, LightCache.IsShipping) = (null, folder, true);
        try
        {
            var lighting = SceneLighting.Current ?? SceneRenderer.DefaultLighting;
            return BakedWorld.OfLiveScenes(lighting, Daylight.Of(lighting)) is not null;
        }
        finally
        {
            (LightCache.Folder, LightCache.Shipped, LightCache.IsShipping) = (own, shipped, false);
        }
    }
}
