/*
 * Prepares a player's weapon slots in two passes: SetupLoadout puts the class's guns into them,
 * then SetupEquippedWeapons sets the guns up, applies the room's weapon type, and updates the
 * display before drawing. The room rule has to come before the last two, so that neither shows a
 * gun that is about to be removed. A loadout override on the manager replaces both passes.
 */
namespace Vorn;

/// <summary>Fills a new player's slots from the class loadout and the room's weapon rule, and draws the first gun.</summary>
internal readonly struct StartingLoadout(kv_GunManager manager)
{
    public void Equip()
    {
        RemoveNestedContainer();
        if (kv_GunManager.overrideLoadoutSetup is { } setup)
        {
            setup(manager);
            return;
        }

        SetupLoadout();
        SetupEquippedWeapons();
    }

    private void RemoveNestedContainer()
    {
        // Only the first child is examined, and having no children at all ends here too.
        if (manager.Transform.Children is not [var first, ..] || first.Get<kv_WeaponContainer>() is null)
            return;

        Log.Warning(
            "This player prefab has the weapon container inside, delete it from the player prefab to avoid including the weapons along with the player prefab.",
            manager
        );
        first.SceneObject.Destroy();
    }

    private void SetupLoadout()
    {
        var playerClass = PlayerClass.Assault.GetSavePlayerClass();
        var loadout = playerClass switch
        {
            PlayerClass.Recon => manager.m_ReconClass,
            PlayerClass.Support => manager.m_SupportClass,
            PlayerClass.Engineer => manager.m_EngineerClass,
            _ => manager.m_AssaultClass,
        };
        if (loadout is null)
        {
            // Equip still goes on to the second pass after this, with whatever the slots already
            // hold.
            Log.Error($"Player Class Loadout has not been assigned for the class {playerClass}", manager);
            return;
        }

        // The filtered loadout is the one stored and used, so hooks can change the guns before the
        // slots are filled.
        manager.CurrentLoadout = loadout = kv_Hook.ApplyFilters("Filter_LocalPlayerLoadout", loadout);
        // The position here is the slot number: primary 0, secondary 1, Letal 2, Perks 3.
        ReadOnlySpan<int> gunIds = [loadout.Primary, loadout.Secondary, loadout.Letal, loadout.Perks];
        for (var slot = 0; slot < gunIds.Length; slot++)
            manager.AddWeaponToSlot(slot, manager.GetGunOnListById(gunIds[slot]), addSlotIfNotExist: true);
        foreach (var gun in manager.PlayerEquip)
            gun?.Initialized();
        kv_GunManager.AnnounceEquipment();
    }

    private void SetupEquippedWeapons()
    {
        foreach (var gun in manager.PlayerEquip)
            gun?.Setup(initial: true);
        if (RoomWeaponRule.OnlyType is { } type)
            KeepOnly(type);

        kv_WeaponLoadoutUIBase.Instance?.SetLoadout(manager.PlayerEquip);
        manager.EquipPickUpMode = (kv_GunManager.AutoChangeOnPickup)kv_GameData.CoreSettings.switchToPickupWeapon;
        manager.DrawCurrent();
    }

    private void KeepOnly(GunType type)
    {
        var slots = manager.PlayerEquip;
        // The highest slot wins: with matching guns in slots 1 and 2, the one in 2 is kept. It has
        // to be found before the slots are cleared below.
        var kept = slots.FindLast(gun => gun?.Info.Type == type) ?? FirstUnlocked(type);
        for (var slot = 0; slot < slots.Count; slot++)
            slots[slot] = null;
        // The survivor moves to slot 0 whatever slot it came from; the other slots remain, but
        // empty.
        manager.AddWeaponToSlot(0, kept, addSlotIfNotExist: true, fireEvents: false);
        if (kept is null)
            Log.Warning(
                "The room has a weapon type only, but the player class does not have a weapon of that type, the player would have no weapon.",
                manager
            );
    }

    private kv_Gun? FirstUnlocked(GunType type)
    {
        IEnumerable<kv_WeaponBase>? templates = manager.weaponContainer?.GetAllWeaponsPrefabs(true);
        // The manager's own guns are searched only if there is no container or it returns null; an
        // empty list does not fall back.
        var found = (templates ?? manager.AllGuns).FirstOrDefault(weapon =>
            weapon.Info.Type == type && weapon.Info.Unlockability.IsUnlocked(weapon.GunID)
        );
        // The match may be a mere template, so the manager is asked for its gun of that id.
        return found is null ? null : manager.GetWeapon(found.GunID);
    }
}
