namespace Vorn;

/// <summary>Which weapons an ammunition supply refills.</summary>
public enum WeaponSupplyingMode
{
    ForAllWeapons,
    ForSpecificAmmoType,
    ForSpecificWeapon,
}
