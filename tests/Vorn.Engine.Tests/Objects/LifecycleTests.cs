/*
 * Checks when component callbacks, routines, timed calls and scene changes happen as the host
 * steps frames by hand. Nested components write their callbacks to the static Calls list, and the
 * tests compare that list with the exact order expected. Because the list is shared by all tests
 * here, the constructor empties it before each one. The remaining tests read counters, load
 * progress or allocated bytes instead.
 */
namespace Vorn.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private static readonly List<string> Calls = [];
    private readonly HeadlessHost host = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Callbacks_come_once_and_in_order_from_first_activation_to_destruction()
    {
        var parent = new SceneObject("parent");
        // Switched off before the child is added, so the probe starts life inactive: no callback
        // comes, and only a search that includes inactive objects finds it.
        parent.SetActive(false);
        var probe = parent.AddChild("a").Add(new Probe());
        host.Step();
        Assert.Empty(Calls);
        Assert.Null(Scenes.Find<Probe>());
        Assert.Same(probe, Scenes.Find<Probe>(includeInactive: true));

        parent.SetActive(true);
        Assert.Equal(["a created", "a enabled"], Calls);
        parent.Destroy();
        // Destroy only marks the object: the next frame still gives it start and update, and then
        // disables and destroys it. The second call and the second frame must add nothing to the
        // list.
        parent.Destroy();
        host.Step(2);

        Assert.Equal(["a created", "a enabled", "a start", "a update", "a disabled", "a destroyed"], Calls);
        Assert.False(probe.Exists());
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void Deactivation_ends_routines_but_not_timed_calls()
    {
        var probe = new SceneObject("a").Add(new Probe());
        var (steps, once, repeats, cancelled) = (0, 0, 0, 0);
        Action unwanted = () => cancelled++;
        probe.StartRoutine(Count());
        probe.CallAfter(0.5f, () => once++);
        probe.CallRepeating(0.1f, 0.25f, () => repeats++);
        probe.CallAfter(0.5f, unwanted);
        probe.CancelCalls(unwanted);
        // A routine runs up to its first yield inside StartRoutine, so one step is counted before
        // any frame.
        Assert.Equal(1, steps);

        host.Run(0.3f);
        probe.SceneObject.SetActive(false);
        // Starting a routine on an inactive object returns one that is not running, and its body
        // is not entered, so steps stays as it was.
        Assert.False(probe.StartRoutine(Count()).IsRunning);
        host.Run(0.3f);
        probe.SceneObject.SetActive(true);
        host.Run(0.4f);

        // Over the full 1.0 s, steps counts the start and 0.2 s, then stops at the deactivation at
        // 0.3 s and does not resume. The single call comes at 0.5 s, while the object is inactive,
        // and the repeats come at 0.1, 0.35, 0.6 and 0.85 s.
        Assert.Equal((2, 1, 4, 0), (steps, once, repeats, cancelled));

        IEnumerator<Wait> Count()
        {
            for (steps++; ; steps++)
                yield return Wait.Seconds(0.2f);
        }
    }

    [Fact]
    public void A_throwing_component_is_named_and_the_frame_goes_on()
    {
        var thrower = new SceneObject("root").AddChild("leaf").Add(new Thrower());
        new SceneObject("a").Add(new Probe());

        // The FormatException comes out of Step as an InvalidOperationException whose message
        // carries the object's path, and the probe has still had its update in that frame.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Contains(thrower.SceneObject.Path, error.Message);
        Assert.Contains("a update", Calls);
    }

    [Fact]
    public void A_held_back_scene_waits_and_then_replaces_all_but_what_is_kept()
    {
        Scenes.Register("next", scene => scene.Add("new").Add(new Probe()));
        Scenes.Loaded += (scene, _) => Calls.Add($"{scene.Name} loaded");
        new SceneObject("old").Add(new Probe());
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("next")!;
        load.HeldBack = true;
        host.Step(5);
        // A held-back load stops at 0.9 however many frames pass; the last tenth is the switch to
        // the new scene.
        Assert.Equal(0.9f, load.Progress);

        // Drops the callbacks of the first five frames, so the list below holds only the frame of
        // the switch.
        Calls.Clear();
        load.HeldBack = false;
        host.Step();

        // The old scene gets its last update and is torn down before the new one is created.
        // Loaded comes after the new objects are enabled, and their first update waits for a later
        // frame.
        Assert.Equal(
            ["old update", "old disabled", "old destroyed", "new created", "new enabled", "next loaded"],
            Calls
        );
        Assert.True(kept.IsActiveInScene);
    }

    [Fact]
    public void A_scene_built_in_the_background_opens_only_when_the_work_started_for_it_is_done()
    {
        Scenes.Register("next", scene => scene.Add("new").Add(new Probe()), _ => Calls.Add("last step"));
        // Completed by hand further down, so the test decides exactly when the awaited work ends.
        var work = new TaskCompletionSource();
        Scenes.Built += built =>
        {
            Calls.Add($"{built.Scene.Name} built, {built.Scene.Roots.Count} root");
            built.OpenAfter(work.Task);
        };
        var load = Scenes.LoadInBackground("next")!;
        host.Step(5);
        // The scene is built, with its root in place, yet the probe has had no callback: creation
        // waits until the scene opens.
        Assert.Equal(["last step", "next built, 1 root"], Calls);
        Assert.False(load.IsDone);

        work.SetResult();
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(["last step", "next built, 1 root", "new created", "new enabled"], Calls);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var mover = new SceneObject("mover").Add(new Mover());
        // The first frames may allocate for start-up work, so they are run before the counter is
        // read.
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One unit per frame over 10 + 100 frames, which shows that the measured frames really ran
        // the update.
        Assert.Equal(110, mover.Transform.Position.X);
    }

    private sealed class Probe : Component
    {
        protected override void OnCreated() => Calls.Add($"{Name} created");

        protected override void OnEnabled() => Calls.Add($"{Name} enabled");

        protected override void Start() => Calls.Add($"{Name} start");

        protected override void Update() => Calls.Add($"{Name} update");

        protected override void OnDisabled() => Calls.Add($"{Name} disabled");

        protected override void OnDestroyed() => Calls.Add($"{Name} destroyed");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new FormatException();
    }

    private sealed class Mover : Component
    {
        protected override void Update() => Transform.Position += Vector3.UnitX;
    }
}
