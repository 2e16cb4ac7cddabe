/*
 * Gives callers one access point, Instance, to the weapon panel. Both setters do nothing unless a
 * subclass overrides them.
 */
namespace Vorn;

/// <summary>The panel of the weapon in hand.</summary>
public abstract class kv_EquippedWeaponUIBase : Component
{
    private static kv_EquippedWeaponUIBase? _instance;

    public static kv_EquippedWeaponUIBase? Instance => Scenes.Find(ref _instance);

    public virtual void SetAmmoOf(kv_Gun gun) { }

    public virtual void SetFireType(kv_WeaponBase.FireType fireType) { }
}
