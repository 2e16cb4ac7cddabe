/*
 * Tests the tally check itself, which compares each team's score with its kills. A match with bots
 * is first shown to agree, then one change is made to it and the teams reported are compared with
 * those expected.
 */
namespace Vorn.Scenarios;

public sealed class TeamTallyTests
{
    public static TheoryData<string, Team[]> Cases =>
        new()
        {
            // The kill counts here at once; its point only once the relay sends the room's score back.
            { "a bot's kill in this very frame", [] },
            { "a kill that earned no point", [Team.Team1] },
            { "a point that nobody earned", [Team.Team2] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_team_whose_score_is_not_its_kills_is_told_and_a_point_on_its_way_is_not(string change, Team[] told)
    {
        using var match = Match.Offline(bots: true, room: room => room.maxPlayers = 4);
        match.Run(1);
        // A clean start matters, since a disagreement already present would be blamed on the
        // change below. The callback lets the check advance the match while it looks.
        Assert.Empty(TeamTally.Disagreements(() => match.Step()));
        var bots = kv_AIMananger.Instance!;
        var bot = bots.BotsStatistics.First(record => record.Team == Team.Team1);

        switch (change)
        {
            case "a bot's kill in this very frame":
                kv_AIMananger.SetBotKill(bot.Name);
                break;
            case "a kill that earned no point":
                // Raises the record alone, without going through SetBotKill, so no point follows
                // for the team.
                bot.Kills++;
                break;
            case "a point that nobody earned":
                Network.CurrentRoom.SetTeamScore(Team.Team2, 1);
                break;
        }

        var found = TeamTally.Disagreements(() => match.Step());
        // A line of the report begins with the team's name, so its first word is enough. The order
        // of the teams counts as well.
        Assert.Equal([.. told.Select(team => team.ToString())], found.Select(line => line.Split(' ')[0]));
    }
}
