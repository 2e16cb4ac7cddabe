/*
 * Plays online matches and reads the scoreboard back from the screen. One scenario posts scores,
 * holds Tab to check the order of the rows, then uses the Escape menu to try a kick as the master
 * and as an ordinary player. The other checks that a player from the waiting room is offered no
 * team. ScoreboardSteps turns the tables into plain rows of name and score, which the assertions
 * then compare.
 */
namespace Vorn.Scenarios;

public class ScoreboardTests
{
    [Fact]
    public void Holding_Tab_shows_everyone_best_first_and_the_menu_kicks_or_calls_a_vote()
    {
        using var match = Match.Online(players: 3, bots: true);
        var (master, rival, mate) = (match.Clients[0], match.Clients[1], match.Clients[2]);
        rival.Do(() => Network.LocalPlayer.PostScore(30));
        // Player3 joins last but gets 10 while the master posts nothing, so on the table they
        // share the order by score differs from the order of joining.
        mate.Do(() => Network.LocalPlayer.PostScore(10));
        match.Run(0.5f);

        master.Hold(Key.Tab);
        match.Step(2);
        var tables = master.ScoreboardTables();
        Assert.Equal(2, tables.Length);
        Assert.All(
            tables,
            rows =>
                Assert.Equal(
                    rows.OrderByDescending(row => row.Score).Select(row => row.Name),
                    rows.Select(row => row.Name)
                )
        );
        Assert.Equal(3 + master.Get(() => kv_AIMananger.GetAllBotsInstanced().Count), tables.Sum(rows => rows.Length));
        Assert.Contains(tables.SelectMany(rows => rows), row => row.Name.StartsWith("BOT ", StringComparison.Ordinal));
        var ownTable =
            tables.SingleOrDefault(rows => rows.Any(row => row.Name == "Player1"))
            ?? throw new Xunit.Sdk.XunitException(string.Join(" / ", tables.Select(rows => string.Join(", ", rows))));
        Assert.True(Index(ownTable, "Player3") < Index(ownTable, "Player1"), string.Join(", ", ownTable));
        // With Tab held, a click on another player must not lead to a kick, even for the master.
        master.Click("Player2");
        Assert.False(master.CanClick("KICK PLAYER"));

        master.Release(Key.Tab);
        match.Step(2);
        Assert.Empty(master.ScoreboardTables());

        master.Tap(Key.Escape);
        // The names read while Tab was held still serve here. Neither a bot nor the master's own
        // row may offer a kick.
        master.Click(
            tables.SelectMany(rows => rows).First(row => row.Name.StartsWith("BOT ", StringComparison.Ordinal)).Name
        );
        Assert.False(master.CanClick("KICK PLAYER"));
        master.Click("Outside");
        master.Click("Player1");
        Assert.False(master.CanClick("KICK PLAYER"));
        master.Click("Outside");

        mate.Tap(Key.Escape);
        mate.Click("Player2");
        mate.Click("KICK PLAYER");
        // A kick by a player who is not the master only opens a vote, and the target sees the
        // question too.
        match.RunUntil(() => match.Clients.All(client => client.Sees("KICK 'Player2'?")), within: 1);

        // The master needs no votes: the same clicks remove the rival at once, and the vote still
        // open on that player has to close with it.
        master.Click("Player2");
        master.Click("KICK PLAYER");
        match.RunUntil(() => !rival.Get(() => Network.InRoom), within: 2);
        match.RunUntil(() => !kv_KickVotation.Instance!.IsOpen, within: 1);
    }

    [Fact]
    public void A_player_who_came_through_the_waiting_room_is_offered_no_team_to_join()
    {
        using var match = Lobby.MenuSteps.NewMenu(() => kv_GameData.CoreSettings.useCountDownOnStart = false);
        var host = Lobby.MenuSteps.SignIn(match, "Host");
        Lobby.MenuSteps.HostRoom(host, "Den");
        host.Click("START MATCH");
        match.RunUntil(() => host.IsSpawned, within: 25);

        host.Hold(Key.Tab);
        match.Step(2);
        // The spectator count proves that the board is up, so a missing join button is not just a
        // closed screen. RESUME does the same for the menu below.
        Assert.True(host.Sees("0 SPECTATORS"));
        Assert.False(host.CanClick("JOIN COBALT"));
        host.Release(Key.Tab);
        host.Tap(Key.Escape);
        Assert.True(host.CanClick("RESUME"));
        Assert.False(host.CanClick("JOIN EMBER"));
    }

    private static int Index(ScoreboardSteps.Row[] rows, string name) => Array.FindIndex(rows, row => row.Name == name);
}

internal static class ScoreboardSteps
{
    public readonly record struct Row(string Name, int Score);

    /// <summary>
    /// A table counts only while it and the pause menu's content are active, so a closed board
    /// gives an empty array. Children without a row component come back as null and OfType drops
    /// them. Markup is stripped from the names so that they compare as plain text.
    /// </summary>
    extension(Client client)
    {
        /// <summary>The rows of each table on the screen, top to bottom.</summary>
        public Row[][] ScoreboardTables() =>
            client.Get(() =>
                Scenes
                    .FindAll<kv_PlayerScoreboardTable>()
                    .Where(table =>
                        table.SceneObject.IsActiveInScene
                        && kv_PauseMenuBase.Instance!.Get<kv_PauseMenu>()!.content.IsActiveInScene
                    )
                    .Select(table =>
                        table
                            .panel.Children.Select(child => child.Get<kv_PlayerScoreboardUI>())
                            .OfType<kv_PlayerScoreboardUI>()
                            .Where(row => row.SceneObject.IsActiveInScene)
                            .Select(row => new Row(RichText.Plain(row.NameText.Text), row.GetScore()))
                            .ToArray()
                    )
                    .ToArray()
            );
    }
}
