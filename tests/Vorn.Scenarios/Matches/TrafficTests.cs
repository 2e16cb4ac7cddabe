/*
 * Measures how much each of 16 clients receives while they run, turn and shoot, and holds the
 * busiest to a limit. Traffic counters are read before and after ten simulated seconds, and their
 * difference, with a fixed cost added per message, gives the rate. The figures are also written to
 * the test output.
 */
using Xunit.Abstractions;

namespace Vorn.Scenarios;

public sealed class TrafficTests(ITestOutputHelper output)
{
    /// <summary>What each message would cost on the wire if it went alone: the IP and UDP headers and the transport's.</summary>
    private const int Overhead = 32;

    private const float MostDownPerClient = 30 * 1024;

    [Fact]
    public void In_a_full_match_of_players_who_run_turn_and_shoot_each_needs_under_30_kilobytes_a_second_down()
    {
        const float Measured = 10;
        using var match = Match.Online(GameMode.TDM, players: 16, room: room => room.maxPlayers = 16);
        match.FrameRate = 30;
        foreach (var (index, client) in match.Clients.Index())
        {
            client.Hold(Key.W);
            client.Do(() => Input.Feed.MoveMouse(new(index % 2 == 0 ? 40 : -40, 0)));
            // Players 0, 3, 6, 9, 12 and 15 keep firing: six of the sixteen.
            if (index % 3 == 0)
                client.Hold(Key.MouseLeft);
        }
        // Lets joining and the first movements pass, so that they stay out of the measurement.
        match.Run(3);

        var (payload, messages) = (0L, 0L);
        var before = match.Clients.Select(client => client.Get(() => Network.Traffic)).ToArray();
        for (var second = 0; second < Measured; second++)
        {
            // Turns one way for two seconds and back for the next two, so that view angles keep
            // changing and have to be sent.
            foreach (var (index, client) in match.Clients.Index())
                client.Do(() => Input.Feed.MoveMouse(new(second % 4 < 2 ? 60 : -60, index % 2 == 0 ? 5 : -5)));
            match.Run(1);
        }
        var down = match
            .Clients.Select(
                (client, i) =>
                {
                    var (start, end) = (before[i], client.Get(() => Network.Traffic));
                    // For example, 1000 bytes in 10 messages count as 1000 + 10 * 32 = 1320. The
                    // totals below leave the overhead out. They are summed inside the Select,
                    // which ToArray runs once for each client.
                    var bytes = end.BytesIn - start.BytesIn + (end.MessagesIn - start.MessagesIn) * Overhead;
                    (payload, messages) = (
                        payload + end.BytesIn - start.BytesIn,
                        messages + end.MessagesIn - start.MessagesIn
                    );
                    return bytes / Measured;
                }
            )
            .ToArray();

        output.WriteLine(
            $"Down per client: mean {down.Average() / 1024:F1} KB/s, most {down.Max() / 1024:F1} KB/s; "
                + $"{payload / Measured / 16 / 1024:F1} KB/s of messages, {messages / Measured / 16:F0} messages a second"
        );
        Assert.All(match.Clients, client => Assert.Equal(16, client.Get(() => Network.PlayerList.Length)));
        // A client that received almost nothing would pass the upper limit easily, so at least 1
        // KB a second is required too.
        Assert.InRange(down.Min(), 1024, float.MaxValue);
        Assert.InRange(down.Max(), 0, MostDownPerClient);
    }
}
