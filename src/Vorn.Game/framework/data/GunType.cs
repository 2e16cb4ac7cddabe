namespace Vorn;

/// <summary>The families of weapons.</summary>
public enum GunType
{
    Shotgun,
    Machinegun,
    Sniper,
    Pistol,
    Grenade = 5,
    Melee,
    Launcher,
    None = 99,
}
