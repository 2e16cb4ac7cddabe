namespace Vorn.Scenarios;

public sealed class MapWalkScenarios
{
    /// <summary>Set VORN_WALK_STEPS for a longer walk.</summary>
    private static readonly int Steps = int.Parse(Environment.GetEnvironmentVariable("VORN_WALK_STEPS") ?? "4000");

    private static kv_PlayerReferences Hub => kv_PlayerReferences.LocalPlayer!;

    private static SceneObject Legs => Hub.GetInChildren<kv_PlayerLegs>(includeInactive: true)!.SceneObject;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_random_walk_never_leaves_the_map_enters_a_wall_or_sticks(int index)
    {
        using var match = Match.Offline(map: index, room: room => room.time = 36000);
        var (player, map, chance) = (match.Local, Map.All[index], new Random(index));
        var starts = map.Markers(MarkerKind.AllSpawn).ToArray();
        kv_GameManager.IsDamageDisable = true;
        List<Collider> walls = [];

        for (var walked = 0; walked < Steps; )
        {
            player.Teleport(starts[chance.Next(starts.Length)].Position + Vector3.Up * 0.1f);
            for (var leg = 0; leg < 20; leg++)
            {
                match.FrameRate = 20 * MathF.Pow(12, chance.NextSingle());
                ChangeCourse(player, chance);
                for (var frame = 0; frame < 40; frame++, walked++)
                {
                    match.Step();
                    var place = player.Position;
                    Assert.True(map.Bounds.Contains(place), $"Left the map at {place}");
                    Physics.OverlapSphere(place + Vector3.Up * 0.7f, 0.33f, walls, LayerMask.Of(Layers.Default));
                    Assert.True(walls.Count == 0, $"Inside a wall at {place}");
                }
            }
            Assert.True(CanWalkAway(match), $"Stuck at {player.Position}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_ladder_leads_to_a_floor_and_back_down(int index)
    {
        using var match = Match.Offline(map: index);
        var player = match.Local;
        match.FrameRate = 30;
        Assert.NotEmpty(Map.All[index].Markers(MarkerKind.Ladder));

        foreach (var ladder in Map.All[index].Markers(MarkerKind.Ladder))
        {
            Mount(match, ladder);
            match.Step();
            Assert.False(Legs.IsActiveInScene, "The legs show on a ladder");
            Climb(match, Key.W);
            match.Run(0.4f);
            Assert.True(Legs.IsActiveInScene, "The legs stay hidden off the ladder");
            Assert.True(
                MathF.Abs(player.Position.Y - ladder.Position.Y - ladder.Size.Y) < 0.2f,
                $"{ladder} ends at {player.Position}"
            );

            player.Hold(Key.S);
            player.WaitFor(kv_GameTexts.ClimbLadder, within: 1);
            player.Release(Key.S);
            player.Tap(Key.E);
            Climb(match, Key.S);
            Assert.True(player.Position.Y - ladder.Position.Y < 0.3f, $"{ladder} comes down to {player.Position}");
        }
        Assert.Equal(100, player.Health);
    }

    [Fact]
    public void A_ladder_is_as_fast_at_any_frame_rate_and_is_free_again_after_a_jump_or_a_death()
    {
        using var match = Match.Offline();
        var marker = Map.Yard.Markers(MarkerKind.Ladder).MaxBy(ladder => ladder.Size.Y)!;
        var ladder = Scenes
            .FindAll<kv_Ladder>()
            .MinBy(one => Vector3.Distance(one.Transform.Position, marker.Position))!;

        Assert.Equal(SecondsToClimb(144), SecondsToClimb(30), 0.08f);

        Mount(match, marker);
        match.Local.Tap(Key.Space);
        Assert.Equal((kv_Ladder.LadderStatus.None, true), (ladder.Status, Hub.firstPersonController.IsControlable));

        match.Run(1.6f);
        Mount(match, marker);
        match.Local.Hold(Key.W);
        match.RunUntil(() => ladder.Status == kv_Ladder.LadderStatus.Detaching, within: 4);
        Assert.True(Hub.playerHealthManager.Suicide());
        match.Run(1);
        Assert.Equal(kv_Ladder.LadderStatus.None, ladder.Status);

        float SecondsToClimb(float frameRate)
        {
            match.FrameRate = frameRate;
            Mount(match, marker);
            var start = Time.Now;
            Climb(match, Key.W);
            return Time.Now - start;
        }
    }

    private static void ChangeCourse(Client player, Random chance)
    {
        player.MoveMouse(new(chance.Next(-700, 700), 0));
        foreach (
            var (key, share) in new[]
            {
                (Key.W, 0.9),
                (Key.A, 0.2),
                (Key.LeftShift, 0.5),
                (Key.C, 0.15),
                (Key.Space, 0.3),
            }
        )
        {
            if (chance.NextDouble() < share)
                player.Hold(key);
            else
                player.Release(key);
        }
    }

    private static bool CanWalkAway(Match match)
    {
        var start = match.Local.Position;
        match.FrameRate = 30;
        match.Local.Release(Key.A);
        match.Local.Hold(Key.W);
        for (var yaw = 0; yaw < 360; yaw += 45)
        {
            match.Local.AimAt(match.Local.Eye + Quaternion.Euler(0, yaw, 0) * Vector3.UnitZ);
            match.Run(0.7f);
            if (Vector3.Distance(start, match.Local.Position) > 1.2f)
                return true;
        }
        return false;
    }

    private static void Mount(Match match, Marker ladder)
    {
        match.Local.Teleport(ladder.Position - ladder.Forward * 3 + Vector3.Up * 0.2f);
        match.Step(4);
        match.Local.Teleport(ladder.Position - ladder.Forward * 0.8f + Vector3.Up * 0.05f);
        match.Local.WaitFor(kv_GameTexts.ClimbLadder, within: 1);
        match.Local.Tap(Key.E);
        Assert.Equal(PlayerState.Climbing, Hub.firstPersonController.State);
    }

    private static void Climb(Match match, Key key)
    {
        match.Local.Hold(key);
        match.RunUntil(
            () => Hub.firstPersonController.State != PlayerState.Climbing,
            within: 5,
            $"the ladder near {match.Local.Position} ends"
        );
        match.Local.Release(key);
    }
}
