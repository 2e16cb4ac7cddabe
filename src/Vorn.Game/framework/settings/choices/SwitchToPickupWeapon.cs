namespace Vorn;

/// <summary>When a weapon that was picked up is taken in hand.</summary>
public enum SwitchToPickupWeapon
{
    Always,
    OnlyOnEmptySlots,
    OnlyOnReplacements,
    Never,
}
