namespace Vorn;

/// <summary>A button that is pressed by shooting it.</summary>
public sealed class kv_WeaponButton : Component, IVornDamageable
{
    /// <summary>Ignores other players and bots.</summary>
    public bool fromLocalOnly;

    public Signal onHit = new();

    public void ReceiveDamage(DamageData damageData)
    {
        if (!fromLocalOnly || damageData.FromLocalPlayer())
            onHit.Invoke();
    }
}
