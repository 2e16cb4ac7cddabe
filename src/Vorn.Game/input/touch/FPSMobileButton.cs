namespace Vorn;

/// <summary>The touch control that was used.</summary>
public enum FPSMobileButton
{
    MovementJoystick,
    Fire,
    FireHold,
    FireReleased,
    Reload,
    Aim,
    Jump,
    Crouch,
    Kit,
    Pause,
    WeaponLeft,
    WeaponRight,
    Chat,
    Voice,
    LeaningLeft,
    LeaningRight,
}
