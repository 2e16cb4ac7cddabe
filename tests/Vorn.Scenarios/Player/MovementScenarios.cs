namespace Vorn.Scenarios;

/// <summary>The shipped player on a bare platform high above a map, where the scenario builds its own obstacles.</summary>
public sealed class MovementScenarios : IDisposable
{
    private static readonly Vector3 Origin = new(0, 200, 0);

    private readonly Match match = Match.Offline();

    public MovementScenarios()
    {
        Block(new(0, -0.5f, 0), new(400, 1, 400));
        Restart();
    }

    private Client Player => match.Local;

    private Vector3 Place => Player.Position - Origin;

    private static kv_PlayerReferences Hub => kv_PlayerReferences.LocalPlayer!;

    private static kv_FirstPersonController Legs => Hub.firstPersonController.VornController!;

    public void Dispose() => match.Dispose();

    [Fact]
    public void Speeds_and_jump_heights_agree_at_30_and_144_frames_a_second()
    {
        var (slow, fast) = (Measure(30), Measure(144));

        Assert.InRange(fast.Run / fast.Walk, 1.4f, 1.8f);
        Assert.InRange(fast.Jump, 1, 1.4f);
        Assert.Equal(fast.Walk, slow.Walk, 0.05f);
        Assert.Equal(fast.Run, slow.Run, 0.05f);
        Assert.Equal(fast.Jump, slow.Jump, 0.08f);

        (float Walk, float Run, float Jump) Measure(float frameRate)
        {
            match.FrameRate = frameRate;
            Restart();
            Player.Tap(Key.Space);
            var jump = HighestUntilLanding();
            Player.Hold(Key.W);
            var walk = SteadySpeed();
            Player.Hold(Key.LeftShift);
            return (walk, SteadySpeed(), jump);
        }

        float SteadySpeed()
        {
            match.Run(1);
            var start = Place.Z;
            match.Run(0.5f);
            return (Place.Z - start) * 2;
        }
    }

    [Fact]
    public void Sprinting_widens_the_view_and_ends_in_a_steady_walk_when_the_breath_is_gone()
    {
        Player.Hold(Key.W);
        Player.Hold(Key.LeftShift);
        match.Run(1);
        Assert.InRange(Hub.playerCamera.FieldOfView - Hub.DefaultCameraFOV, 5, 7);

        match.RunUntil(() => !Legs.IsSprinting(), within: 15);
        Assert.InRange(Legs.currentStamina, 0, 2);
        for (var frame = 0; frame < 30; frame++, match.Step())
            Assert.Equal(PlayerState.Walking, Legs.State);
    }

    [Fact]
    public void A_slide_goes_under_a_beam_and_the_player_stays_down_until_clear_of_it()
    {
        Block(new(0, 2, 12), new(10, 1, 6));
        Player.Hold(Key.W);
        Player.Hold(Key.LeftShift);
        match.RunUntil(() => Place.Z > 6, within: 2);

        Player.Hold(Key.C);
        match.Run(0.3f);
        Assert.Equal(PlayerState.Sliding, Legs.State);
        Player.Release(Key.C);

        match.RunUntil(() => Place.Z > 14.5f, within: 3);
        Assert.Equal(PlayerState.Crouching, Legs.State);
        Assert.InRange(Legs.VelocityMagnitude, 1, Legs.crouchSpeed);
        Assert.InRange((Player.Eye - Origin).Y, 0.9f, 1.3f);

        match.Run(1.5f);
        Assert.InRange((Player.Eye - Origin).Y, 1.6f, 1.8f);
    }

    [Fact]
    public void A_second_jump_goes_higher_and_a_press_just_before_landing_jumps_again()
    {
        Player.Tap(Key.Space);
        var single = HighestUntilLanding();

        Player.Tap(Key.Space);
        match.Run(0.3f);
        Player.Tap(Key.Space);
        match.RunUntil(() => Place.Y > single + 0.5f, within: 1);
        match.RunUntil(() => Place.Y < 0.3f, within: 2);
        Player.Tap(Key.Space);

        match.RunUntil(() => Place.Y > single - 0.1f, within: 0.7f);
    }

    [Fact]
    public void A_long_drop_hurts_and_heals_while_the_same_height_by_stairs_does_not()
    {
        for (var step = 0; step < 30; step++)
            Block(new(0, 8.5f - step * 0.3f, step * 0.5f), new(2, 1, 0.5f));
        Restart(height: 9);
        Player.Hold(Key.W);
        match.RunUntil(() => Place.Z > 16, within: 6);
        Player.Tap(Key.Space);
        HighestUntilLanding();
        Assert.Equal(100, Player.Health);

        Restart(height: 9);
        Player.Hold(Key.S);
        match.RunUntil(() => Player.Health < 100, within: 3);
        Assert.InRange(Player.Health, 39, 42);

        match.Run(3);
        Assert.InRange(Player.Health, 39, 42);
        match.RunUntil(() => Player.Health == 100, within: 8);
    }

    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(3, 0, true, false)]
    [InlineData(3, 0, false, true)]
    // Its own flight lands back on the platform, and uses up the sparing there.
    [InlineData(0, 6, true, true)]
    public void A_push_that_spares_the_landing_spares_the_one_after_its_own_flight(
        float sideways,
        float up,
        bool spares,
        bool hurts
    )
    {
        Block(new(0, 9.5f, 0), new(2, 1, 2));
        Restart(height: 10);

        Legs.AddForce(new(sideways, up, 0), spares);
        match.Run(1.5f);
        Assert.InRange(Place.Y, 9.9f, 10.1f);
        Player.Hold(Key.S);
        match.RunUntil(() => Place.Y < 0.1f, within: 5);
        Player.Release(Key.S);
        match.Run(1);
        Assert.Equal(hurts, IsHurtByTenMetres());

        // The next fall hurts again.
        match.RunUntil(() => Player.Health == 100, within: 30);
        Player.Teleport(Origin + new Vector3(0, 10, 4));
        match.Run(3);
        Assert.True(IsHurtByTenMetres());

        bool IsHurtByTenMetres() =>
            Player.Health switch
            {
                100 => false,
                >= 33 and <= 36 => true,
                var other => throw new InvalidOperationException($"A fall of ten metres left {other}."),
            };
    }

    [Fact]
    public void Recoil_that_is_meant_to_stay_survives_the_next_mouse_move()
    {
        // The first motion after the mouse is captured is dropped.
        Player.MoveMouse(new(1, 0));
        match.Step();
        Legs.mouseLook.SetVerticalOffset(-7);
        Legs.mouseLook.CombineVerticalOffset();
        Player.MoveMouse(new(100, 0));
        match.Step(2);

        Assert.Equal(353, Legs.mouseLook.VerticalAngle, 0.01f);
        Assert.Equal(10 * Legs.mouseLook.sensitivity, Hub.Transform.Angles.Y, 0.01f);
    }

    private static void Block(Vector3 centre, Vector3 size) =>
        new SceneObject("Block") { Transform = { Position = Origin + centre } }.Add(new BoxCollider { Size = size });

    private void Restart(float height = 0)
    {
        Player.Release(Key.W);
        Player.Release(Key.LeftShift);
        Legs.Stop();
        Player.Teleport(Origin + new Vector3(0, height + 0.02f, 0));
        Legs.mouseLook.LookAt(Vector3.UnitZ);
        match.Run(1);
    }

    private float HighestUntilLanding()
    {
        var highest = 0f;
        match.RunUntil(
            () => (highest = MathF.Max(highest, Place.Y)) > 0 && Legs.State != PlayerState.Jumping,
            within: 3
        );
        return highest;
    }
}
