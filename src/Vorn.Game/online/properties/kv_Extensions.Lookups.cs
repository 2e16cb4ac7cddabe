/*
 * Turns teams, game modes, player classes and gun ids into what the interface shows, by looking
 * them up in the game data. Most lookups fall back to a neutral value or a readable text when
 * there is no entry. The chosen player class is also saved to the local preferences here and
 * checked when read back.
 */
namespace Vorn;

public static partial class kv_Extensions
{
    /// <summary>
    /// Saving and loading share this key. It begins with the product name alone, so it differs from
    /// what PropertiesKeys.GetUniqueKey would build.
    /// </summary>
    private const string PlayerClassKey = $"{GameIdentity.ProductName}.playerclass";

    public static Team OppsositeTeam(this Team team) =>
        team switch
        {
            Team.Team1 => Team.Team2,
            Team.Team2 => Team.Team1,
            _ => Team.All,
        };

    public static string GetTeamName(this Team team) =>
        team is Team.Team1 or Team.Team2 ? VornTeam.Get(team).Name : "Solo";

    /// <param name="alpha">Above 0, it replaces the colour's own.</param>
    public static Color GetTeamColor(this Team team, float alpha = 0)
    {
        // VornTeam is asked for the two real teams only; any other value is white.
        var color = team is Team.Team1 or Team.Team2 ? VornTeam.Get(team).TeamColor : Color.White;
        return alpha > 0 ? color.WithAlpha(alpha) : color;
    }

    /// <summary>
    /// Null means that the game data has no such mode, which VornRoomInfo.IsPlayable uses to turn
    /// down a room.
    /// </summary>
    public static GameModeSettings? GetModeInfo(this GameMode mode) => kv_GameData.GetGameModeInfo(mode);

    public static GameModeSettings? GetGameModeInfo(this GameMode mode) => kv_GameData.GetGameModeInfo(mode);

    public static string GetName(this GameMode mode) => mode.GetModeInfo()?.ModeName ?? $"Not define: {mode}";

    public static bool IsOneTeamMode(this GameMode mode) => !kv_GameData.IsTeamMode(mode);

    public static string DisplayName(this PlayerClass playerClass) =>
        kv_GameData.GetPlayerClassData(playerClass)?.DisplayName ?? $"{playerClass}";

    public static Sprite? Icon(this PlayerClass playerClass) => kv_GameData.GetPlayerClassData(playerClass)?.ClassIcon;

    /// <summary>
    /// The enum's number is stored, so renumbering the classes changes what an existing preference
    /// means.
    /// </summary>
    public static void SavePlayerClass(this PlayerClass playerClass) =>
        Preferences.SetInt(PlayerClassKey, (int)playerClass);

    /// <summary>The stored class, whichever class is asked.</summary>
    public static PlayerClass GetSavePlayerClass(this PlayerClass _) =>
        (PlayerClass)Preferences.GetInt(PlayerClassKey) is var stored && Enum.IsDefined(stored)
            ? stored
            : PlayerClass.Assault;

    public static kv_GunInfo GetGunInfo(this int gunId) => kv_GameData.Instance.GetWeapon(gunId);

    /// <summary>
    /// The id is a position in the weapon list; one outside it, say 99 among 20 weapons, gives "Gun
    /// ID: 99".
    /// </summary>
    public static string GetWeaponName(this int gunId) =>
        kv_Vorn.AllWeapons.ElementAtOrDefault(gunId)?.Name ?? $"Gun ID: {gunId}";
}
