/*
 * Checks how a bot's arm weight blends over time when a blend event is raised. The constructor
 * sets up an update manager and an animated model, and Blend raises the static event for that
 * model's animator. The tests then step the host and read the weight that the animation has
 * reached.
 */
using Modifier = Vorn.kv_AnimatorIKBlendEvent.Modifier;

namespace Vorn.Game.Tests;

/// <summary>A state that lets go of a bot's arms moves their weight evenly, from where it stands, frame by frame.</summary>
public sealed class BotArmBlendTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly kv_AIAnimation animation;

    public BotArmBlendTests()
    {
        new SceneObject("Updates").Add(new kv_UpdateManager());
        var model = new SceneObject("Model");
        model.Add(new Animator());
        animation = model.Add(new kv_AIAnimation());
        // One frame lets the components start up before the first event is raised.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_weight_moves_evenly_over_the_states_time_and_a_new_state_starts_from_where_it_stands()
    {
        Blend(to: 0, seconds: 0.5f);
        Assert.Equal(1, animation.armIkWeight);

        host.Step(15);
        // Fifteen frames at 60 per second are 0.25 s, half of the blend from 1 to 0.
        Assert.Equal(0.5f, animation.armIkWeight, 0.001f);

        Blend(to: 1, seconds: 0.25f);
        host.Step(6);
        // Six frames are 0.1 s of 0.25 s, so 0.4 of the way from 0.5 to 1, which is 0.7.
        Assert.Equal(0.7f, animation.armIkWeight, 0.001f);

        host.Step(20);
        Assert.Equal(1, animation.armIkWeight);

        // With no time to spread over, the weight must be there at once, before any frame.
        Blend(to: 0.3f, seconds: 0);
        Assert.Equal(0.3f, animation.armIkWeight);
    }

    [Fact]
    public void A_blend_leaves_nothing_to_collect()
    {
        // A first blend runs to its end unmeasured, so one-time allocations are over before the
        // counter is read.
        Blend(to: 0, seconds: 0.1f);
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Blend(to: i % 2, seconds: 0.1f);
            // Three frames are half of 0.1 s, so each new blend replaces one still under way.
            host.Step(3);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Blend(float to, float seconds) =>
        kv_AnimatorIKBlendEvent.onMotionIKBlendModifier?.Invoke(
            true,
            animation.BotAnimator!,
            new Modifier(to, kv_AnimatorIKBlendEvent.AffectParts.RightArm, seconds, seconds)
        );
}
