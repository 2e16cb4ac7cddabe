namespace Vorn;

/// <summary>What a player holds after throwing a weapon away.</summary>
public enum ThrowWeaponEquipLogic
{
    SameSlotUnarmed,
    ChangeToNextAvailableWeaponOrUnarmed,
    EmptySlot,
}
