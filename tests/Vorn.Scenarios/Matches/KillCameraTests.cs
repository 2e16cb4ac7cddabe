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

    [Fact]
    public void A_killer_with_his_back_to_a_wall_is_seen_from_outside_him_and_this_side_of_the_wall()
    {
        using var match = Match.Online();
        var (victim, killer) = (match.Clients[0], match.Clients[1]);
        var (wall, away) = NearestWall(killer.Position);
        var stand = wall + away * 0.7f;
        stand.Y = killer.Position.Y;
        killer.Teleport(stand);
        victim.Teleport(stand + away * 3);
        match.Run(0.5f);
        killer.AimAt(victim);
        killer.Hold(Key.MouseLeft);
        match.RunUntil(() => victim.IsDead, within: 3);
        killer.Release(Key.MouseLeft);

        for (var frame = 0; frame < 20; frame++)
        {
            match.Run(0.1f);
            var chest = killer.Position + Vector3.Up;
            var camera = Assert.Single(Camera.Live).Transform.Position;
            Assert.True(Vector3.Distance(camera, chest) > 1.2f, $"The camera is {camera}, the killer's chest {chest}.");
            Assert.False(
                Physics.Linecast(chest, camera, out var between, LayerMask.Of(Layers.Default)),
                $"{between.Collider} stands between the killer and the camera."
            );
        }
    }

    /// <summary>The nearest wall at chest and head height, and the way out from it.</summary>
    private static (Vector3 Point, Vector3 Away) NearestWall(Vector3 from)
    {
        var best = (Point: Vector3.Zero, Away: Vector3.Zero, Distance: float.MaxValue);
        for (var step = 0; step < 16; step++)
        {
            var way = Quaternion.Euler(0, step * 22.5f, 0) * Vector3.Forward;
            var walls = LayerMask.Of(Layers.Default);
            if (
                Physics.Raycast(from + Vector3.Up, way, out var low, 8, walls)
                && Physics.Raycast(from + Vector3.Up * 2.2f, way, out var high, 8, walls)
                && Math.Abs(low.Distance - high.Distance) < 0.3f
                && low.Distance < best.Distance
            )
                best = (low.Point - Vector3.Up, -way, low.Distance);
        }
        Assert.NotEqual(float.MaxValue, best.Distance);
        return (best.Point, best.Away);
    }
}
