/*
 * Runs a quick stab or grenade throw with a weapon other than the one in hand. Melee and Grenade
 * check MayStart, then Begin hides the held gun, remembers its slot and shows the borrowed weapon.
 * The weapon is given the manager's OnReturnWeapon as its callback, and End puts it away. A held
 * gun that overrides quick melee strikes by itself, so no weapon is swapped and only a time marks
 * the action as running.
 */
namespace Vorn;

/// <summary>A stab or a throw that borrows the hands for a moment and then gives the held gun back.</summary>
internal sealed class QuickActions(kv_GunManager manager)
{
    private kv_Gun? currentFastFireWeapon;
    private float bashEndTime;

    public bool IsRunning => ShowsWeapon || Time.Now < bashEndTime;

    public bool ShowsWeapon => currentFastFireWeapon is not null;

    public void Melee(int slot)
    {
        if (!MayStart(manager.meleeSlot, GunType.Melee))
            return;

        if (manager.CurrentGun is { overrideQuickMeleeAttack: true } held)
        {
            if (held.WeaponBash(out var duration))
                bashEndTime = Time.Now + duration;
        }
        else if (MeleeWeapon(slot) is { } weapon)
        {
            Begin(slot, weapon);
            weapon.QuickMelee(manager.OnReturnWeapon);
            ShowOthers(PlayerAnimationCommands.QuickMelee, weapon);
        }
    }

    public void Grenade(int slot)
    {
        if (!MayStart(manager.lethalSlot, GunType.Grenade))
            return;
        if (manager.GunIn(slot) is not { Info.Type: GunType.Grenade } grenade || !grenade.AllowQuickFire())
            return;

        Begin(slot, grenade);
        ShowOthers(PlayerAnimationCommands.QuickGrenade, grenade);
        grenade.QuickGrenadeThrow(manager.OnReturnWeapon);
    }

    public void End()
    {
        // Hides the borrowed weapon only; the slot index and CanSwich stay as Begin set them.
        currentFastFireWeapon?.SetActive(false);
        currentFastFireWeapon = null;
    }

    private bool MayStart(int ownSlot, GunType type) =>
        !IsRunning && manager.CanSwich && manager.currentWeaponIndex != ownSlot && RoomWeaponRule.Allows(type);

    private kv_Gun? MeleeWeapon(int slot)
    {
        if (manager.GunIn(slot) is { Info.Type: GunType.Melee, m_AllowQuickFire: true } equipped)
            return equipped;

        var core = kv_GameData.CoreSettings;
        var spare = core.allowFastMeeleWithoutEquip ? manager.GetWeapon(core.quickMeeleWeaponID) : null;
        // The gun already in hand cannot be borrowed, since Begin would hide and show the same
        // object.
        return spare == manager.CurrentGun ? null : spare;
    }

    private void Begin(int slot, kv_Gun weapon)
    {
        manager.CurrentGun?.SetActive(false);
        // Must precede the next line, or PreviousGun would name the borrowed slot.
        manager.PreviousGun = manager.currentWeaponIndex;
        manager.currentWeaponIndex = slot;
        manager.CanSwich = false;
        currentFastFireWeapon = weapon;
        weapon.SetActive(true);
    }

    private void ShowOthers(PlayerAnimationCommands command, kv_Gun weapon) =>
        manager.PlayerReferences.playerAnimations?.CustomCommand(command, weapon.GunID.ToString(), true);
}
