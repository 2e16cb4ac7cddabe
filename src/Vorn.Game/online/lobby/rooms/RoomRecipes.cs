namespace Vorn;

/// <summary>Turns room descriptions into the properties that a room carries, and back.</summary>
public static class RoomRecipes
{
    /// <summary>Stands for the password in a private room's properties. The relay checks the real one.</summary>
    public const string PasswordMarker = "*";

    public static PropertyTable PropertiesOf(VornRoomInfo room) =>
        new()
        {
            [PropertiesKeys.TimeRoomKey] = room.time,
            [PropertiesKeys.GameModeKey] = room.gameMode,
            [PropertiesKeys.RoomSceneID] = room.sceneId,
            [PropertiesKeys.RoomRoundKey] = room.roundStyle,
            [PropertiesKeys.TeamSelectionKey] = room.autoTeamSelection,
            [PropertiesKeys.RoomGoal] = room.goal,
            [PropertiesKeys.RoomFriendlyFire] = room.friendlyFire,
            [PropertiesKeys.MaxPing] = room.maxPing,
            [PropertiesKeys.RoomPassword] = room.isPrivate ? PasswordMarker : "",
            [PropertiesKeys.WithBotsKey] = room.withBots,
            [PropertiesKeys.RoomWeaponOption] = room.WeaponOption,
        };

    /// <summary>Null for a room that this game cannot play: anyone can list a room with any properties.</summary>
    public static VornRoomInfo? Read(IRoomInfo room)
    {
        var (table, data) = (room.Properties, kv_GameData.Instance);
        var isPlayable =
            table.TryGet(PropertiesKeys.RoomSceneID, out int map)
            && (uint)map < data.AllScenes.Count
            && table.TryGet(PropertiesKeys.GameModeKey, out GameMode mode)
            && mode.GetModeInfo() is not null
            && table.TryGet(PropertiesKeys.MaxPing, out int _)
            && table.Get<byte>(PropertiesKeys.RoomWeaponOption) <= data.allowedWeaponOnlyOptions.Count();
        if (!isPlayable)
            return null;

        var info = new VornRoomInfo { roomName = room.Name, maxPlayers = room.MaxPlayers };
        info.GetProps(table);
        info.password = room.IsPrivate ? PasswordMarker : "";
        return info;
    }

    /// <summary>The room that quick play opens when it finds none.</summary>
    public static VornRoomInfo RandomPublic(string nickName, GameModeSettings[] modes, int maxPing)
    {
        var maps = kv_GameData.Instance.AllScenes;
        var map = Rng.Range(0, maps.Count);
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
