namespace Vorn;

/// <summary>A head count of the room, for a match that waits for players.</summary>
internal readonly record struct Attendance(int Total, int Team1, int Team2)
{
    public static Attendance OfPeople() =>
        new(kv_Network.PlayerList.Length, MatchRules.PlayersIn(Team.Team1), MatchRules.PlayersIn(Team.Team2));

    public static Attendance WithBots()
    {
        var people = OfPeople();
        if (kv_AIMananger.Instance is not { BotsActive: true } bots)
            return people;

        return new(
            people.Total + bots.BotsStatistics.Count,
            people.Team1 + bots.GetAllBotsInTeam(Team.Team1).Count,
            people.Team2 + bots.GetAllBotsInTeam(Team.Team2).Count
        );
    }

    public static string WaitingText(int required) =>
        string.Format(kv_GameTexts.WaitingPlayers, kv_Network.PlayerList.Length, required);

    /// <summary>What to tell those who wait; null when the match can start.</summary>
    public string? Lack(int required, bool isOneTeam)
    {
        if (Total < required)
            return WaitingText(required);
        return !isOneTeam && required >= 2 && (Team1 < 1 || Team2 < 1) ? kv_GameTexts.WaitingTeamBalance : null;
    }
}
