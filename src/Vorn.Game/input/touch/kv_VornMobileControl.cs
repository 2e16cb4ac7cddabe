namespace Vorn;

/// <summary>How the gun and the movement read the touch controls.</summary>
public static class kv_VornMobileControl
{
    /// <summary>True when touch has dealt with the gun's input for this frame; otherwise the caller reads keys and pads.</summary>
    public static bool HandleWeaponFireInput(kv_Gun gun)
    {
        // The room's menu closes the game input: a finger still on the fire button, or an enemy under the
        // crosshair, shoots no more than the mouse does meanwhile.
        var isOpen = kv_GameInput.IsCursorLocked;
        var firesByItself =
            isOpen && kv_MobileControlSettings.Instance.AutoWeaponFire && kv_AutoWeaponFire.RuntimeAutoFire;
        if (firesByItself && gun.CanFire)
            FireAutomatically(gun);
        if (!kv_UtilityHelper.isMobile)
            return false;

        var hub = kv_TouchHelper.Instance;
        gun.isAiming = hub is { isAim: true } && gun.CanAiming;

        // Other weapons fire from the button's events.
        if (hub is null || !IsAutomatic(gun))
            return true;

        var fires = isOpen && hub.FireDown && gun.CanFire;
        if (fires)
        {
            gun.LoopFire();
            kv_AutoWeaponFire.OnManualFire();
        }
        if (!firesByItself)
            gun.isFiring = fires;
        return true;
    }

    /// <summary>The movement stick: X to the right, Y forward.</summary>
    public static Vector2 GetMovementAxis() =>
        kv_TouchHelper.Instance?.movementJoystick is { } stick ? new(stick.Horizontal, stick.Vertical) : Vector2.Zero;

    private static bool IsAutomatic(kv_Gun gun) => gun.WeaponType == GunType.Machinegun;

    private static void FireAutomatically(kv_Gun gun)
    {
        gun.isFiring = kv_AutoWeaponFire.Instance?.Fire() ?? false;
        if (!gun.isFiring)
            return;

        if (IsAutomatic(gun))
            gun.LoopFire();
        else
            gun.SingleFire();
    }
}
