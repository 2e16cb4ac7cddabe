/*
 * Loads the menu and then each map once per mode in a headless host, calling LightBakes.Keep on
 * each to write into the chosen folder. Create declares the command line and hands the folder to
 * Run, which does the work in sequence. Each room has to be left before the next is launched,
 * because the wait for a map only looks for a game manager.
 */
using System.CommandLine;
using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>
/// Bakes the light of the menu and of every map in every mode, as the game would, into a folder that goes beside the
/// program. The game then loads each of them the first time as fast as the next.
/// </summary>
internal static class BakeCommand
{
    /// <summary>
    /// Limit in seconds for each single wait, not for the whole run.
    /// </summary>
    private const float MostLoadingSeconds = 60;

    private static readonly GameMode[] Modes = [GameMode.TDM, GameMode.FFA, GameMode.CTF];

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Required = true, Description = "Where the files go." };
        var command = new Command("bake", "Bakes the light of the menu and of every map.") { folder };
        command.SetAction(line => Run(line.GetValue(folder)!));
        return command;
    }

    private static int Run(DirectoryInfo folder)
    {
        using var host = new HeadlessHost { RecordsSounds = false };
        GameContent.Install();
        folder.Create();
        // Changed before any scene loads, so that rooms start without a countdown and lead
        // directly to the map.
        var settings = kv_GameData.CoreSettings;
        (settings.useCountDownOnStart, settings.lobbyJoinMethod) = (false, LobbyJoinMethod.DirectToMap);

        Scenes.Load(MainMenu.SceneName);
        host.RunUntil(() => Scenes.Active?.Name == MainMenu.SceneName, MostLoadingSeconds);
        var baked = LightBakes.Keep(folder.FullName) ? 1 : 0;
        for (var map = 0; map < kv_GameData.Instance.AllScenes.Count; map++)
        {
            foreach (var mode in Modes)
            {
                kv_OfflineRoom.Launch(
                    new()
                    {
                        gameMode = mode,
                        sceneId = map,
                        withBots = true,
                        autoTeamSelection = true,
                        maxPlayers = 16,
                    }
                );
                host.RunUntil(() => kv_GameManager.Instance is not null, MostLoadingSeconds);
                baked += LightBakes.Keep(folder.FullName) ? 1 : 0;
                kv_RoomMenu.Instance?.LeaveRoom(RoomLeaveCause.UserAction, true);
                // Gives the old room time to go; a manager still present would satisfy the next
                // wait at once, before the new map had loaded.
                host.Run(1);
            }
        }
        // Counts everything in the folder, which is not emptied first, so files from an earlier
        // run are included and the number can differ from the scenes baked.
        var files = folder.GetFiles("*.light");
        Console.WriteLine(
            $"Baked {baked} scenes into {files.Length} files, {files.Sum(file => file.Length) / 1024} KB, in {folder.FullName}"
        );
        // The exit code reports failure only when nothing at all was kept; a partly successful run
        // still returns 0.
        return baked > 0 ? 0 : 1;
    }
}
