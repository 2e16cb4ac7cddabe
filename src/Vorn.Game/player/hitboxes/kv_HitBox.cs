namespace Vorn;

/// <summary>Scales a hit by its body part and passes it on.</summary>
public sealed class kv_HitBox : kv_HitBoxBase
{
    public override void ReceiveDamage(DamageData damageData)
    {
        damageData.Damage = (int)MathF.Floor(hitBoxInfo.DamageMultiplier * damageData.Damage);
        damageData.IsHeadShot = hitBoxInfo.Bone == HumanBone.Head;
        hitBoxManager.OrNull()?.OnHit(damageData, this);
    }
}
