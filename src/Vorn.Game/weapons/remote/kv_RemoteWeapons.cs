/*
 * Copies a weapon template under this transform and links the copy to the player's own gun of the
 * same id. Equipping hides nothing else, so ActiveOnlyThisInChild is there to leave a single gun
 * showing.
 */
namespace Vorn;

/// <summary>The right hand of a third-person body: its weapons are made here as they are needed.</summary>
public class kv_RemoteWeapons : Component
{
    public kv_WeaponContainer? weaponContainer;

    public virtual kv_NetworkGun? GetWeapon(int gunID, HumanRig? avatar)
    {
        if (weaponContainer?.GetWeapon(gunID, Transform, avatar) is not kv_NetworkGun weapon)
            return null;

        // With no player, manager or matching gun found, the copy keeps the LocalGun it already
        // has.
        var guns = GetInParents<kv_PlayerReferences>()?.gunManager.OrNull()?.AllGuns;
        weapon.LocalGun = guns?.Find(gun => gun.GunID == gunID) ?? weapon.LocalGun;
        return weapon;
    }

    public virtual kv_NetworkGun? EquipWeapon(int gunID, HumanRig? avatar)
    {
        var weapon = GetWeapon(gunID, avatar);
        weapon?.SetActive(true);
        return weapon;
    }

    public void ActiveOnlyThisInChild(kv_NetworkGun? weapon)
    {
        foreach (var other in GetAllInChildren<kv_NetworkGun>(includeInactive: true))
            other.SetActive(false);
        weapon?.SetActive(true);
    }

    public void Detach() => Transform.SetParent(null);
}
