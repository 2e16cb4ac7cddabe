namespace Vorn.Engine;

/// <summary>Hears when a state begins and ends. One instance serves every animator that runs its graph.</summary>
public abstract class StateBehaviour
{
    /// <summary>The state has begun to play or to fade in.</summary>
    public abstract void OnEnter(Animator animator, StateInfo state);

    /// <summary>Another state has taken over; this comes just before that one's <see cref="OnEnter"/>.</summary>
    public abstract void OnExit(Animator animator, StateInfo state);
}
