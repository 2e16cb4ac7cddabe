namespace Vorn;

/// <summary>Bends a player's animated body towards its aim, its weapon and the ground.</summary>
public abstract class kv_PlayerIKBase : kv_Behaviour
{
    public bool EnableIK = true;
    public bool ControlArmsWithIK = true;

    /// <summary>Takes over the arms while it is set.</summary>
    public kv_BodyIKHandler? CustomArmsIKHandler;

    /// <summary>Raised with the layer, before each pass.</summary>
    public Action<int>? onAnimatorIK;

    public Action<string>? onAnimationEvent;

    public abstract Transform? HeadLookTarget { get; set; }

    public abstract void Init();

    public virtual void OnAnimationEvent(string name) => onAnimationEvent?.Invoke(name);

    public virtual void SetHeadLookTarget(Transform? target) { }
}
