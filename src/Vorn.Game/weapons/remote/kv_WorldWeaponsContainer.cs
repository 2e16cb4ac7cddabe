/*
 * Hands out copies of third-person weapons by gun id and places each copy according to the rig
 * that will hold it. FetchChildWeapons records, for the rig of the animator above each weapon, the
 * weapon's local pose and that of its left-hand grip. GetWeapon later looks up the same rig in the
 * entry and applies both poses to the copy. An entry can therefore hold several poses, one per
 * rig, and fetching under another rig adds to them.
 */
namespace Vorn;

/// <summary>The third-person weapons, each with its place in every rig's hand and the pick-up that it drops as.</summary>
public sealed class kv_WorldWeaponsContainer : kv_WeaponContainer
{
    public List<WorldWeaponData> weapons = [];
    public List<kv_WorldWeaponsContainer> childContainers = [];
    public kv_ViewWeaponsContainer? viewWeaponsContainer;

    public override kv_WeaponBase? GetWeapon(int gunID, Transform parent, HumanRig? avatar = null)
    {
        // The given rig takes precedence; without one, the rig of the animator above the parent is
        // used, which may be null too.
        if (Find(gunID) is { Weapon: { } template } entry)
            return Instance(
                template,
                parent,
                copy => entry.ApplySpecificLocation(copy, avatar ?? parent.GetInParents<Animator>()?.Rig)
            );

        Log.Warning($"The TP Weapon ({gunID}) is not integrated yet.");
        return null;
    }

    /// <summary>
    /// Searches this container's own list, so the index fits weapons and is -1 for a weapon that a
    /// child container supplies.
    /// </summary>
    public int GetWeaponIndex(int gunId) => weapons.FindIndex(entry => entry.GetGunID() == gunId);

    public kv_GunPickUpBase? GetWeaponPickUpOf(int gunId)
    {
        var entry = Find(gunId);
        // Only a missing entry is warned about; an entry that has no pick-up assigned returns null
        // silently.
        if (entry is null)
            Log.Warning($"The tp weapon ({gunId}) is not integrated yet.");
        return entry?.PickUpWeaponPrefab;
    }

    public void SetupAllChildToAvatar(HumanRig avatar)
    {
        foreach (var entry in weapons)
        {
            // Poses the template itself, not a copy, and leaves the entries of child containers
            // alone.
            if (entry.Weapon is { } template)
                entry.ApplySpecificLocation(template, avatar);
        }
    }

    /// <summary>Records every weapon below this object, as it lies in the hand of the animator above it.</summary>
    public void FetchChildWeapons()
    {
        foreach (var weapon in GetAllInChildren<kv_WeaponBase>(includeInactive: true))
        {
            if (GetWeaponIndex(weapon.GetGunID()) < 0)
                weapons.Add(new WorldWeaponData { Weapon = weapon });

            var entry = weapons[GetWeaponIndex(weapon.GetGunID())];
            (entry.Name, entry.Weapon) = (weapon.Name, weapon);
            // The entry already exists by now, so without a rig the weapon can still be handed
            // out, but it gains no pose.
            if (weapon.GetInParents<Animator>() is not { } animator)
                Log.Warning("This player doesn't have an animation component, weapon data won't be saved");
            else if (animator.Rig is not { } avatar)
                Log.Warning("This player doesn't have an Avatar assigned in the Animator, weapon data won't be saved");
            else
                entry.Record(weapon, avatar);
        }
        SetDirty();
    }

    /// <summary>For when a weapon was inserted into the game data's list ahead of these.</summary>
    public void SetGunIDOneForward()
    {
        foreach (var entry in weapons)
            entry.PickUpWeaponPrefab?.GunID += 1;
    }

    /// <summary>
    /// Own entries are searched first, then those of direct children, so an own entry hides a
    /// child's with the same id.
    /// </summary>
    private WorldWeaponData? Find(int gunID) =>
        weapons
            .Concat(childContainers.SelectMany(child => child.weapons))
            .FirstOrDefault(entry => entry.GetGunID() == gunID);

    public sealed class WorldWeaponData
    {
        public string Name = "";
        public kv_WeaponBase? Weapon;
        public kv_GunPickUpBase? PickUpWeaponPrefab;
        public List<PlayerSpecificData> playerSpecificDatas = [];

        public int GetGunID() => Weapon?.GetGunID() ?? -1;

        public void ApplySpecificLocation(kv_WeaponBase weapon, HumanRig? avatar)
        {
            // A null rig matches nothing, even an entry whose Avatar is null. Without a match the
            // weapon is still usable and keeps the pose it had.
            if (playerSpecificDatas.Find(data => data.Avatar is not null && data.Avatar == avatar) is not { } place)
            {
                Log.Warning("There's no setup for this player model yet.");
                return;
            }
            weapon.Transform.SetLocalPose(place.Position, place.Rotation);
            (weapon as kv_NetworkGun)?.LeftHandPosition?.SetLocalPose(place.LeftHandPosition, place.LeftHandRotation);
        }

        internal void Record(kv_WeaponBase weapon, HumanRig avatar)
        {
            var grip = (weapon as kv_NetworkGun)?.LeftHandPosition;
            // Dropping the rig's old record first keeps one pose per rig; otherwise Find would go
            // on returning the older one.
            playerSpecificDatas.RemoveAll(data => data.Avatar == avatar);
            playerSpecificDatas.Add(
                new PlayerSpecificData
                {
                    AvatarName = avatar.Name,
                    Avatar = avatar,
                    Position = weapon.Transform.LocalPosition,
                    Rotation = weapon.Transform.LocalRotation,
                    LeftHandPosition = grip?.LocalPosition ?? Vector3.Zero,
                    LeftHandRotation = grip?.LocalRotation ?? Quaternion.Identity,
                }
            );
        }
    }

    public sealed class PlayerSpecificData
    {
        public string AvatarName = "";
        public HumanRig? Avatar;
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public Vector3 LeftHandPosition;
        public Quaternion LeftHandRotation = Quaternion.Identity;
    }
}
