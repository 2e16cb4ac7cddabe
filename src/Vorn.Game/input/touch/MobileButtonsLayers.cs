namespace Vorn;

/// <summary>Groups of touch controls. <see cref="All"/> has no bit, and so selects none of them.</summary>
[Flags]
public enum MobileButtonsLayers
{
    All = 0,
    MovementButtons = 1,
    MovementJoystick = 2,
    WeaponButtons = 4,
    WeaponSelector = 8,
    Chat = 16,
    Voice = 32,
    Kits = 64,
}
