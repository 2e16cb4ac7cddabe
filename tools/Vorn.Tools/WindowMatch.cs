using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>Puts the window into a full offline match.</summary>
internal static class WindowMatch
{
    private const int MostLoadingFrames = 3000;

    /// <summary>Returns once the local player stands on the map.</summary>
    public static void Enter(DesktopHost host, int map)
    {
        var before = kv_PlayerReferences.LocalPlayer;
        kv_OfflineRoom.Launch(
            new VornRoomInfo
            {
                sceneId = map,
                gameMode = GameMode.TDM,
                withBots = true,
                autoTeamSelection = true,
                maxPlayers = 16,
                time = 600,
                goal = 200,
            }
        );
        for (var frame = 0; kv_PlayerReferences.LocalPlayer is not { } player || player == before; frame++)
        {
            if (frame == MostLoadingFrames)
                throw new TimeoutException("The player never spawned.");
            host.Frame();
        }
    }
}
