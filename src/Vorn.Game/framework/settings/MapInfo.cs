namespace Vorn;

/// <summary>A map as the lobby offers it.</summary>
public sealed class MapInfo
{
    public string ShowName = "";

    /// <summary>The name of the scene to load.</summary>
    public string RealSceneName = "";

    public string Path = "";
    public Sprite? Preview;
    public List<GameMode> NoAllowedGameModes = [];

    /// <summary>Those of the given modes that can be played here, in the same order.</summary>
    public GameModeSettings[] GetAllowedGameModes(IEnumerable<GameModeSettings> all) =>
        [.. all.Where(mode => !NoAllowedGameModes.Contains(mode.gameMode))];
}
