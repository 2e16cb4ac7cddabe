/*
 * Hands out copies of first-person weapons by gun id, from entries that pair a template with a
 * local position and rotation. FetchChildWeapons fills those entries from the weapons below this
 * object, and GetWeapon later gives each copy the recorded pose. Copies can also come from direct
 * child containers, while recording and GetWeaponIndex use this container's own list alone.
 */
namespace Vorn;

/// <summary>The first-person guns, each with its resting pose before the camera.</summary>
public sealed class kv_ViewWeaponsContainer : kv_WeaponContainer
{
    public List<WeaponData> weapons = [];
    public List<kv_ViewWeaponsContainer> childContainers = [];
    public kv_WorldWeaponsContainer? tpWeaponContainer;

    public override kv_WeaponBase? GetWeapon(int gunID, Transform parent, HumanRig? avatar = null)
    {
        // Own entries come before those of children, so they win on a duplicate id. An entry
        // without a weapon fails the pattern and ends in the warning.
        if (GetWeapons(true).Find(entry => entry.GetGunID() == gunID) is { Weapon: { } template } found)
            return Instance(template, parent, copy => copy.Transform.SetLocalPose(found.Position, found.Rotation));

        Log.Warning($"The weapon ({gunID}) is not integrated yet.");
        return null;
    }

    public override List<kv_WeaponBase> GetAllWeaponsPrefabs(bool includeChildContainers = true) =>
        [.. GetWeapons(includeChildContainers).Select(entry => entry.Weapon).OfType<kv_WeaponBase>()];

    public List<WeaponData> GetWeapons(bool includeChildContainers = true) =>
        [.. weapons, .. includeChildContainers ? childContainers.SelectMany(child => child.weapons) : []];

    public int GetWeaponIndex(int gunId) => weapons.FindIndex(entry => entry.GetGunID() == gunId);

    public kv_WorldWeaponsContainer? GetWorldWeaponsContainer() => tpWeaponContainer;

    /// <summary>Records every weapon below this object, where it stands.</summary>
    public void FetchChildWeapons()
    {
        foreach (var weapon in GetAllInChildren<kv_WeaponBase>(includeInactive: true))
        {
            // A known id reuses its entry, so fetching again refreshes poses, and of two weapons
            // with one id the last visited wins.
            if (GetWeaponIndex(weapon.GunID) < 0)
                weapons.Add(new WeaponData { Weapon = weapon });

            var entry = weapons[GetWeaponIndex(weapon.GunID)];
            (entry.Name, entry.Weapon) = (weapon.Name, weapon);
            (entry.Position, entry.Rotation) = (weapon.Transform.LocalPosition, weapon.Transform.LocalRotation);
        }
        SetDirty();
    }

    /// <summary>For when a weapon was inserted into the game data's list ahead of these.</summary>
    public void SetGunIDOneForward() => ShiftIds(1);

    public void SetGunIDOneBackward() => ShiftIds(-1);

    private void ShiftIds(int by)
    {
        // Entries read the id from their weapon, so lookups follow the shift at once.
        foreach (var weapon in GetAllInChildren<kv_WeaponBase>(includeInactive: true))
            weapon.GunID += by;
    }
}
