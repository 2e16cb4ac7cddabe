/*
 * Drives a CharacterMotor over stairs, ramps, seams, corners, beams and a random course, and
 * checks where it ends up. Most tests go through Walk, which steps the host and moves the motor
 * once per frame at the shared Speed, asserting ground contact as it goes. Expected positions
 * follow from the block sizes and the motor's radius of 0.4. The last test moves the motor by
 * itself, without stepping the host, across a course built from a seeded generator.
 */
namespace Vorn.Engine.Tests;

public sealed class CharacterMotorTests : PhysicsFixture
{
    private const float Speed = 4;

    [Theory]
    [InlineData(0.2f, 20, true)]
    [InlineData(0.2f, 1000, true)]
    [InlineData(0.38f, 20, true)]
    [InlineData(0.38f, 240, true)]
    [InlineData(0.45f, 20, false)]
    [InlineData(0.45f, 240, false)]
    public void Stairs_are_climbed_at_full_speed_up_to_the_step_offset(float riser, float frameRate, bool climbs)
    {
        for (var i = 1; i <= 6; i++)
            Block(new(0, i * riser / 2, 11 + i * 0.45f), new(4, i * riser, 20));
        var motor = Character(default);

        Walk(motor, Vector3.Forward, 2, frameRate);

        // Two seconds at speed 4 make 8 units, which ends on the sixth step; with a riser of 0.38
        // that is a height of 2.28. A motor that cannot climb stops at 1.45 - 0.4 = 1.05.
        AssertNear(climbs ? new(0, 6 * riser, 2 * Speed) : new(0, 0, 1.05f), motor.Transform.Position, 0.25f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(44, true)]
    [InlineData(50, false)]
    [InlineData(70, false)]
    public void Ramps_are_walked_up_and_down_within_the_slope_limit(float degrees, bool climbs)
    {
        Block(
            new Vector3(0, 0, 2) + Quaternion.Euler(-degrees, 0, 0) * Vector3.Down,
            new(4, 2, 40),
            new(-degrees, 0, 0)
        );
        var motor = Character(default);

        Walk(motor, Vector3.Forward, 2, 120);
        var height = motor.Transform.Position.Y;
        // At 30 degrees the 6 units walked beyond the foot of the ramp give about 6 * tan 30 =
        // 3.5, so 3 is within reach of the gentlest ramp.
        Assert.True(climbs ? height > 3 : height < 0.01f, $"Reached {height} m");

        Walk(motor, Vector3.Back, 2, 120);
        Assert.Equal(0, motor.Transform.Position.Y, 0.005f);
    }

    [Fact]
    public void Sliding_along_a_wall_of_many_blocks_catches_on_no_seam()
    {
        for (var i = 0; i < 12; i++)
            Block(new(1, 1.5f, i), new(1, 3, 1));
        var motor = Character(default);

        Walk(motor, new(1, 0, 1), 2, 144);

        AssertNear(new(0.1f, 0, 2 * Speed), motor.Transform.Position, 0.02f);
        AssertNear(new(0, 0, Speed), motor.Velocity, 0.05f);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(45)]
    [InlineData(75)]
    public void Pushing_into_a_corner_holds_still(float halfAngle)
    {
        // Both walls are centred on (0, 4) and turned opposite ways, so they cross there and form
        // a wedge that opens towards the motor.
        Block(new(0, 1.5f, 4), new(0.2f, 3, 20), new(0, halfAngle, 0));
        Block(new(0, 1.5f, 4), new(0.2f, 3, 20), new(0, -halfAngle, 0));
        var motor = Character(new(0.2f, 0, 0));
        Walk(motor, new(0.1f, 0, 1), 3, 60);
        var settled = motor.Transform.Position;

        // After three seconds to settle, the position is checked every frame, so that jitter
        // between the walls shows even if it averages out.
        Walk(motor, new(0.1f, 0, 1), 1, 60, () => AssertNear(settled, motor.Transform.Position, 0.0002f));
        // The centre stands 0.5 from each wall's middle plane: half the thickness, 0.1, plus the
        // radius, 0.4. Its distance from the crossing is 0.5 / sin(halfAngle), so 45 degrees gives
        // 0.707 and a Z of 3.29.
        AssertNear(new(0, 0, 4 - 0.5f / MathF.Sin(halfAngle * Maths.DegreesToRadians)), settled, 0.02f);
    }

    [Fact]
    public void Crouching_passes_under_a_beam_and_standing_up_there_never_sinks_into_the_floor()
    {
        // The beam spans heights 1.5 to 2.5 and Z from 2 to 6: it stops a motor 2 high at about
        // 1.6 and lets one 1.4 high pass.
        Block(new(0, 2, 4), new(6, 1, 4));
        var motor = Character(default);
        Walk(motor, Vector3.Forward, 1, 60);
        Assert.True(motor.Transform.Position.Z < 1.7f);

        (motor.Height, motor.Center) = (1.4f, Vector3.Up * 0.7f);
        Walk(motor, Vector3.Forward, 0.5f, 60);
        Assert.True(motor.Transform.Position.Z > 3.5f);
        Assert.Equal(ContactSides.Above, motor.Move(Vector3.Up));

        (motor.Height, motor.Center) = (2, Vector3.Up);
        // Standing height now overlaps the beam by half a unit. Pushing it out downwards would
        // press the feet through the floor, so they must stay at 0.
        motor.Move(Vector3.Down);
        Assert.Equal(0, motor.Transform.Position.Y, 0.005f);
    }

    [Fact]
    public void A_written_position_sticks_and_an_overlap_there_is_left()
    {
        Block(new(10, 1.5f, 0), new(1, 3, 6));
        var motor = Character(default);

        motor.Transform.Position = new(10.3f, 0, 0);
        motor.Move(default);

        // The wall covers X from 9.5 to 10.5, and 10.3 lies inside it. Even a move of zero length
        // pushes the motor out through the nearer face, to 10.5 + 0.4 = 10.9.
        AssertNear(new(10.9f, 0, 0), motor.Transform.Position);
    }

    [Fact]
    public void A_long_random_walk_never_leaves_the_course_enters_a_wall_or_sticks()
    {
        // A fixed seed makes the course and the walk repeatable. Both draw from this one
        // generator, so adding, removing or reordering a draw changes everything after it.
        var random = new Random(7);
        BuildCourse(random);
        var motor = Character(new(0, 6, 0));
        var (heading, rising, anchor, stayed, found) = (Vector3.Forward, 0f, Vector3.Zero, 0f, new List<Collider>());

        for (var step = 0; step < 100_000; step++)
        {
            var delta = 1f / random.Next(20, 241);
            // Scaling the chance by delta keeps the rate independent of the step length: about two
            // new headings a second, and below, on the ground, a jump every two seconds.
            if (random.NextSingle() < 2 * delta)
                heading = Quaternion.Euler(0, random.Next(360), 0) * Vector3.Forward * random.Next(2, 11);
            // In the air the rise falls off by 20 per second. On the ground it is either a jump at
            // 7 or a steady -2 that presses the motor down.
            rising =
                !motor.IsGrounded ? rising - 20 * delta
                : random.NextSingle() < delta / 2 ? 7
                : -2;
            motor.Move((heading + Vector3.Up * rising) * delta);

            var feet = motor.Transform.Position;
            Assert.True(MathF.Abs(feet.X) < 12 && MathF.Abs(feet.Z) < 12 && feet.Y > -0.01f, $"Left at {feet}");
            foreach (var height in (ReadOnlySpan<float>)[0.4f, 1, 1.6f])
                Assert.True(
                    Physics.OverlapSphere(feet + Vector3.Up * height, 0.39f, found) == 1,
                    $"In a wall at {feet}"
                );
            (anchor, stayed) = Vector3.Distance(anchor, feet) > 1 ? (feet, 0) : (anchor, stayed + delta);
            Assert.True(stayed < 15, $"Stuck at {feet}");
        }
    }

    private static void BuildCourse(Random random)
    {
        for (var side = 0; side < 4; side++)
            Block(Quaternion.Euler(0, side * 90, 0) * new Vector3(0, 10, 12), new(25, 20, 0.05f), new(0, side * 90, 0));
        for (var i = 1; i <= 8; i++)
            Block(new(10, i * 0.1f, i * 0.3f), new(4, i * 0.2f, 0.3f));
        for (var i = 0; i < 40; i++)
        {
            var tilt = i % 2 == 0 ? random.Next(70) : 0;
            var size = new Vector3(random.Next(1, 30), random.Next(1, 20), random.Next(1, 30)) / 10;
            // Every second block is tilted by up to 69 degrees, and every fifth hangs at height 2,
            // leaving gaps to walk into.
            Block(
                new(random.Next(-11, 12), i % 5 == 0 ? 2 : 0, random.Next(-11, 12)),
                size,
                new(tilt, random.Next(360), 0)
            );
        }

        // The outer ring is 0, so the hill runs out level with the floor at its edges.
        var heights = new float[,]
        {
            { 0, 0, 0, 0 },
            { 0, 1, 0.3f, 0 },
            { 0, 0.2f, 0.7f, 0 },
            { 0, 0, 0, 0 },
        };
        Loose(
            new TerrainCollider
            {
                Data = new TerrainData { Size = new(8, 2, 8), Heights = heights },
            },
            new(-10, 0, -10)
        );
    }

    /// <summary>Walks with barely any pull downwards, and must stay grounded all the way.</summary>
    private void Walk(CharacterMotor motor, Vector3 direction, float seconds, float frameRate, Action? check = null)
    {
        for (var frame = 0; frame < seconds * frameRate; frame++)
        {
            Host.StepBy(1 / frameRate);
            motor.Move((direction * Speed + Vector3.Down * 0.5f) / frameRate);
            // Only the first 0.02 s after the host starts may be spent off the ground; a later
            // walk on the same host gets no such allowance.
            Assert.True(motor.IsGrounded || Time.Now < 0.02f, $"In the air at {motor.Transform.Position}");
            check?.Invoke();
        }
    }
}
