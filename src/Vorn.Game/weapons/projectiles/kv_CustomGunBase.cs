namespace Vorn;

/// <summary>Takes over a gun's firing, in the player's hands and in its replay on the other clients.</summary>
public abstract class kv_CustomGunBase : Component
{
    public abstract void Initialitate(kv_Gun gun);

    public abstract void OnFireDown();

    public abstract void OnFire();

    public abstract void TPFire(kv_NetworkGun tpWeapon, PropertyTable data);
}
