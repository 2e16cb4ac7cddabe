namespace Vorn.Scenarios;

public sealed class NetworkSoakTests
{
    [Fact]
    public void Every_map_and_mode_over_a_bad_line_ends_with_all_clients_agreeing_though_players_come_go_and_crash()
    {
        var soak = new NetworkSoak(seed: 3);

        soak.Run(simulatedSeconds: 3 * 90, matchSeconds: 90);

        Assert.True(soak.IsClean, string.Join("\n", soak.Complaints));
        Assert.Equal((3, 3), (soak.Matches, soak.Crashes));
        // In every match the master crashed and someone took its place, and at least one other player joined.
        Assert.InRange(soak.Goings, 3, 6);
        Assert.InRange(soak.Comings, 3, 6);
    }
}
