namespace Vorn;

/// <summary>Something that bullets, blades and blasts can hurt.</summary>
public interface IVornDamageable
{
    void ReceiveDamage(DamageData damageData);
}
