namespace Vorn;

/// <summary>How the kill feed shows the weapon.</summary>
public enum KillFeedWeaponShowMode
{
    WeaponName,
    WeaponIcon,
}
