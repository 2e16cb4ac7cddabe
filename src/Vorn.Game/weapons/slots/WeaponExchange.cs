/*
 * Handles dropping a gun, picking one up and the exchange when a pick-up takes an occupied slot.
 * PickUp turns a gun the player already carries into ammunition; otherwise it chooses a slot,
 * stocks the gun and puts it there. If that gun is to be drawn, a routine lowers the held one,
 * waits and throws the replaced one, else the replaced one is thrown at once. Slots are changed
 * through Put, which keeps the loadout display in step.
 */
using static Vorn.kv_GunManager;

namespace Vorn;

/// <summary>Moves weapons between the player's slots and the ground.</summary>
internal sealed class WeaponExchange(kv_GunManager manager)
{
    /// <summary>A grenade pick-up that claims this many or more is not believed.</summary>
    private const int TooManyGrenades = 5;

    public static void Throw(kv_Gun? gun, Vector3 origin, Vector3 direction, bool autoDestroy = false)
    {
        if (gun is not { canBeThrown: true })
            return;

        kv_GunPickUpManagerBase.Instance?.ThrowGun(
            new kv_GunPickUpManagerBase.ThrowData
            {
                GunID = gun.GunID,
                Origin = origin,
                Direction = direction,
                Data = [gun.RemainingClips, gun.bulletsLeft],
                AutoDestroy = autoDestroy,
                WeaponType = gun.Info.Type,
            }
        );
    }

    public void Drop(int slot)
    {
        if (manager.GunIn(slot) is not { canBeThrown: true } gun)
            return;

        // Comes before Put, because ThrowWeapon is told the slot and not the gun, so the gun must
        // still be in it.
        manager.ThrowWeapon(slot, AutoDestroy: false, manager.GetThrowPosition());
        gun.SetActive(false);

        var logic = kv_GameData.CoreSettings.throwWeaponEquipLogic;
        Put(slot, logic == ThrowWeaponEquipLogic.EmptySlot ? null : manager.GetUnarmed());
        // Takes the lowest slot with a real weapon. If there is none, the index is -1 and the
        // current slot is drawn as it is.
        if (logic == ThrowWeaponEquipLogic.ChangeToNextAvailableWeaponOrUnarmed)
            if (manager.PlayerEquip.FindIndex(other => !IsFree(other)) is >= 0 and var next)
                manager.ChangeSlotTo(next, activeWeapon: false);
        manager.DrawCurrent();
    }

    public void PickUp(GunPickUpData item)
    {
        if (kv_GunPickUpManagerBase.Instance is null)
        {
            Log.Warning("Need a 'Pick Up Manager' in the scene!", manager);
            return;
        }
        if (manager.GetWeapon(item.ID) is not { } gun)
        {
            Log.Warning($"The weapon {item.ID} is not integrated in this player prefab.", manager);
            return;
        }
        // A carried gun is not added twice: 2 clips of 30 bullets become 60 bullets of supply, and
        // no slot changes.
        if (manager.PlayerEquip.Contains(gun))
        {
            gun.OnPickUpAmmo(
                new()
                {
                    SupplyMode = WeaponSupplyingMode.ForAllWeapons,
                    Bullets = item.Clips * item.Bullets,
                    Projectiles = 1,
                }
            );
            return;
        }

        manager.FinishHandWork();
        var (slot, isDrawn) = PlaceFor(gun.Info.Type);
        // Both are read before the new gun overwrites the slot, or the replaced gun could no
        // longer be thrown.
        var (held, replaced) = (manager.CurrentGun, manager.GunIn(slot));
        SetUpPickUpWeapon(item, gun, slot);
        // A change in the current slot goes through the switch whatever the mode says, since the
        // gun in hand is the one replaced.
        if (isDrawn || slot == manager.currentWeaponIndex)
            manager.StartRoutine(SwitchToPickUpGun(held, replaced, slot));
        else
            ThrowAhead(replaced);
        AnnounceEquipment();
    }

    /// <summary>
    /// The unarmed weapon occupies a slot only as a filler, so it may be overwritten.
    /// </summary>
    private bool IsFree(kv_Gun? slot) => slot is null || slot.GunID == manager.unarmedWeaponID;

    /// <summary>A free slot that accepts the type, else the current one if it does, else the first that does.</summary>
    private (int Slot, bool IsDrawn) PlaceFor(GunType type)
    {
        var mode = manager.EquipPickUpMode;
        var accepting = Enumerable
            .Range(0, manager.PlayerEquip.Count)
            .Where(slot => kv_GameData.Instance.weaponSlotRuler.CanBeOnSlot(type, slot))
            .ToList();

        foreach (var slot in accepting)
            if (IsFree(manager.PlayerEquip[slot]))
                return (slot, mode is AutoChangeOnPickup.Always or AutoChangeOnPickup.OnlyOnEmptySlots);

        // With slots 1 and 2 accepting, both full and slot 0 current, the gun goes to slot 1 and
        // is drawn in mode OnlyOnReplacements. If no slot accepts the type, the current one is
        // used.
        return accepting.Count == 0 || accepting.Contains(manager.currentWeaponIndex)
            ? (manager.currentWeaponIndex, true)
            : (accepting[0], mode == AutoChangeOnPickup.OnlyOnReplacements);
    }

    private void SetUpPickUpWeapon(GunPickUpData item, kv_Gun gun, int slot)
    {
        // First, or the gun's first draw would stock it afresh.
        gun.Initialized();
        gun.Setup(initial: true);
        _ = new VornLocalNotification("Picked up " + gun.Info.Name);

        var isGrenade = gun.Info.Type == GunType.Grenade;
        // A grenade with 4 clips keeps them, one with 5 gets none; likewise 5 bullets become 1.
        // Other weapon types keep the numbers they came with.
        gun.RemainingClips = isGrenade && item.Clips >= TooManyGrenades ? 0 : item.Clips;
        gun.bulletsLeft = isGrenade && item.Bullets >= TooManyGrenades ? 1 : item.Bullets;
        Put(slot, gun);
    }

    private void Put(int slot, kv_Gun? gun)
    {
        manager.AddWeaponToSlot(slot, gun, addSlotIfNotExist: true, fireEvents: false);
        kv_WeaponLoadoutUIBase.Instance?.ReplaceSlot(slot, gun);
    }

    private IEnumerator<Wait> SwitchToPickUpGun(kv_Gun? held, kv_Gun? replaced, int slot)
    {
        manager.CanSwich = false;
        manager.HeadAnimator?.Play("TakeGun", 0, 0);
        if (held?.IsLive == true)
            held.DisableWeapon();
        // The slot changes now but its gun stays undrawn until the wait is over, leaving time for
        // the hand animation.
        manager.ChangeSlotTo(slot, activeWeapon: false);
        yield return Wait.Seconds(manager.PickUpTime);

        manager.DrawCurrent();
        ThrowAhead(replaced);
    }

    private void ThrowAhead(kv_Gun? gun) => Throw(gun, manager.GetThrowPosition(), manager.GetThrowDirection());
}
