/*
 * Carries out the change of round for the match clock, whose StartNewRound calls Begin after
 * restarting the countdown or the clock. KeepData skips both the clearing at the start and the
 * interface, spectator and team steps at the end. What lies between, finishing the game mode's
 * match, relisting the room and respawning bots, runs either way.
 */
namespace Vorn;

/// <summary>Sets the room, the cameras and the local player up for a new round.</summary>
internal static class RoundChange
{
    public static void Begin(kv_MatchTimeManagerBase.NewRoundOptions options)
    {
        if (!options.KeepData)
            ClearLastRound();

        kv_GameManager.FinishGameModeMatch();
        // Reopens a room that the clock may have closed near the end of a match, unless the rules
        // keep started games unlisted.
        if (MatchRules.Current is not { UnlistGameAfterStarted: true })
            kv_Network.SetRoomAvailable(true);
        kv_AIMananger.Instance?.RespawnAllBots(true);

        if (options.RespawnPlayer)
            kv_GameManager.Instance?.SpawnPlayerWithCurrentTeam();
        if (options.KeepData)
            return;

        kv_UIReferences.Instance?.ResetRound();
        if (kv_SpectatorModeBase.IsSpectator)
            kv_SpectatorModeBase.Instance?.SetActiveSpectatorMode(true);
        else if (kv_RoomSettings.Instance is { AutoTeamSelection: true } settings)
            settings.EnterNewRound();
    }

    /// <summary>
    /// Has to come first in Begin, since it destroys the local player, whom Begin may then spawn
    /// anew.
    /// </summary>
    private static void ClearLastRound()
    {
        kv_RoomSettings.Instance?.ResetRoom();
        kv_AIMananger.Instance?.ResetStatistics();
        if (kv_GameManager.Instance is { } manager)
        {
            manager.DestroyPlayer(true);
            manager.StartPlayTime = Time.Now;
        }

        kv_GameManager.Headshots = 0;
        kv_VornDatabase.PlayTime.StartRecordingTime();
        kv_RoomCameraBase.Instance?.SetCameraMode(kv_RoomCameraBase.CameraMode.MapPreview);
    }
}
