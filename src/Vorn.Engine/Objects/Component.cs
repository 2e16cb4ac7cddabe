namespace Vorn.Engine;

/// <summary>
/// One piece of a <see cref="Engine.SceneObject"/>'s behaviour. Content sets its public fields and properties; those,
/// and nothing else, carry over to a copy (see <see cref="CopiedAttribute"/>).
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool isDestroying;

    public SceneObject SceneObject =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to an object yet.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object that carries this component.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The component's own switch. It runs only while its object is active too: see <see cref="IsLive"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Reconcile();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True once <see cref="OnCreated"/> has been called, which is at the object's first activation.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>
    /// Of the components that are activated together, lower orders are created first. Colliders, renderers and the
    /// like use <see cref="EngineOrder"/>, so that game code finds them working in its own creation callback.
    /// </summary>
    protected internal virtual int CreationOrder => 0;

    protected const int EngineOrder = -100;

    internal bool IsAttached => owner is not null;

    internal bool HasStarted { get; private set; }

    /// <summary>The passes whose lists hold this component.</summary>
    internal Passes Listed { get; set; }

    internal bool IsIndexed { get; set; }

    /// <summary>A routine lives only as long as the epoch in which it was started.</summary>
    internal int RoutineEpoch { get; private set; }

    internal int PendingCalls { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    /// <summary>Runs the routine up to its first wait. It dies when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (SceneObject.IsActiveInScene && !IsDestroyed)
            return Routines.Start(steps, this);

        Log.Warning($"A routine of {GetType().Name} cannot start on an inactive object.", this);
        return Routine.Finished;
    }

    /// <summary>Stops every routine that this component started.</summary>
    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls <paramref name="action"/> after some game time, even if the object is inactive by then.</summary>
    public void CallAfter(float seconds, Action action) => TimedCalls.Add(this, action, seconds, period: 0);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then once a period, until cancelled.</summary>
    public void CallRepeating(float delay, float period, Action action) => TimedCalls.Add(this, action, delay, period);

    /// <summary>Cancels this component's timed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => TimedCalls.Cancel(this, action);

    /// <summary>Whether a timed call of one method, or of any, is waiting.</summary>
    public bool IsCallPending(Action? action = null) => TimedCalls.IsPending(this, action);

    /// <summary>Removes this component alone at the end of the frame. Its object stays.</summary>
    public void Remove() => Destruction.Schedule(this, 0);

    /// <summary>Removes this component alone, at once.</summary>
    public void RemoveNow()
    {
        if (this is Transform)
            throw new InvalidOperationException("An object cannot lose its transform.");
        if (isDestroying)
            return;

        NotifyDestroyed();
        MarkDestroyed();
        SceneObject.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Path ?? "no object"}";

    /// <summary>Runs once, inside the object's first activation, even when the component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once before the first update, when everything activated with this component has been created.</summary>
    protected virtual void Start() { }

    /// <summary>Runs before each physics step.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Runs each frame after the animators.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs after <see cref="OnDisabled"/>, and only on a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} cannot be added to a second object.");
        owner = target;
    }

    /// <summary>Raises whatever callbacks are due. A callback may change the state again, so each step tests anew.</summary>
    internal void Reconcile()
    {
        if (!IsCreated && !isDestroying && SceneObject.IsActiveInScene)
        {
            IsCreated = true;
            Guard(static c => c.OnCreated());
        }

        var shouldLive = IsCreated && Enabled && !isDestroying && SceneObject.IsActiveInScene;
        if (shouldLive == IsLive)
            return;

        IsLive = shouldLive;
        if (shouldLive)
        {
            ComponentPasses.Enlist(this);
            Guard(static c => c.OnEnabled());
        }
        else
        {
            Guard(static c => c.OnDisabled());
        }
    }

    internal void Run(Passes pass)
    {
        try
        {
            switch (pass)
            {
                case Passes.Start:
                    HasStarted = true;
                    Start();
                    break;
                case Passes.FixedUpdate:
                    FixedUpdate();
                    break;
                case Passes.Update:
                    Update();
                    break;
                case Passes.LateUpdate:
                    LateUpdate();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    internal void NotifyDestroyed()
    {
        if (isDestroying)
            return;

        isDestroying = true;
        Reconcile();
        if (IsCreated)
            Guard(static c => c.OnDestroyed());
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopRoutines();
        CancelCalls();
    }

    private void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}
