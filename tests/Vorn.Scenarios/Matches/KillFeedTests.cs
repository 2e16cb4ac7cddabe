/*
 * Plays short matches and reads the kill feed as it stands on the screen, rather than the messages
 * behind it. Both tests go through Lines, which looks at the scene of whichever client is current:
 * called plainly it reads the local client, and passed to client.Get it reads that client's own
 * feed. One test follows a real kill until its line is reused, and the other sends malformed
 * notices over the network and expects the feed to stay as it was.
 */
namespace Vorn.Scenarios;

public sealed class KillFeedTests
{
    /// <summary>Each line of the feed on the screen: its left text, its right text, and whether it is marked as ours.</summary>
    private static (string Left, string Right, bool IsOurs)[] Lines() =>
        [
            .. Scenes
                .FindAll<kv_KillFeedUIBinding>()
                .Where(line => line.SceneObject.IsActiveInScene)
                .Select(line =>
                    (
                        RichText.Plain(line.KillerText.Text),
                        line.KilledText.IsLive ? RichText.Plain(line.KilledText.Text) : "",
                        line.localIndicator?.IsActiveInScene ?? false
                    )
                ),
        ];

    [Fact]
    public void A_kill_names_its_killer_once_in_both_feeds_and_a_reused_line_forgets_it()
    {
        using var range = new FiringRange(players: 2, mode: GameMode.FFA);
        var (match, killer, victim) = (range.Match, range.Player, range.Match.Clients[1]);
        // Aims afresh before every shot, and stops after twelve so that a victim who can't be hit
        // fails the assertion below instead of hanging the test.
        for (var shot = 0; shot < 12 && victim.IsSpawned; shot++)
        {
            killer.AimAt(victim);
            range.Press(Key.MouseLeft, thenWait: 0.3f);
        }
        Assert.True(victim.IsDead);
        match.Run(1);

        foreach (var client in match.Clients)
        {
            // Notices have an empty right text, so the filter leaves kills alone. IsOurs is true
            // for both clients because one is the killer and the other the victim.
            var kill = Assert.Single(client.Get(Lines), line => line.Right.Length > 0);
            Assert.Equal((killer.Name, victim.Name, true), kill);
        }

        // The ring of lines comes round, and the kill's line now carries a notice.
        for (var i = 0; i < 6; i++)
            kv_KillFeedBase.Instance!.SendMessageEvent($"notice {i}", localOnly: true);
        Assert.All(Lines(), line => Assert.Equal(("", false), (line.Right, line.IsOurs)));
        Assert.All(
            Scenes.FindAll<kv_KillFeedUIBinding>().Where(line => line.SceneObject.IsActiveInScene),
            line => Assert.Equal(Color.White, line.KillerText.Color)
        );
    }

    [Fact]
    public void A_notice_with_missing_or_mistyped_values_is_dropped_with_a_warning()
    {
        using var match = Match.Online(GameMode.FFA);
        var (reader, sender) = (match.Clients[0], match.Clients[1]);
        match.Run(1);
        var before = Lines();

        sender.Do(() =>
        {
            PropertyTable[] broken =
            [
                new()
                {
                    // Each table breaks one thing: a killer that is a number, a missing victim, a
                    // message that is a number, and a type sent as text.
                    ["mt"] = 0,
                    ["killer"] = 5,
                    ["killed"] = "Player1",
                },
                new() { ["mt"] = 1, ["killer"] = "Player2" },
                new() { ["mt"] = 2, ["message"] = 3 },
                new() { ["mt"] = "0", ["message"] = "hello" },
            ];
            foreach (var notice in broken)
                kv_Vorn.Network.SendNetworkCall(PropertiesKeys.KillFeedEvent, notice);
        });
        match.Run(0.5f);

        Assert.Equal(before, Lines());
        Assert.Equal(4, reader.Complaints.Count(text => text.Contains("kill-feed notice")));
        Assert.True(reader.IsSpawned);
    }
}
