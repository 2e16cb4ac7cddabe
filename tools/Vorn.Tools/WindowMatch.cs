using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>Puts the window into a full offline match.</summary>
internal static class WindowMatch
{
    private const int MostLoadingFrames = 3000;

    /// <summary>
    /// The game time that a frame of the loading takes: without it, the time that really passes, so that what starts
    /// with the match, such as a soldier's idle motion, starts at another moment in each run.
    /// </summary>
    public static float? LoadingFrame { get; set; }

    /// <summary>Returns once the local player stands on the map.</summary>
    public static void Enter(
        DesktopHost host,
        int map,
        GameMode mode = GameMode.TDM,
        Action<VornRoomInfo>? change = null
    )
    {
        var before = kv_PlayerReferences.LocalPlayer;
        var room = new VornRoomInfo
        {
            sceneId = map,
            gameMode = mode,
            withBots = true,
            autoTeamSelection = true,
            maxPlayers = 16,
            time = 600,
            goal = 200,
        };
        change?.Invoke(room);
        kv_OfflineRoom.Launch(room);
        for (var frame = 0; kv_PlayerReferences.LocalPlayer is not { } player || player == before; frame++)
        {
            if (frame == MostLoadingFrames)
                throw new TimeoutException("The player never spawned.");
            host.Frame(LoadingFrame);
        }
    }
}
