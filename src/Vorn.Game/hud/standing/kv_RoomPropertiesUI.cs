/*
 * Fills whichever labels are assigned from the current room's information as the component starts.
 * Without a room the labels stay untouched, and later changes to the room are not followed.
 */
namespace Vorn;

/// <summary>Describes the room: its name, map, mode, size, time and goal.</summary>
public sealed class kv_RoomPropertiesUI : Component
{
    public Label? roomNameText;
    public Label? mapNameText;
    public Label? gameModeText;
    public Label? maxPlayersText;
    public Label? roundTimeText;
    public Label? goalText;

    /// <summary>
    /// For 8 players this gives "1 VS 7" when the mode has one team and "4 VS 4" otherwise.
    /// </summary>
    internal static string Sides(int maxPlayers, bool oneTeam) =>
        oneTeam ? $"1 VS {maxPlayers - 1}" : $"{maxPlayers / 2} VS {maxPlayers / 2}";

    protected override void Start()
    {
        if (Network.CurrentRoom?.GetRoomInfo() is not { } room)
            return;

        roomNameText?.Text = PeerText.Line(room.roomName);
        mapNameText?.Text = room.GetMapInfo()?.ShowName ?? "";
        gameModeText?.Text = room.gameMode.GetName();
        roundTimeText?.Text = kv_StringUtility.GetTimeFormat(room.time);
        goalText?.Text = $"{room.goal} {room.gameMode.GetModeInfo()?.GoalName}";
        maxPlayersText?.Text = Sides(room.maxPlayers, room.gameMode.IsOneTeamMode());
    }
}
