/*
 * Checks animation on a small model by reading back where its objects stand. A test fills the
 * graph with layers and states, calls Start to put an animator on the model, then moves time,
 * either with Step on the animator or player itself or through the host. Clips from At hold a
 * constant x, so the x read back shows the weights of a blend directly. xUnit creates an instance
 * for each test, so no graph or model is shared between tests.
 */
namespace Vorn.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AnimatorGraph graph = new("Test");
    private readonly SceneObject model = new("Model");
    private readonly Transform arm;
    private readonly Transform leg;

    public AnimatorTests()
    {
        // The rest height of 5 tells a released arm from one held by a clip of At, which sets y to
        // 0.
        arm = model.AddChild("Body").AddChild("Arm", new(0, 5, 0)).Transform;
        leg = model.AddChild("Leg").Transform;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_condition_starts_a_cross_fade_that_reports_both_states()
    {
        var layer = graph.Integer("Mode").AddLayer();
        layer.Add("Idle", At(0)).To(layer.Add("Reload", At(8, length: 2)), 1).When("Mode", 2);
        var animator = Start();

        animator.SetInteger("Mode", 2);
        animator.Step(0.25f);
        // A quarter of the one-second fade: 0.75 * 0 + 0.25 * 8 = 2. Reload has played 0.25 of its
        // 2 seconds, a fraction of 0.125.
        Assert.Equal(2, arm.LocalPosition.X, 3);
        Assert.True(animator.CurrentState().Is("Idle"));
        Assert.Equal(new StateInfo("Reload", 2, 0.125f), animator.NextState());

        animator.Step(0.75f);
        Assert.True(animator.CurrentState().Is("Reload"));
        Assert.False(animator.IsInTransition());
    }

    [Fact]
    public void An_interrupted_fade_goes_on_from_where_it_was_and_a_repeated_request_does_not_restart_it()
    {
        var layer = graph.AddLayer();
        layer.Add("A", At(0));
        layer.Add("B", At(8));
        layer.Add("C", At(20));
        var animator = Start();
        animator.CrossFade("B", 1);
        animator.Step(0.5f);

        for (var i = 0; i < 5; i++)
        {
            animator.CrossFade("C", 1);
            animator.Step(0.1f);
        }

        // The fade to B stopped halfway, at 4. Five steps take half of the fade to C: 4 + 0.5 *
        // (20 - 4) = 12. Starting from B's full 8 would give 14.
        Assert.Equal(12, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void A_trigger_fires_once_and_behaviours_hear_each_change_in_order()
    {
        var diary = new Diary();
        var layer = graph.Trigger("Hit").AddLayer();
        var calm = layer.Add("Calm").With(diary);
        layer.FromAnyTo(layer.Add("Flinch", At(1, 0.2f, loops: false)).With(diary).Then(calm, 0), 0).When("Hit");

        Start().SetTrigger("Hit");
        // Five times the length of Flinch: a trigger that stayed set would add further lines.
        host.Run(1);

        Assert.Equal(["+Calm", "-Calm", "+Flinch", "-Flinch", "+Calm"], diary.Lines);
        Assert.Equal(new Vector3(0, 5, 0), arm.LocalPosition);
    }

    [Fact]
    public void Layers_replace_or_add_within_their_masks_and_weights()
    {
        graph.AddLayer().Add("Base", At(2));
        graph
            .AddLayer(
                new GraphLayer
                {
                    Mask = new HashSet<string> { "Arm" },
                    Weight = 0.5f,
                }
            )
            .Add("Upper", At(10));
        graph.AddLayer(new GraphLayer { IsAdditive = true }).Add("Offset", At(1));
        var animator = Start();

        animator.Step(0);
        // On the arm, the base's 2 goes halfway to 10, which is 6, and the additive layer makes it
        // 7. The mask keeps the second layer off the leg: 2 + 1 = 3.
        Assert.Equal((7, 3), (arm.LocalPosition.X, leg.LocalPosition.X));

        animator.FadeLayerWeight(1, 0, seconds: 1);
        animator.Step(0.5f);
        // The weight has fallen from 0.5 to 0.25: 2 + 0.25 * 8 + 1 = 5.
        Assert.Equal(5, arm.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 1, 5)]
    [InlineData(2, 0, 20)]
    [InlineData(-1.41421f, 1.41421f, 25)]
    [InlineData(0, -3, 65)]
    [InlineData(0, 9, 100)]
    public void A_compass_blend_follows_heading_and_speed(float sideways, float forwards, float expected)
    {
        // The rings stand at speeds 2 and 4, with clips clockwise from forwards. (-1.41421,
        // 1.41421) has speed 2, midway between left's 40 and forwards' 10, so 25. (0, -3) is
        // midway between the rings: (30 + 100) / 2 = 65. Speed 9 stays at the outer ring's 100.
        var blend = new CompassBlend("X", "Z", At(0), (2, [At(10), At(20), At(30), At(40)]), (4, [At(100)]));
        graph.Float("X", sideways).Float("Z", forwards).AddLayer().Add("Move", blend);

        Start().Step(0);

        Assert.Equal(expected, arm.LocalPosition.X, 2);
    }

    [Fact]
    public void Markers_fire_once_a_loop_at_the_speed_a_parameter_sets()
    {
        var counter = model.Add(new Counter());
        var clip = new ClipBuilder("Step", 1, loops: true)
            .Mark<Counter>(0, c => c.Count++)
            .Mark<Counter>(0.9f, c => c.Count += 10);
        graph.Float("Rate", 2).AddLayer().Add("Walk", clip.Build()).SpeedFrom("Rate");

        Start();
        host.Run(1.25f);

        // At rate 2, 1.25 seconds play 2.5 loops. The marker at 0 fires three times and the one at
        // 0.9 twice: 3 + 20 = 23.
        Assert.Equal(23, counter.Count);
    }

    [Fact]
    public void A_copy_moves_its_own_objects_and_keeps_its_overrides_to_itself()
    {
        var clip = At(1);
        graph.AddLayer().Add("Idle", clip);
        var copy = Start().CopyObject();

        copy.SetOverride(clip, At(9));
        host.Step();

        Assert.Equal(1, arm.LocalPosition.X);
        Assert.Equal(9, copy.Transform.FindDeep("Arm")?.LocalPosition.X);
    }

    [Fact]
    public void An_override_that_moves_more_holds_nothing_still_on_animators_that_start_later()
    {
        var clip = At(1);
        graph.AddLayer().Add("Idle", clip);
        var first = Start();
        host.Step();
        first.SetOverride(clip, new ClipBuilder("Wide", 1).Move("Body", (0, 3, 0, 0)).Build());
        host.Step();

        var later = first.CopyObject().Transform.FindDeep("Body")!;
        host.Step();
        // Wide moves Body, but the graph's own clip does not. If the later animator wrote to Body
        // at all, this 7 would be lost in the next step.
        later.LocalPosition = new(7, 0, 0);
        host.Step();

        Assert.Equal(3, arm.Parent!.LocalPosition.X);
        Assert.Equal(7, later.LocalPosition.X);
    }

    [Fact]
    public void A_clip_player_holds_the_last_pose_then_lets_go()
    {
        var counter = model.Add(new Counter());
        var count = AnimatedNumber.Of<Counter>(c => c.Count, (c, value) => c.Count = value);
        var clip = new ClipBuilder("Swing", 1)
            .Spaced(KeySpacing.Linear)
            .Turn("Body/Arm", (0, 0, 0, 0), (1, 0, 400, 0))
            .Drive("", count, (0, 0), (1, 4))
            .Build();
        var player = model.Add(new ClipPlayer());

        player[clip].Speed = 2;
        player.Play(clip);
        player.Step(0.25f);
        // Double speed puts the clip at 0.5, half of 400. The angle is blended as a number: the
        // shortest turn to 400 degrees would give 20.
        Assert.Equal(200, arm.LocalAngles.Y, 1);

        host.Run(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal(4, counter.Count);
        counter.Count = 0;
        host.Step();
        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void Stepping_allocates_nothing()
    {
        var layer = graph.Float("X", 0.5f).AddLayer();
        layer.Add("Blend", new LineBlend("X", (0, At(0)), (1, At(1))));
        layer.Add("Other", At(2));
        var animator = Start();
        // Taken before the count, so that the work of a first step is not in it.
        animator.Step(0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // Each fade is cut short after 0.1 of its 0.5 seconds, so interrupted fades are
            // measured too.
            animator.CrossFade(i % 2 == 0 ? "Other" : "Blend", 0.5f);
            animator.Step(0.1f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// One key at time 0 keeps both limbs at x for the whole length. Each call builds a new clip,
    /// so a test that overrides one holds on to the instance.
    /// </summary>
    private static MotionClip At(float x, float length = 1, bool loops = true) =>
        new ClipBuilder($"At {x}", length, loops).Move("Arm", (0, x, 0, 0)).Move("Leg", (0, x, 0, 0)).Build();

    private Animator Start() => model.Add(new Animator { Graph = graph });

    private sealed class Counter : Component
    {
        public float Count;
    }

    private sealed class Diary : StateBehaviour
    {
        public List<string> Lines { get; } = [];

        public override void OnEnter(Animator animator, StateInfo state) => Lines.Add($"+{state.Name}");

        public override void OnExit(Animator animator, StateInfo state) => Lines.Add($"-{state.Name}");
    }
}
