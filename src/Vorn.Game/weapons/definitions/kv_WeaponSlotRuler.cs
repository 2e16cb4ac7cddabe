/*
 * Looks a weapon's type up in the list of the slot it is meant for.
 */
namespace Vorn;

/// <summary>Which types of weapon each slot accepts.</summary>
public sealed class kv_WeaponSlotRuler : Asset
{
    public List<GunType> primarySlots = [];
    public List<GunType> secondarySlots = [];
    public List<GunType> perksSlots = [];
    public List<GunType> letalSlots = [];

    public bool CanBeOnSlot(GunType gunType, int slotID)
    {
        // Slot 2 is the lethal; any other number, be it 3 or -1, falls to the perks.
        var accepted = slotID switch
        {
            0 => primarySlots,
            1 => secondarySlots,
            2 => letalSlots,
            _ => perksSlots,
        };
        return accepted.Contains(gunType);
    }
}
