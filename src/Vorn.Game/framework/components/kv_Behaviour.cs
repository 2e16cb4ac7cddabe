namespace Vorn;

/// <summary>
/// The base of the game's components. <see cref="kv_UpdateManager"/> calls the passes that a class overrides, and the
/// others cost nothing. An override of a lifecycle callback must call its base, which does the registration.
/// </summary>
public abstract class kv_Behaviour : kv_NetHelper
{
    private bool isRegister;
    private bool isWaiting;

    public Transform CachedTransform => Transform;

    public virtual void OnUpdate() { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnLateUpdate() { }

    /// <summary>Runs once in each <see cref="kv_UpdateManager.SlowUpdateTime"/>.</summary>
    public virtual void OnSlowUpdate() { }

    /// <summary>Lets a component that outlives its scene go on under the next scene's manager.</summary>
    internal void OnManagerGone()
    {
        isRegister = false;
        WaitForManager(true);
    }

    protected override void OnCreated() => TryToRegister();

    protected override void OnEnabled() => TryToRegister();

    protected override void OnDisabled() => Unregister();

    protected override void OnDestroyed() => Unregister();

    private void TryToRegister()
    {
        isRegister = isRegister || kv_UpdateManager.AddItem(this);
        WaitForManager(!isRegister);
    }

    private void Unregister()
    {
        if (isRegister)
            kv_UpdateManager.RemoveSpecificItem(this);
        isRegister = false;
        WaitForManager(false);
    }

    private void WaitForManager(bool wait)
    {
        if (wait == isWaiting)
            return;

        isWaiting = wait;
        if (wait)
            kv_UpdateManager.onReady += TryToRegister;
        else
            kv_UpdateManager.onReady -= TryToRegister;
    }
}
