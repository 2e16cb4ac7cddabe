using static Vorn.kv_AIMananger;

namespace Vorn;

/// <summary>The places of both teams, and who holds each. A match without teams uses the first team's.</summary>
internal sealed class TeamSlots
{
    private readonly List<PlayersSlots> first = [];
    private readonly List<PlayersSlots> second = [];

    public static int NumberOf(Team team) => (int)(team == Team.Team2 ? Team.Team2 : Team.Team1);

    public List<PlayersSlots> Of(Team team) => team == Team.Team2 ? second : first;

    public void SetUp(int count, bool oneTeam, PlayerAutoTeamSelection selection, NetPlayer[] players)
    {
        int half = count >= 2 ? count / 2 : count;
        var (inFirst, inSecond) = selection switch
        {
            PlayerAutoTeamSelection.SplitInTeams when !oneTeam => (half, half),
            PlayerAutoTeamSelection.AllInTeam2 when !oneTeam => (0, count),
            _ => (count, 0),
        };
        Fill(first, inFirst, players.GetPlayersInTeam(oneTeam ? Team.All : Team.Team1));
        Fill(second, inSecond, players.GetPlayersInTeam(Team.Team2));
    }

    public bool Holds(string nickname, Team team) => Of(team).Exists(slot => slot.Player == nickname);

    /// <summary>Finds a bot a place, unless it has one. False when the team is full.</summary>
    public bool Seat(string bot, Team team)
    {
        var places = Of(team);
        if (places.Exists(slot => slot.Bot == bot))
            return true;
        int free = places.FindIndex(slot => slot.IsFreeForBot);
        if (free >= 0)
            places[free] = new(Bot: bot);
        return free >= 0;
    }

    /// <summary>Frees a player's place, and answers the team that it was in.</summary>
    public Team? Vacate(string nickname)
    {
        foreach (var team in (ReadOnlySpan<Team>)[Team.Team1, Team.Team2])
        {
            int index = Of(team).FindIndex(slot => !slot.IsFreeForPlayer && slot.Player == nickname);
            if (index < 0)
                continue;
            Of(team)[index] = new();
            return team;
        }
        return null;
    }

    private static void Fill(List<PlayersSlots> places, int count, NetPlayer[] players)
    {
        places.Clear();
        for (int i = 0; i < count; i++)
            places.Add(new(Player: i < players.Length ? players[i].NickName : ""));
    }
}
