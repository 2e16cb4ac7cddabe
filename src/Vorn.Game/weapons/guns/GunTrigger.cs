/*
 * Turns the player's input into shots, aiming, reloads and fire-mode changes on the gun.
 * InputUpdate runs from the gun's OnUpdate and stops early when input is blocked or the mobile
 * control has handled it; OnMobileButton comes in from touch events. Both can reach Pull, which
 * fires, clicks on empty or breaks off a reload. Shots pass through Fire, which may hold one back
 * while the gun comes up from a sprint, with pendingFirstShot barring others meanwhile.
 */
using static Vorn.kv_WeaponBase;

namespace Vorn;

/// <summary>Reads the player's input for a gun: fire, fire mode, aim and reload.</summary>
internal sealed class GunTrigger
{
    /// <summary>Seconds that a single shot counts as firing.</summary>
    private const float FiringTime = 0.12f;

    private readonly kv_Gun gun;
    /// <summary>
    /// Kept as one delegate so that CancelCalls gets the same one that CallAfter was given.
    /// </summary>
    private readonly Action cancelFiring;
    private readonly List<FireType> fireTypes = [];
    private float lastShotTime;

    public GunTrigger(kv_Gun gun)
    {
        this.gun = gun;
        cancelFiring = () => gun.isFiring = false;
    }

    public FireType currentFireMode { get; private set; }

    /// <summary>Whether a shot waits for the gun to come up from a sprint.</summary>
    public bool pendingFirstShot { get; set; }

    private bool HasInput =>
        !kv_GameData.isChatting
        && gun.GunManager.IsGameStarted
        && kv_UtilityHelper.GetCursorState
        && kv_GameInput.InputFocus == VornInputFocus.Player;

    public void ResetFireModes()
    {
        currentFireMode = gun.defaultFireType;
        fireTypes.Clear();
        fireTypes.AddRange(Enum.GetValues<FireType>().Where(mode => gun.supportedFireTypes.HasFlag(mode)));
        // With no supported mode the list falls back to the default, so it is not left empty.
        if (fireTypes.Count == 0)
            fireTypes.Add(currentFireMode);
    }

    public void InputUpdate()
    {
        if (!HasInput)
            return;

        ChangeTypeFire();
        if (kv_VornMobileControl.HandleWeaponFireInput(gun))
            return;

        var down = kv_GameInput.Fire(GameInputType.Down);
        var held = kv_GameInput.Fire(GameInputType.Hold);
        if (held && gun.CanFire && currentFireMode == FireType.Auto)
            LoopFire();
        if (down)
            Pull();
        if (!kv_UtilityHelper.isMobile)
            ReadStance(down, held);
        if (kv_GameInput.Reload(GameInputType.Down) && gun.CanReload)
            gun.Reload();
    }

    public void OnMobileButton(FPSMobileButton button)
    {
        if (button == FPSMobileButton.Fire && gun.GunManager.IsGameStarted)
            Pull();
        else if (button == FPSMobileButton.Reload && gun.CanReload)
            gun.Reload();
    }

    public void SingleFire() => Fire(isHeld: false);

    public void LoopFire() => Fire(isHeld: true);

    private void Pull()
    {
        if (gun.CanFire)
            SingleFire();
        else if (!gun.isReloading && gun.bulletsLeft <= 0)
            gun.PlayEmptyFireSound();
        else if (gun.isReloading && gun.bulletsLeft > 0 && gun.WeaponType is GunType.Sniper or GunType.Shotgun)
            gun.CancelReloading();
    }

    private void Fire(bool isHeld)
    {
        if (pendingFirstShot)
            return;

        // The rest is 2 intervals for a pull and 5 for held fire: at a FireRate of 0.1, 0.2 and
        // 0.5 seconds. While sprinting, a shot after a longer rest is delayed; a sooner one goes
        // at once.
        var restTime = gun.Info.FireRate * (isHeld ? 5 : 2);
        if (gun.controller.IsSprinting() && Time.Now - lastShotTime > restTime)
            gun.StartRoutine(FireFromSprint(isHeld));
        else
            gun.GunTypeFire();
        lastShotTime = Time.Now;
    }

    private IEnumerator<Wait> FireFromSprint(bool isHeld)
    {
        gun.isFiring = pendingFirstShot = true;
        yield return Wait.Seconds(gun.delayFireOnSprinting);
        pendingFirstShot = false;
        // CanFire is asked again because the gun's state may have changed during the wait.
        if (gun.CanFire && (!isHeld || kv_GameInput.Fire(GameInputType.Down)))
            gun.GunTypeFire();
    }

    private void ReadStance(bool down, bool held)
    {
        gun.isAiming = kv_GameInput.Aim(GameInputType.Hold) && gun.CanAiming;
        if (gun.WeaponType is GunType.Grenade or GunType.Melee)
            return;

        if (gun.WeaponType == GunType.Machinegun)
        {
            gun.isFiring = held && gun.CanFire;
        }
        else if (down && gun.CanFire)
        {
            gun.isFiring = true;
            // A second shot within FiringTime restarts the count; otherwise the first call would
            // end isFiring early.
            gun.CancelCalls(cancelFiring);
            gun.CallAfter(FiringTime, cancelFiring);
        }
    }

    private void ChangeTypeFire()
    {
        if (fireTypes.Count < 2 || !kv_GameInput.SwitchFireMode(GameInputType.Down))
            return;

        // Steps through the list and wraps: index 2 of 3 gives 0. A mode missing from the list has
        // index -1, which also gives the first entry.
        currentFireMode = fireTypes[(fireTypes.IndexOf(currentFireMode) + 1) % fireTypes.Count];
        kv_EquippedWeaponUIBase.Instance?.SetFireType(currentFireMode);
        kv_AudioController.PlayClip("switch-fire-type");
        kv_EventHandler.DispatchGameplayPlayerEvent("change fire type");
    }
}
