/*
 * Checks that a player's deaths are kept across a restart and belong to the name, not to the
 * profile. The first client dies once and is dropped; two more are launched on the same profile,
 * one under the old name and one under a new name, and their barracks are compared.
 */
namespace Vorn.Scenarios.Lobby;

public sealed class ProfileTests
{
    [Fact]
    public void A_players_totals_outlast_a_restart_and_another_name_starts_from_nothing()
    {
        using var match = MenuSteps.NewMenu();
        var first = SignIn(match, "Ada");
        // A room of the form's first mode, which needs nobody else: quick play may open one that waits for more.
        first.HostRoom("Desk");
        first.Click("START MATCH");
        match.RunUntil(() => first.IsSpawned, within: 25.Seconds());
        // Outlasts the spawn protection by a second, so that it cannot hold back the death.
        match.Run(kv_GameData.CoreSettings.SpawnProtectedTime + 1);
        first.Tap(Key.Escape);
        first.Click("SUICIDE");
        match.Run(1);
        first.LeaveMatch();
        match.RunUntil(() => first.CanClick("BARRACKS"), within: 15.Seconds());
        var played = first.Get(() => kv_Vorn.LocalPlayer.Stats.GetAllTimeDeaths());
        match.Drop(first);

        var again = SignIn(match, "Ada");
        var other = SignIn(match, "Bo");

        // At least one death is needed, or Ada's total would equal Bo's zero and prove nothing.
        Assert.InRange(played, 1, 99);
        Assert.Equal([$"{played}", "0"], new[] { again, other }.Select(DeathsInTheBarracks));

        static string DeathsInTheBarracks(Client client)
        {
            client.Click("BARRACKS");
            return client.Get(() => Scenes.Find<PlayerRecord>()!.Deaths.Text);
        }
    }

    /// <summary>
    /// Every launch here shares the profile desk, unlike the shared SignIn step, so only the name
    /// tells the players apart.
    /// </summary>
    private static Client SignIn(Match match, string name)
    {
        var client = match.Launch(name, profile: "desk");
        client.EnterName(name);
        match.RunUntil(() => client.CanClick("PLAY"), within: 15, $"{name} is in the lobby");
        return client;
    }
}
