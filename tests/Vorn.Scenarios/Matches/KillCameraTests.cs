namespace Vorn.Scenarios;

public class KillCameraTests
{
    [Fact]
    public void The_dead_watch_their_killer_until_they_respawn()
    {
        using var match = Match.Online();
        var (victim, killer) = (match.Clients[0], match.Clients[1]);
        victim.Teleport(killer.Position + Vector3.Normalize(-killer.Position.Flat) * 3);
        match.Run(0.5f);
        killer.AimAt(victim);
        killer.Hold(Key.MouseLeft);
        match.RunUntil(() => victim.IsDead, within: 3);
        killer.Release(Key.MouseLeft);
        match.Run(1);

        var watcher = Scenes.Find<kv_KillCam>()!;
        Assert.Equal(killer.ViewId, watcher.target!.Require<NetView>().ViewId);
        Assert.InRange(Vector3.Distance(Assert.Single(Camera.Live).Transform.Position, killer.Position), 1, 5);

        match.RunUntil(() => victim.IsSpawned, within: 5);
        Assert.False(watcher.isActive);
    }
}
