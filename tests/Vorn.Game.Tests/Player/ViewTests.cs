/*
 * Checks what moves or reads the player's view: the yaw limit, the smoothing of mouse input,
 * camera shakes, and the ray that reports what the player looks at. The first two are plain
 * calculations. The others need a host, because shakes and ray casts advance with its frames, and
 * the expected values depend on how many frames were stepped.
 */
namespace Vorn.Game.Tests;

public sealed class ViewTests
{
    /// <summary>
    /// The window from 150 to 190 crosses 180, and its upper end is returned as -170. So -175,
    /// which is 185, lies inside; -120, which is 240, goes to the nearer end at 190.
    /// </summary>
    [Theory]
    [InlineData(-175, -175)]
    [InlineData(160, 160)]
    [InlineData(-120, -170)]
    [InlineData(100, 150)]
    public void A_yaw_window_may_span_the_back(float yaw, float expected) =>
        Assert.Equal(expected, MouseLook.ClampAngle(yaw, 150, 190), 0.001f);

    [Fact]
    public void Smoothing_averages_over_the_frames_that_it_has_seen()
    {
        var smoothing = new MouseLook.FrameSmoothing(3);

        var means = ((float[])[6, 0, 3, 9]).Select(value =>
        {
            smoothing.Set(value);
            return smoothing.GetValue();
        });

        // The divisor grows until the window is full: 6 / 1, 6 / 2, 9 / 3, and then 12 / 3 once
        // the first value has dropped out.
        Assert.Equal([6, 3, 3, 4], means);
    }

    [Fact]
    public void Shakes_add_up_by_key_and_leave_the_view_level()
    {
        using var host = new HeadlessHost();
        var shaker = new SceneObject("Shaker").Add(new kv_CameraShaker());
        var (fading, looping) = (Roll(2, loop: false), Roll(3, loop: true));

        shaker.SetShake(fading, "shot");
        // The same key replaces the running shake instead of adding to it, so the sum below is 2 +
        // 3 = 5 and not 7.
        shaker.SetShake(fading, "shot");
        shaker.SetShake(looping, "engine");
        host.Run(1.4f);
        Assert.Equal(5, shaker.Transform.LocalAngles.Z, 0.001f);

        // The shake that does not loop ends between 1.4 and 1.6 seconds with these settings, and
        // the looping one goes on alone.
        host.Run(0.2f);
        Assert.Equal(3, shaker.Transform.LocalAngles.Z, 0.001f);

        // Reusing the key is how the looping shake is stopped here: its replacement runs out, and
        // the rotation must then be exactly level, with no remainder.
        shaker.SetShake(fading, "engine");
        host.Run(1.6f);
        Assert.Equal(Quaternion.Identity, shaker.Transform.LocalRotation);

        static ShakerPresent Roll(float degrees, bool loop) =>
            new()
            {
                shakeMethod = ShakerPresent.ShakeMethod.Curve,
                curve = Curve.Constant(1),
                amplitude = degrees,
                Duration = 2,
                fadeInTime = 0.25f,
                Loop = loop,
            };
    }

    [Fact]
    public void The_last_sample_of_a_shake_is_shown_for_its_frame_and_the_next_frame_is_level()
    {
        using var host = new HeadlessHost();
        var shaker = new SceneObject("Shaker").Add(new kv_CameraShaker());
        var frame = 1 / host.FrameRate;
        // The curve climbs from 0 to 2, so quarter steps show 0, 0.5, 1 and 1.5. A ramp makes a
        // skipped or repeated sample visible where a constant would not.
        var ramp = new ShakerPresent
        {
            shakeMethod = ShakerPresent.ShakeMethod.Curve,
            curve = Curve.Linear(0, 0, 1, 2),
            amplitude = 1,
            // A little under four frames, so that the fourth takes the shake just below zero.
            Duration = 3.99f * frame,
            fadeInTime = 0,
        };

        shaker.SetShake(ramp, "kick");
        // The query is lazy: the host steps while the assertion reads it, so reading it a second
        // time would step further frames.
        var seen = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                host.Step();
                return MathF.Round(shaker.Transform.LocalAngles.Z, 2);
            });

        Assert.Equal([0, 0.5f, 1, 1.5f, 0], seen);
    }

    [Fact]
    public void The_interaction_ray_runs_while_anything_asks_for_it()
    {
        using var host = new HeadlessHost();
        new SceneObject("Updates").Add(new kv_UpdateManager());
        var ray = new SceneObject("Eyes").Add(new kv_CameraRay { DetectLayers = LayerMask.All });
        var lever = new SceneObject("Lever");
        lever.Transform.Position = new Vector3(0, 0, 2);
        lever.Add(new BoxCollider());
        var looks = lever.Add(new Looks());
        List<bool> heard = [];
        var trigger = new kv_CameraRayBase.DetecableInfo("Lever", 7, heard.Add);

        // Nobody has asked for the ray yet, so the lever in front of it must go unnoticed.
        host.Step(10);
        Assert.Equal(0, looks.Count);

        Assert.Equal(7, ray.AddTrigger(trigger));
        // Adding the same trigger again returns 0 where the first call gave its id.
        Assert.Equal(0, ray.AddTrigger(trigger));
        var second = ray.SetActiver(true, 7);
        host.Step(6);
        // The ray is not cast on each frame: six frames give two looks.
        Assert.Equal((2, true), (looks.Count, looks.IsSeen));

        ray.Transform.Angles = new Vector3(0, 180, 0);
        host.Step(15);
        // The callback hears true at each look that hits, but the loss is reported once, although
        // fifteen frames pass facing away.
        Assert.Equal([true, true, false], heard);
        Assert.False(looks.IsSeen);

        ray.RemoveTrigger(trigger);
        // One asker remains, so the ray must stay on until that one is withdrawn too, using the id
        // that SetActiver returned.
        Assert.True(ray.IsCurrentlyDetecting);
        ray.SetActiver(false, second);
        Assert.False(ray.IsCurrentlyDetecting);
    }

    /// <summary>
    /// Records the calls that the ray makes on a component of the object it hits.
    /// </summary>
    private sealed class Looks : Component, IRayDetectable
    {
        public int Count;
        public bool IsSeen;

        public void OnRayDetectedByPlayer() => (Count, IsSeen) = (Count + 1, true);

        public void OnUnDetectedByPlayer() => IsSeen = false;
    }
}
