namespace Vorn;

// Additions are made at the relay, so that points scored by several clients at one moment all count.
public static partial class kv_Extensions
{
    public static int GetIntProp(this NetPlayer? player, string key) => player?.Properties.Get<int>(key) ?? 0;

    public static bool TryGetProp(this NetPlayer? player, string key, out object? value) =>
        (value = player?.Properties[key]) is not null;

    public static int GetPlayerScore(this NetPlayer? player) => player.GetIntProp(PropertiesKeys.ScoreKey);

    public static int GetKills(this NetPlayer? player) => player.GetIntProp(PropertiesKeys.KillsKey);

    public static int GetDeaths(this NetPlayer? player) => player.GetIntProp(PropertiesKeys.DeathsKey);

    public static int GetAssists(this NetPlayer? player) => player.GetIntProp(PropertiesKeys.AssistsKey);

    public static void PostIntProp(this NetPlayer? player, int valueToAdd, string key) =>
        player?.AddToProperty(key, valueToAdd);

    public static void PostKill(this NetPlayer? player, int kills) =>
        player.PostIntProp(kills, PropertiesKeys.KillsKey);

    public static void PostDeaths(this NetPlayer? player, int deaths) =>
        player.PostIntProp(deaths, PropertiesKeys.DeathsKey);

    public static void PostAssist(this NetPlayer? player, int assist) =>
        player.PostIntProp(assist, PropertiesKeys.AssistsKey);

    /// <summary>Maps and modes may scale or block the points through a filter.</summary>
    public static void PostScore(this NetPlayer? player, int scoreToAdd)
    {
        var points = kv_Hook.ApplyFilters("Filter_LocalScoreAdd", scoreToAdd);
        player.PostIntProp(points, PropertiesKeys.ScoreKey);
        if (points > 0 && player is { IsLocal: true })
            kv_EventHandler.Player.onAddedScore?.Invoke(points);
    }

    // Read as a number, because turning it into an enum inside the table would box it on every call.
    public static Team GetPlayerTeam(this NetPlayer? player) =>
        (Team)player.GetIntProp(PropertiesKeys.TeamKey) is var team and >= Team.None and <= Team.All ? team : Team.None;

    public static void SetPlayerTeam(this NetPlayer player, Team team) =>
        player.SetProperties(new() { [PropertiesKeys.TeamKey] = team });

    public static bool IsTeamMate(this NetPlayer? player) =>
        player.GetPlayerTeam() == kv_Network.LocalPlayer.GetPlayerTeam();

    public static NetPlayer[] GetPlayersInTeam(this NetPlayer[] players, Team team) =>
        Array.FindAll(players, player => player.GetPlayerTeam() == team);

    /// <summary>Rich text, in which the player's own words are shown literally.</summary>
    public static string NickNameAndRole(this NetPlayer player) =>
        player.Properties.TryGet<string>(PropertiesKeys.UserRole, out var role) && role.Length > 0
            ? $"<b>{PeerText.Line(role)}</b> {PeerText.Line(player.NickName)}"
            : PeerText.Line(player.NickName);

    /// <summary>The first player when nobody has scored.</summary>
    public static NetPlayer? GetPlayerWithHighestScore(this NetPlayer[] players) =>
        players.MaxBy(player => Math.Max(player.GetPlayerScore(), 0));

    public static List<VornPlayer?> ToVornPlayerList(this NetPlayer[] players) =>
        [.. players.Select(player => kv_GameManager.Instance?.GetVornPlayer(player.NickName))];

    public static int GetRoomScore(this NetRoom? room, Team team) =>
        team is Team.Team1 or Team.Team2 ? room?.Properties.Get<int>(ScoreKeyOf(team)) ?? 0 : 0;

    /// <summary>Adds to a team's score.</summary>
    public static void SetTeamScore(this NetRoom? room, Team t, int scoreToAdd = 1)
    {
        if (t != Team.None)
            room?.AddToProperty(ScoreKeyOf(t), scoreToAdd);
    }

    /// <summary>Free for all without a room.</summary>
    public static GameMode GetGameMode(this IRoomInfo? room) =>
        (GameMode)(room?.Properties.Get(PropertiesKeys.GameModeKey, (int)GameMode.FFA) ?? (int)GameMode.FFA);

    public static VornRoomInfo GetRoomInfo(this IRoomInfo room) => new(room);

    private static string ScoreKeyOf(Team team) =>
        team == Team.Team1 ? PropertiesKeys.Team1Score : PropertiesKeys.Team2Score;
}
