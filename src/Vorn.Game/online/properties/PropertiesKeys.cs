/*
 * Room settings, player statistics and custom events travel between clients under the values held
 * here, so clients must share the same ones. VornRoomInfo writes and reads the room settings,
 * kv_Extensions works on player statistics and team scores, and kv_Network routes events by code.
 * The helpers at the end build names for locally stored values and keep booleans there as
 * integers.
 */
namespace Vorn;

/// <summary>The names and codes on which the clients of a room agree, and the keys of stored values.</summary>
public static class PropertiesKeys
{
    // Room properties
    public const string TimeRoomKey = "rTr";
    public const string GameModeKey = "rGm";
    public const string RoomSceneID = "rSi";
    public const string RoomRoundKey = "rGpr";
    public const string RoomGoal = "rG";
    public const string TeamSelectionKey = "rAt";
    public const string RoomFriendlyFire = "rFf";
    /// <summary>
    /// Both team scores are raised through AddToProperty in kv_Extensions.SetTeamScore, and are not
    /// among the settings VornRoomInfo writes.
    /// </summary>
    public const string Team1Score = "rTs1";
    public const string Team2Score = "rTs2";
    public const string MaxPing = "rMp";
    public const string RoomPassword = "rPsw";
    public const string WithBotsKey = "rWb";
    public const string TimeState = "rTs";
    public const string RoomWeaponOption = "rWo";

    // Player properties
    public const string TeamKey = "Team";
    public const string KillsKey = "Kills";
    public const string DeathsKey = "Deaths";
    public const string AssistsKey = "Assist";
    public const string ScoreKey = "Score";
    /// <summary>
    /// kv_Network.OnKick stores 1 under this name in the local preferences, just before it leaves
    /// the room.
    /// </summary>
    public const string KickKey = "Kick";
    public const string UserRole = "UserRole";
    public const string PlayerTotalScore = "TotalScore";
    public const string PlayerID = "playerID";
    public const string WaitingState = "WaitingState";

    // Event codes
    public const byte KickPlayerEvent = 101;
    public const byte WaitingPlayerReadyEvent = 102;
    public const byte WaitingInitialSyncEvent = 103;
    public const byte WaitingStartGame = 104;
    public const byte ChatEvent = 105;
    /// <summary>
    /// kv_Network hands this code straight to the kill feed, as it handles KickPlayerEvent itself,
    /// so a callback registered under either code is not reached.
    /// </summary>
    public const byte KillFeedEvent = 106;
    public const byte NetworkItemInstance = 111;
    public const byte NetworkItemChange = 112;
    public const byte WeaponPickUpEvent = 113;
    public const byte VoteEvent = 114;
    public const byte CaptureOfFlagMode = 117;
    public const byte DropManager = 118;
    public const byte DoorSystem = 119;
    public const byte CountdownEvent = 120;
    public const byte EventItemSync = 121;

    // Event codes reserved for further modes
    public const byte DemolitionEvent = 107;
    public const byte DMBombEvent = 108;
    public const byte KillStreakEvent = 109;
    public const byte BattleRoyalEvent = 110;
    public const byte EliminationGameMode = 115;
    public const byte KillConfirmedGameMode = 116;

    /// <summary>Stored under its <see cref="GetUniqueKey"/>.</summary>
    public const string PreferredRegion = "preferredregion2";

    public static string GetUniqueKey(string key) => $"{GameIdentity.CompanyName}.{GameIdentity.ProductName}.{key}";

    /// <summary>
    /// The player goes before the key: "Kills" for "Ann" ends in ".Ann.Kills".
    /// </summary>
    public static string GetUniqueKeyForPlayer(string key, string player) => GetUniqueKey($"{player}.{key}");

    /// <summary>
    /// Only a stored 1 reads as true; the default is turned into 1 or 0 first, to pass through the
    /// same test.
    /// </summary>
    public static bool GetBoolPrefs(string key, bool defaultValue = false) =>
        Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBoolPrefs(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
