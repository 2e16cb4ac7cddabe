/*
 * Mirrors the local player's loadout in a row of slot buttons and passes a chosen slot to the gun
 * manager. Opening the pop-up and the loadout events redraw the icons through ShowLoadout, while a
 * weapon change updates the active picture and the marker. The gun manager is looked up on each
 * use, and without one the slots are left as they are.
 */
namespace Vorn.Mobile;

/// <summary>A pop-up with a button for each slot of the loadout.</summary>
public sealed class kv_MobileWeaponCrossSelector : Component
{
    public SceneObject selector;
    public Image activeWeaponImg;
    /// <summary>
    /// The position in this array is the slot number in the loadout, so the order must match
    /// PlayerEquip.
    /// </summary>
    public SlotsUI[] slotsUI = [];

    private static kv_GunManager? GunManager => kv_Vorn.LocalPlayerReferences?.gunManager;

    public void ToggleSelector() => SetActiveSelector(!selector.IsActive);

    public void SetActiveSelector(bool active)
    {
        selector.SetActive(active);
        ShowLoadout();
    }

    public void OnSelectSlot(int slotId)
    {
        // Without a gun manager the pop-up stays open and nothing is marked.
        if (GunManager is not { } guns)
            return;

        MarkSlot(slotId);
        guns.ChangeCurrentWeaponTo(slotId);
        selector.SetActive(false);
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.onChangeWeapon += OnChangeWeapon;
        kv_EventHandler.Player.onLocalEquipamentChanged += ShowLoadout;
        kv_EventHandler.Player.onLocalWeaponLoadoutReady += ShowLoadout;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onChangeWeapon -= OnChangeWeapon;
        kv_EventHandler.Player.onLocalEquipamentChanged -= ShowLoadout;
        kv_EventHandler.Player.onLocalWeaponLoadoutReady -= ShowLoadout;
    }

    private void OnChangeWeapon(int gunId)
    {
        Show(activeWeaponImg, gunId.GetGunInfo());
        if (GunManager is { } guns)
            MarkSlot(guns.currentWeaponIndex);
    }

    private void MarkSlot(int slotId)
    {
        // An index outside the array clears every marker.
        for (var i = 0; i < slotsUI.Length; i++)
            slotsUI[i].SelectedIndicator.SetActive(i == slotId);
    }

    private void ShowLoadout()
    {
        if (GunManager is not { } guns)
            return;

        // Buttons beyond the end of the loadout get null and lose their icon: with four buttons
        // and two guns, the last two images are disabled.
        for (var i = 0; i < slotsUI.Length; i++)
            Show(slotsUI[i].IconImg, guns.PlayerEquip.ElementAtOrDefault(i)?.Info);
        // The pop-up opens on the weapon in hand, however it was chosen.
        MarkSlot(guns.currentWeaponIndex);
    }

    // An image without a sprite would be a white box.
    private static void Show(Image image, kv_GunInfo? weapon)
    {
        image.Sprite = weapon?.GunIcon;
        image.Enabled = image.Sprite is not null;
    }

    public sealed class SlotsUI
    {
        public Image IconImg;
        public SceneObject SelectedIndicator;
    }
}
