namespace Vorn;

/// <summary>A collider that takes damage on behalf of its owner.</summary>
public abstract class kv_HitBoxBase : Component, IVornDamageable
{
    public HitBoxInfo hitBoxInfo = new();
    public kv_HitboxManagerBase? hitBoxManager;

    public abstract void ReceiveDamage(DamageData damageData);
}
