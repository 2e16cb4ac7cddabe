namespace Vorn;

/// <summary>The owner of hit boxes, which gets the hits that they take.</summary>
public abstract class kv_HitboxManagerBase : Component
{
    public abstract void OnHit(DamageData damageData, kv_HitBoxBase hitBox);

    /// <summary>Lists the hit boxes below; with <paramref name="selfAssign"/> they report here from now on.</summary>
    public virtual void FetchAllChildHitBoxes(bool includeDeactive = true, bool selfAssign = true) { }

    public virtual kv_HitBoxBase? GetHitbox(HumanBone bone) => null;
}
