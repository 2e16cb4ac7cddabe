namespace Vorn.Scenarios;

public class FlagTests
{
    private static kv_FlagPoint FlagOf(Team team) => kv_CaptureOfFlag.Instance!.GetFlag(team);

    [Fact]
    public void The_match_waits_for_a_second_player_and_a_flag_is_taken_dropped_recovered_and_captured()
    {
        using var match = Match.Online(GameMode.CTF, players: 1, waitForSpawn: false);
        match.FrameRate = 30;
        var raider = match.Local;
        match.Run(2);
        Assert.True(raider.Sees("WAITING FOR PLAYERS"));
        var keeper = match.Join();
        match.Run(4);
        var (flag, home) = (FlagOf(keeper.Team), FlagOf(raider.Team).Transform.Position);
        var (enemyBase, field) = (flag.Transform.Position, keeper.Position);
        keeper.Teleport(Scenes.Find<kv_Ammo>()!.Transform.Position);

        Carry(match, raider, flag, to: field);
        raider.Die();
        match.RunUntil(() => flag.State == kv_FlagPoint.FlagState.Dropped, within: 1);
        keeper.Teleport(flag.Transform.Position);
        match.RunUntil(() => keeper.Score == kv_GameData.ScoreSettings.ScoreForFlagRecover, within: 1);
        Assert.Equal(enemyBase, flag.Transform.Position);
        Assert.Equal(0, raider.Score);

        match.RunUntil(() => raider.IsSpawned, within: 10);
        Carry(match, raider, flag, to: home + Vector3.Right);
        match.Run(0.5f);
        Assert.Equal(1, keeper.TeamScore(raider.Team));
        Assert.True(flag.IsHome());
    }

    [Fact]
    public void A_flag_outlives_a_carrier_who_quits_is_shown_to_a_newcomer_and_goes_home()
    {
        using var match = Match.Online(GameMode.CTF);
        match.FrameRate = 30;
        match.Run(4);
        var (raider, team) = (match.Clients[1], match.Local.Team);
        var flag = FlagOf(team);
        flag.ReturnTime = 3;
        Carry(match, raider, flag, to: Scenes.Find<kv_Ammo>()!.Transform.Position);

        match.Drop(raider);
        match.RunUntil(() => flag.State == kv_FlagPoint.FlagState.Dropped, within: 2);
        var late = match.Join(waitForSpawn: false);

        Assert.False(flag.IsHome());
        Assert.Equal(flag.Transform.Position, late.Get(() => FlagOf(team).Transform.Position));
        match.RunUntil(() => late.Get(() => FlagOf(team).IsHome()), within: 4);
    }

    private static void Carry(Match match, Client player, kv_FlagPoint flag, Vector3 to)
    {
        player.Teleport(flag.Transform.Position);
        match.RunUntil(() => flag.IsCarried, within: 1);
        player.Teleport(to);
        match.Run(0.7f);
    }
}
