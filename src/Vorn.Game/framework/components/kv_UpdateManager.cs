/*
 * Drives the kv_Behaviour components from one engine component, through four UpdatePass lists.
 * AddItem offers a component to each list, which keeps it only if its class overrides that pass,
 * and the engine's callbacks then run the lists. Components that find no manager wait for onReady,
 * and a destroyed manager sends its members back to that wait.
 */
namespace Vorn;

/// <summary>The main loop of the game code. Each set of loaded scenes holds exactly one.</summary>
public sealed class kv_UpdateManager : Component
{
    private static kv_UpdateManager? instance;

    /// <summary>Seconds of game time between slow passes.</summary>
    public float SlowUpdateTime = 0.5f;

    /// <summary>
    /// The name and the delegate must mean the same method: UpdatePass looks the name up by
    /// reflection to decide who joins, then calls the delegate.
    /// </summary>
    private readonly UpdatePass regular = new(nameof(kv_Behaviour.OnUpdate), static b => b.OnUpdate());
    private readonly UpdatePass physics = new(nameof(kv_Behaviour.OnFixedUpdate), static b => b.OnFixedUpdate());
    private readonly UpdatePass late = new(nameof(kv_Behaviour.OnLateUpdate), static b => b.OnLateUpdate());
    private readonly UpdatePass slow = new(nameof(kv_Behaviour.OnSlowUpdate), static b => b.OnSlowUpdate());
    private float lastSlowCall;

    /// <summary>Raised when a manager is created, for the components that came before it.</summary>
    public static event Action? onReady;

    public static kv_UpdateManager? Instance => Scenes.Find(ref instance);

    public int regularUpdateCount => regular.Count;
    public int fixedUpdateCount => physics.Count;
    public int lateUpdateCount => late.Count;
    public int slowUpdateCount => slow.Count;

    /// <summary>False when there is no manager yet.</summary>
    public static bool AddItem(kv_Behaviour behaviour)
    {
        if (Instance is not { } manager)
            return false;

        manager.regular.Offer(behaviour);
        manager.physics.Offer(behaviour);
        manager.slow.Offer(behaviour);
        manager.late.Offer(behaviour);
        return true;
    }

    public static void RemoveSpecificItem(kv_Behaviour behaviour)
    {
        if (Instance is not { } manager)
            return;

        manager.regular.Remove(behaviour);
        manager.physics.Remove(behaviour);
        manager.slow.Remove(behaviour);
        manager.late.Remove(behaviour);
    }

    public static void RemoveSpecificItemAndDestroyIt(kv_Behaviour behaviour)
    {
        // A later removal by the component's own Unregister does no harm, since a list ignores a
        // member it cannot find.
        RemoveSpecificItem(behaviour);
        behaviour.SceneObject.Destroy();
    }

    protected override void OnCreated() => onReady?.Invoke();

    protected override void Update()
    {
        regular.Run();
        // Missed slow passes are not made up: after a stall of two seconds at an interval of 0.5,
        // one runs, not four.
        if (Time.Now - lastSlowCall < SlowUpdateTime)
            return;

        lastSlowCall = Time.Now;
        slow.Run();
    }

    protected override void FixedUpdate() => physics.Run();

    protected override void LateUpdate() => late.Run();

    protected override void OnDestroyed()
    {
        // A component in several lists is told once per list; its isWaiting flag keeps it from
        // subscribing to onReady twice.
        regular.Release();
        physics.Release();
        slow.Release();
        late.Release();
    }
}
