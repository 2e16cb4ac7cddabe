namespace Vorn.Content;

/// <summary>The weapons that have a model.</summary>
public enum WeaponKind
{
    Rifle,
    BurstRifle,
    Shotgun,
    Sniper,
    Pistol,
    Knife,
    Grenade,
    Flash,
    Molotov,
    RocketLauncher,
    GrenadeLauncher,
}
