namespace Vorn;

/// <summary>Marks a reload state, so that its speed can be fitted to the gun's reload time.</summary>
public sealed class kv_AnimatorReloadEvent : StateBehaviour
{
    /// <summary>True on entering the state, false on leaving it.</summary>
    public static Action<bool, Animator, StateInfo>? OnTPReload;

    public override void OnEnter(Animator animator, StateInfo state) => OnTPReload?.Invoke(true, animator, state);

    public override void OnExit(Animator animator, StateInfo state) => OnTPReload?.Invoke(false, animator, state);
}
