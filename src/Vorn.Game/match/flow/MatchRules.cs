namespace Vorn;

/// <summary>What the match's components ask about the room they play in.</summary>
internal static class MatchRules
{
    /// <summary>The settings of the room's game mode; null outside a room.</summary>
    public static GameModeSettings? Current =>
        kv_Network.CurrentRoom is { } room ? kv_GameData.GetGameModeInfo(room.GetGameMode()) : null;

    public static RoundStyle RoundStyle => kv_RoomSettings.GetRoomInfo()?.roundStyle ?? RoundStyle.OneMatch;

    public static int PlayersIn(Team team) => kv_Network.PlayerList.Count(player => player.GetPlayerTeam() == team);

    public static int ScoreOf(Team team) => kv_Network.CurrentRoom?.GetRoomScore(team) ?? 0;

    /// <summary>Runs now, or when the interface has started.</summary>
    public static void WithInterface(Action<kv_UIReferences> work) =>
        kv_UIReferences.SafeUIInvoke(() =>
        {
            if (kv_UIReferences.Instance is { } hub)
                work(hub);
        });
}
