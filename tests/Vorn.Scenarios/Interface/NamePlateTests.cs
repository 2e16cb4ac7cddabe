/*
 * Checks whose name plates a client would draw in team play, in free-for-all, as a spectator and
 * after leaving a room. Plates() gives a map from name to visibility for one client, without its
 * own plate, and the scenarios compare it with teams or expect one value throughout. Names must be
 * unique among the active plates, as a duplicate key throws. BlockDraw is static and can outlast a
 * match, so the last scenario reads it after the room is gone.
 */
namespace Vorn.Scenarios;

public class NamePlateTests
{
    [Fact]
    public void Only_team_mates_carry_plates_in_teams()
    {
        using var match = Match.Online(players: 3, bots: true);
        var (master, rival, mate) = (match.Clients[0], match.Clients[1], match.Clients[2]);
        Assert.True(master.Plates()["Player3"]);
        Assert.False(master.Plates()["Player2"]);
        // The rival has no human team mate, so every player's plate must be hidden. Bots are left
        // out by the name prefix, since some share its team.
        Assert.True(
            rival
                .Plates()
                .Where(plate => plate.Key.StartsWith("Player", StringComparison.Ordinal))
                .All(plate => !plate.Value)
        );

        foreach (var client in match.Clients)
        {
            var plates = client.Plates();
            var bots = client.Get(() =>
                Scenes.FindAll<kv_AIShooter>().Select(bot => (bot.AIName, bot.AITeam)).ToArray()
            );
            // Requires a bot on each side first; otherwise the comparison below could pass without
            // having seen both a shown and a hidden plate.
            Assert.True(
                bots.Any(bot => bot.AITeam == client.Team),
                $"{client.Name} {client.Team}: {string.Join(", ", bots)}"
            );
            Assert.Contains(bots, bot => bot.AITeam != client.Team);
            Assert.All(bots, bot => Assert.Equal(bot.AITeam == client.Team, plates[bot.AIName]));
        }
    }

    [Fact]
    public void A_bot_that_comes_back_on_the_masters_team_carries_its_plate_there()
    {
        using var match = Match.Offline(bots: true);
        var local = match.Local;
        var bots = Scenes.FindAll<kv_AIShooterAgent>();
        var mate = bots.First(bot => bot.AITeam == local.Team);
        var enemy = bots.First(bot => bot.AITeam != local.Team);
        mate.Take(1000, enemy);
        match.Run(kv_GameData.CoreSettings.PlayerRespawnTime + 1);

        // The dead body may still be in the scene, so the bot is found again by name among the
        // living instead of through the old reference.
        var back = Scenes.FindAll<kv_AIShooterAgent>().Single(bot => bot.AIName == mate.AIName && !bot.IsDeath);
        Assert.Equal(local.Team, back.AITeam);
        Assert.True(local.Plates()[mate.AIName]);
    }

    [Fact]
    public void Nobody_carries_a_plate_in_free_for_all_but_a_spectator_sees_them_all()
    {
        using var match = Match.Online(GameMode.FFA, players: 2, bots: true);
        Assert.All(match.Local.Plates(), plate => Assert.False(plate.Value, plate.Key));

        // Does not wait for a spawn, because this client is to watch and not play.
        var watcher = match.Join(waitForSpawn: false);
        watcher.Do(() => kv_SpectatorModeBase.Instance!.SetActiveSpectatorMode(true));
        match.Run(0.6f);
        Assert.All(watcher.Plates(), plate => Assert.True(plate.Value, plate.Key));
    }

    [Fact]
    public void Leaving_the_room_while_respawning_leaves_no_plates_hidden_for_the_next_match()
    {
        using var match = Match.Online(players: 1);
        var local = match.Local;
        local.Die();
        // Leaving must happen while drawing is blocked; without this wait the final check could
        // pass on a flag that had never been set.
        match.RunUntil(() => local.Get(() => kv_NamePlateBase.BlockDraw), within: 10.Seconds());

        local.Do(() => kv_Network.LeaveRoom());
        match.RunUntil(() => local.Get(() => !kv_GameManager.Instance.Exists()), within: 10.Seconds());

        Assert.False(local.Get(() => kv_NamePlateBase.BlockDraw));
    }
}

/// <summary>
/// A plate with no kv_PlayerNetwork above it is kept, because null does not match the IsMine
/// pattern; only the client's own is filtered out by it.
/// </summary>
internal static class NamePlateSteps
{
    extension(Client client)
    {
        /// <summary>Whether each other player's and bot's plate would be drawn, by name.</summary>
        public Dictionary<string, bool> Plates() =>
            client.Get(() =>
                Scenes
                    .FindAll<kv_NamePlateDrawer>()
                    .Where(plate =>
                        plate.SceneObject.IsActiveInScene
                        && plate.GetInParents<kv_PlayerNetwork>() is not { IsMine: true }
                    )
                    .ToDictionary(plate => plate.PlayerName, plate => plate.IsShown)
            );
    }
}
