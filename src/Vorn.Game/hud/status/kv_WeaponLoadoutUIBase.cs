/*
 * Gives callers one access point, Instance, to the weapon strip and fixes what they may ask of it.
 * Drawing, animation and the handling of slot numbers are left to the subclass.
 */
namespace Vorn;

/// <summary>The strip of weapon slots.</summary>
public abstract class kv_WeaponLoadoutUIBase : Component
{
    private static kv_WeaponLoadoutUIBase? _instance;

    public enum VisibilityMode
    {
        AutoHide = 0,
        AlwaysShow = 1,
    }

    [Flags]
    public enum LoadoutFlags
    {
        None = 0,
        /// <summary>
        /// Asks ClearSlots to replay the slide to the current slot after emptying the icons.
        /// </summary>
        Animated = 1,
    }

    public static kv_WeaponLoadoutUIBase? Instance => Scenes.Find(ref _instance);

    public abstract void SetLoadout(IReadOnlyList<kv_Gun?> weapons);

    public abstract void SetActiveSlot(int slotID);

    public abstract void ReplaceSlot(int slotID, kv_Gun? newWeapon);

    public abstract void SetVisibility(VisibilityMode visibility);

    public abstract void ClearSlots(LoadoutFlags flags = LoadoutFlags.None);

    public abstract VisibilityMode GetVisibilityMode();

    public abstract void SetActive(bool active);
}
