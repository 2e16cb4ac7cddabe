/*
 * Turns the form's choices into the VornRoomInfo that describes a new room. The form mostly holds
 * option indexes, and BuildRoomInfo looks each one up in the array that filled its selector. It
 * therefore needs both the form and the lobby, and throws when either is absent.
 */
namespace Vorn;

/// <summary>Reads a room's description from the form.</summary>
public class kv_LobbyRoomCreator : Component
{
    private static kv_LobbyRoomCreator? _instance;

    public string defaultRoomPrefix = "Room";

    public static kv_LobbyRoomCreator? Instance => Scenes.Find(ref _instance);

    public IReadOnlyList<MapInfo> MapList => kv_GameData.Instance.AllScenes;

    public VornRoomInfo BuildRoomInfo()
    {
        if (kv_LobbyRoomCreatorUI.Instance is not { } form || kv_Lobby.Instance is not { } lobby)
            throw new InvalidOperationException("A room can only be described in the lobby.");

        var mode = form.CurrentGameMode;
        // The mode outranks the form: bots need the consent of both, and a forced round style
        // replaces the player's choice. With timeLimits of 300 and 600, TimeLimit 1 gives 600.
        return new VornRoomInfo
        {
            roomName = form.RoomName,
            sceneId = form.Map,
            maxPlayers = mode.maxPlayers[form.MaxPlayer],
            maxPing = lobby.MaxPing[form.MaxPing],
            goal = mode.GetGoalValue(form.Goal),
            gameMode = mode.gameMode,
            time = mode.timeLimits[form.TimeLimit],
            password = form.RoomPassword,
            friendlyFire = form.FriendlyFire,
            autoTeamSelection = mode.AutoTeamSelection || form.AutoTeamSelection,
            withBots = mode.supportBots && form.BotsActive,
            roundStyle = mode.HasForcedRoundMode() ? mode.GetAllowedRoundMode() : form.GamePerRound,
            WeaponOption = (byte)form.WeaponOption,
        };
    }
}
