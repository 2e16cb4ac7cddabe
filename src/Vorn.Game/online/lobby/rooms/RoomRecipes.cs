namespace Vorn;

/// <summary>Descriptions of rooms that no form has filled in.</summary>
public static class RoomRecipes
{
    /// <summary>Null for a room that this game cannot play: anyone can list a room with any properties.</summary>
    public static VornRoomInfo? Read(IRoomInfo room) =>
        new VornRoomInfo(room) { password = room.IsPrivate ? VornRoomInfo.HiddenPassword : "" }
            is { IsPlayable: true } info
            ? info
            : null;

    /// <summary>The room that quick play opens when it finds none.</summary>
    public static VornRoomInfo RandomPublic(string nickName, GameModeSettings[] modes, int maxPing)
    {
        var maps = kv_GameData.Instance.AllScenes;
        var map = Rng.Range(0, maps.Count);
        // A mode without bots waits for the players whom quick play brings in after.
        var mode = Rng.Pick(ModesOn(maps[map], modes));
        return new VornRoomInfo
        {
            roomName = $"[PUBLIC] {nickName[..Math.Min(2, nickName.Length)]}{Rng.Range(0, 9999)}",
            gameMode = mode.gameMode,
            time = Rng.Pick(mode.timeLimits),
            sceneId = map,
            roundStyle = mode.GetAllowedRoundMode(),
            autoTeamSelection = mode.AutoTeamSelection,
            goal = mode.GetGoalValue(Rng.Range(0, mode.GameGoalsOptions.Length)),
            maxPing = maxPing,
            password = "",
            withBots = mode.supportBots,
            maxPlayers = Rng.Pick(mode.maxPlayers),
        };
    }

    /// <summary>The modes that a map allows, or all of them when it allows none.</summary>
    public static GameModeSettings[] ModesOn(MapInfo map, GameModeSettings[] modes) =>
        map.GetAllowedGameModes(modes) is { Length: > 0 } allowed ? allowed : modes;
}
