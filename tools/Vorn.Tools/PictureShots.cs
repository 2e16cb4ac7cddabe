using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>
/// The pictures that the window tests hold against those kept in the repository. Each comes out the same in every run:
/// the frames have a fixed length, chance starts from one seed, the bots stand still and nobody touches the mouse.
/// </summary>
internal static class PictureShots
{
    /// <summary>Small enough for the repository, large enough to read the interface.</summary>
    public const string Size = "640x360";

    public const int Seed = 20_261_229;

    private const int FramesASecond = 60;

    public static IEnumerable<(string Name, Action SetUp)> All(DesktopHost host)
    {
        foreach (var map in Map.All)
        foreach (var (index, view) in map.Markers(MarkerKind.Viewpoint).Index())
            yield return ($"{map.Name}-{index + 1}".ToLowerInvariant(), () => ShotsCommand.Show(map, view));
        yield return ("menu", () => Menu(host));
        yield return ("hud", () => Hud(host));
        yield return ("soldier", () => SoldierShots.Portrait(host, SoldierShots.Stance.Standing, alone: true));
        yield return ("workshop", () => Scenes.Load(CustomizerScene.Name));
    }

    private static void Menu(DesktopHost host)
    {
        Scenes.Load(MainMenu.SceneName);
        Wait(host, 2);
    }

    /// <summary>
    /// The player alone on his spawn point with his first weapon up, after the countdown, once the match's opening
    /// notes have faded.
    /// </summary>
    private static void Hud(DesktopHost host)
    {
        WindowMatch.Enter(host, map: 0, change: room => room.withBots = false);
        for (var frame = 0; kv_MatchTimeManagerBase.Instance is { TimeState: RoomTimeState.Countdown }; frame++)
        {
            if (frame > 20 * FramesASecond)
                throw new TimeoutException("The countdown never ended.");
            host.Frame(1f / FramesASecond);
        }
        Wait(host, 6);
    }

    private static void Wait(DesktopHost host, float seconds)
    {
        for (var frame = 0; frame < seconds * FramesASecond; frame++)
            host.Frame(1f / FramesASecond);
    }
}
