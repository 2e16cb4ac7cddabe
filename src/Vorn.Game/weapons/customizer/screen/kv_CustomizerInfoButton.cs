/*
 * Fills a list entry from its customizer weapon and hands that weapon to the manager when it is
 * picked. Init has to run before OnSelect, which does nothing while the weapon is locked or not
 * set.
 */
namespace Vorn.Addon.Customizer;

/// <summary>One weapon in the customizer's list.</summary>
public sealed class kv_CustomizerInfoButton : Component
{
    public Label m_Text;
    public Image weaponIcon;
    public Label lockedText;
    public Button button;
    public SceneObject lockedUI;
    public SceneObject selectedUI;
    public kv_VornCoinPriceUI? coinPricesUI;

    private List<kv_CustomizerInfoButton>? AllButtons;
    private kv_Customizer? customizerWeapon;
    private bool isUnlocked;

    public void Init(kv_Customizer preview)
    {
        customizerWeapon = preview;
        var weapon = preview.GetWeaponInfo();
        m_Text.Text = preview.WeaponName;
        weaponIcon.Sprite = weapon.GunIcon;
        isUnlocked = weapon.Unlockability.IsUnlocked(preview.GunID());
        lockedUI.SetActive(!isUnlocked);
        if (!isUnlocked)
            LockDisplay.Show(weapon.Unlockability, preview.GunID(), coinPricesUI, lockedText);
        Deselect();
    }

    public void OnSelect()
    {
        if (!isUnlocked || customizerWeapon is null)
            return;

        // Found at the first pick and kept, so entries added to the panel later are not in it; the
        // manager creates its buttons before it picks one.
        AllButtons ??= Transform.Parent?.GetAllInChildren<kv_CustomizerInfoButton>() ?? [];
        kv_CustomizerManager.Instance?.ShowCustomizerWeapon(customizerWeapon);
        foreach (var sibling in AllButtons)
            sibling.Deselect();
        // Comes after the loop, which may have deselected this entry too.
        button.Interactable = false;
        selectedUI.SetActive(true);
    }

    public void Deselect()
    {
        button.Interactable = true;
        selectedUI.SetActive(false);
    }
}
