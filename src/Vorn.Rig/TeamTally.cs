namespace Vorn.Rig;

/// <summary>
/// Whether each team's score is the kills of its members, bots and the local player alike, on this client. A bot's
/// kill counts here the moment it is made, while the point it earns is added at the relay and shows only once the room's
/// new score has come back, so the two are compared once no kill has been made for a while.
/// </summary>
public static class TeamTally
{
    /// <summary>Longer than any point takes to come back offline, where the relay answers in the next frame or two.</summary>
    private const int QuietFrames = 15;

    /// <summary>Frames after which the two are compared even if the kills have not stopped.</summary>
    private const int MostFrames = 600;

    private static readonly Team[] Teams = [Team.Team1, Team.Team2];

    /// <summary>Each team whose score is not its kills, described; none outside a room.</summary>
    /// <param name="step">Advances the game by one frame.</param>
    public static string[] Disagreements(Action step)
    {
        var kills = Kills();
        for (int quiet = 0, frames = 0; quiet < QuietFrames && frames < MostFrames; frames++)
        {
            step();
            var now = Kills();
            quiet = now == kills ? quiet + 1 : 0;
            kills = now;
        }
        if (kv_AIMananger.Instance is null || Network.CurrentRoom is not { } room)
            return [];
        return
        [
            .. Teams
                .Where(team => KillsOf(team) != room.GetRoomScore(team))
                .Select(team => $"{team} scored {room.GetRoomScore(team)} for {KillsOf(team)} kills"),
        ];
    }

    public static int KillsOf(Team team)
    {
        int kills = (kv_AIMananger.Instance?.BotsStatistics ?? []).Where(bot => bot.Team == team).Sum(bot => bot.Kills);
        return Network.LocalPlayer.GetPlayerTeam() == team ? kills + Network.LocalPlayer.GetKills() : kills;
    }

    private static (int, int) Kills() => (KillsOf(Team.Team1), KillsOf(Team.Team2));
}
