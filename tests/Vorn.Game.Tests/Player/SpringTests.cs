/*
 * Checks the scalar spring, the vector spring and the transform spring, which holds one vector
 * spring for position and one for rotation. Most tests set a target, feed frames of a fixed length
 * and look at where the value ends or how far it swung on the way. One test loads the springs of
 * the shipped content, so a change to those files can fail here as well as a change to the code.
 */
using Vorn.Content;

namespace Vorn.Game.Tests;

public sealed class SpringTests
{
    /// <summary>
    /// The low rate matters most, as a long step is what makes a stiff spring overshoot or diverge.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void The_default_spring_settles_without_overshooting(int framesPerSecond)
    {
        var spring = new kv_Spring { Target = 1 };
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            spring.UpdateSpring(1f / framesPerSecond);
            Assert.InRange(spring.Current, 0, 1.0001f);
        }
        Assert.Equal(1, spring.Current, 0.001f);
    }

    /// <summary>
    /// The layer that resets itself must have faded from the sum by the end, leaving 60 + 8 = 68
    /// rather than 168.
    /// </summary>
    [Fact]
    public void Layers_add_to_the_target_and_a_resetting_one_goes_away()
    {
        var spring = new kv_Spring { Target = 60 };
        spring.SetTargetLayer(0, 8);
        spring.SetTargetLayer(3, 100, autoReset: true);
        spring.SetMultiplier(2);
        // The repeated call shows that a multiplier applies to the base stiffness of 169 and does
        // not pile up to four times.
        spring.SetMultiplier(2);

        for (var frame = 0; frame < 180; frame++)
            spring.UpdateSpring(1 / 60f);

        Assert.Equal(68, spring.Current, 0.01f);
        Assert.Equal(2 * 169, spring.stiffness);
    }

    /// <summary>
    /// Speed is updated first and then used for the move: 10 × 0.01 = 0.1, and 0.1 × 0.01 = 0.001.
    /// A frame of 0.05 is cut to 1/30, giving 0.333 and 0.0111. Half the time scale halves the move
    /// to 0.00555 but leaves the speed as it was.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1, 0.1f, 0.001f)]
    [InlineData(0.05f, 1, 0.333f, 0.0111f)]
    [InlineData(0.05f, 0.5f, 0.333f, 0.00555f)]
    public void A_frame_is_one_step_of_at_most_a_thirtieth_and_the_time_scale_slows_only_the_motion(
        float frame,
        float timeScale,
        float speed,
        float moved
    )
    {
        // The spring starts at rest, so the damping of 1 has no part in the first step.
        var spring = new kv_SpringVector3(Vector3.UnitX, 10, 1, 1, default, default) { Enable = true };
        spring.TimeScale = timeScale;

        spring.Update(frame);

        Assert.Equal(speed, spring.Velocity.X, 0.001f);
        Assert.Equal(moved, spring.Current.X, 0.0001f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_shipped_spring_settles_at_any_frame_rate_and_its_wobble_leaves_no_tilt(int framesPerSecond)
    {
        using var host = new HeadlessHost();
        var springs = ShippedSprings().ToArray();
        // Disabled springs are left out of the list, so one that is switched off by mistake would
        // go untested if its absence did not fail here. Update this number when content gains or
        // loses a spring.
        Assert.Equal(8, springs.Length);
        foreach (var (name, shipped) in springs)
        {
            // A new spring takes only the shipped constants, so every run starts from zero towards
            // one, whatever target the content holds.
            var spring = new kv_SpringVector3(
                Vector3.One,
                shipped.Stiffness,
                shipped.Damping,
                shipped.Mass,
                default,
                default
            )
            {
                Enable = true,
            };
            spring.StartDecayingSineWave(Vector3.UnitZ, amplitude: 10, frequency: 1.3f, decayConstant: 3);
            var furthest = 0f;
            for (var frame = 0; frame < 3 * framesPerSecond; frame++)
            {
                spring.Update(1f / framesPerSecond);
                // Only X is measured for overshoot, because the wobble runs along Z and would blur
                // the reading there. The distance at the end covers all three axes.
                furthest = MathF.Max(furthest, spring.Current.X);
            }

            Assert.True(furthest < 1.1f, $"{name} swings out to {furthest}");
            Assert.True(Vector3.Distance(spring.Current, Vector3.One) < 0.001f, $"{name} ends at {spring.Current}");
        }
    }

    /// <summary>
    /// Five transform springs give up to ten vector springs, named for the failure messages. The
    /// method is an iterator, so files are read and null springs reported only while the caller
    /// enumerates it.
    /// </summary>
    private static IEnumerable<(string, kv_SpringVector3)> ShippedSprings()
    {
        var motion = WeaponMotion.Read();
        var camera = ContentFiles.Read<kv_CameraMotionSettings>("player/camera.yaml").spring!;
        var aim = ContentFiles.Read<kv_GlobalReferences>("game/references.yaml").aimSpring;
        (string, kv_SpringTransform?)[] all =
        [
            ("bob", motion.Bob.spring),
            ("sway", motion.Sway.spring),
            ("recoil", motion.Recoil.spring),
            ("camera", camera),
            ("aim", aim),
        ];
        foreach (var (name, spring) in all)
        {
            Assert.NotNull(spring);
            if (spring.PositionSpring.Enable)
                yield return ($"{name} position", spring.PositionSpring);
            if (spring.RotationSpring.Enable)
                yield return ($"{name} rotation", spring.RotationSpring);
        }
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up, so the value ends at 370: it is not wrapped
    /// back into one turn.
    /// </summary>
    [Fact]
    public void Angles_take_the_short_way_round()
    {
        // The fifth argument is the starting value. A damping of 26 is critical for stiffness 169
        // and mass 1, since 26² = 4 × 169, so the angle arrives without swinging past.
        var spring = new kv_SpringVector3(new(10, 0, 0), 169, 26, 1, new(350, 0, 0), default) { Enable = true };
        spring.UseDeltaAngle(true);

        for (var frame = 0; frame < 120; frame++)
            spring.Update(1 / 60f);

        Assert.Equal(370, spring.Current.X, 0.01f);
    }

    [Fact]
    public void Instances_move_apart_and_return_to_their_own_rest()
    {
        using var host = new HeadlessHost();
        var asset = new kv_SpringTransform
        {
            PositionSpring = new()
            {
                Enable = true,
                Stiffness = 169,
                Damping = 26,
            },
        };
        var (moved, still) = (new SceneObject("Moved").Transform, new SceneObject("Still").Transform);
        // The place must be set before the instance is made, because that is the rest to which the
        // spring has to return.
        moved.LocalPosition = Vector3.UnitY;
        kv_SpringTransform[] springs = [asset.InitAndGetInstance(moved), asset.InitAndGetInstance(still)];
        springs[0].SetPositionTarget(Vector3.UnitX).AutoReturnPosition();

        var furthest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            // Update is given no time, so the host moves on by a frame before the springs do.
            host.Step();
            Array.ForEach(springs, spring => spring.Update());
            furthest = MathF.Max(furthest, moved.LocalPosition.X);
            // Both instances come from one asset; shared state would drag the second object along
            // with the first.
            Assert.Equal(Vector3.Zero, still.LocalPosition);
        }

        // The spring turns back only when it has nearly reached its target of 1, and does not pass
        // it.
        Assert.InRange(furthest, 0.98f, 1);
        Assert.InRange(Vector3.Distance(moved.LocalPosition, Vector3.UnitY), 0, 0.001f);
    }
}
