/*
 * Checks that the update manager calls each component in the right passes, once a frame, while
 * components and managers come and go. The nested components count their own calls, and Add puts
 * each on a scene object of its own, so that destroying one leaves the others alone. The host's
 * steps drive the passes.
 */
namespace Vorn.Game.Tests;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_joins_only_the_passes_that_its_class_overrides()
    {
        var manager = Add(new kv_UpdateManager());
        var (heir, slow) = (Add(new Heir()), Add(new Slow()));

        host.Run(2.1f);

        // Heir declares no override but inherits one from Ticker, and that is enough to join the
        // regular pass.
        Assert.Equal(
            (1, 0, 0, 1),
            (manager.regularUpdateCount, manager.fixedUpdateCount, manager.lateUpdateCount, manager.slowUpdateCount)
        );
        Assert.Equal(Time.Frame, heir.Calls);
        Assert.Equal(4, slow.Calls);
    }

    [Fact]
    public void A_component_that_came_before_the_manager_or_outlives_it_is_called_once_a_frame()
    {
        var early = Add(new Ticker());
        // Switching off and on before there is a manager must not register the component twice.
        early.Enabled = false;
        early.Enabled = true;
        var first = Add(new kv_UpdateManager());
        host.Step(3);
        Assert.Equal(3, early.Calls);

        first.SceneObject.DestroyNow();
        // The component has to move over to the new manager: 3 calls before and 2 after make 5.
        Add(new kv_UpdateManager());
        host.Step(2);
        Assert.Equal(5, early.Calls);
    }

    [Fact]
    public void Components_may_come_and_go_in_the_middle_of_a_pass()
    {
        Add(new kv_UpdateManager());
        var (first, doomed, last) = (Add(new Ticker()), Add(new Ticker()), Add(new Ticker()));
        var newcomer = new Ticker();
        first.Once = () =>
        {
            doomed.SceneObject.DestroyNow();
            Add(newcomer);
        };

        host.Step();

        // The destroyed component is not called, the one after it is not skipped, and the newcomer
        // gets its call in the same frame.
        Assert.Equal((0, 1, 1), (doomed.Calls, last.Calls, newcomer.Calls));
        Assert.False(newcomer.WasCalledBeforeStart);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Add(new kv_UpdateManager());
        for (var i = 0; i < 40; i++)
            Add(new Ticker()).SceneObject.Add(new Slow());
        // A first second lets one-time allocations happen before the measuring starts.
        host.Run(1);

        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static T Add<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name).Add(component);

    private class Ticker : kv_Behaviour
    {
        public int Calls;
        public Action? Once;
        public bool WasCalledBeforeStart;

        public override void OnUpdate()
        {
            Calls++;
            // The field is cleared before the action runs, so the action happens only once.
            Interlocked.Exchange(ref Once, null)?.Invoke();
        }

        protected override void Start() => WasCalledBeforeStart = Calls > 0;
    }

    private sealed class Heir : Ticker;

    private sealed class Slow : kv_Behaviour
    {
        public int Calls;

        public override void OnSlowUpdate() => Calls++;
    }
}
