/*
 * Shows rounds, clips and fire mode as callers push them in through SetAmmoOf and SetFireType. The
 * content is visible only while a weapon is held and the UI mask includes WeaponData. Those two
 * facts arrive in separate events, so holdsWeapon remembers one for when the other changes.
 */
namespace Vorn;

/// <summary>The ammunition and fire mode of the weapon in hand.</summary>
public sealed class kv_EquippedWeaponUI : kv_EquippedWeaponUIBase
{
    private const string NotApplicable = "--";
    private const int NoWeapon = -1;

    public SceneObject content;
    public Label AmmoText;
    public Label ClipText;
    public Label? FireTypeText;

    /// <summary>From an empty magazine at 0 to a full one at 1.</summary>
    public Gradient AmmoTextColorGradient;

    /// <summary>
    /// Starts true, so a mask change that comes before any weapon change can already show the
    /// panel.
    /// </summary>
    private bool holdsWeapon = true;

    public override void SetAmmoOf(kv_Gun gun)
    {
        // A weapon without ammunition gets dashes in plain white, so no colour from the previous
        // weapon remains.
        if (!gun.useAmmo)
        {
            AmmoText.Text = ClipText.Text = NotApplicable;
            AmmoText.Color = ClipText.Color = Color.White;
            return;
        }

        AmmoText.SetNumber(gun.bulletsLeft);
        if (gun.HaveInfinityAmmo)
            ClipText.Text = "∞";
        else
            ClipText.SetNumber(gun.RemainingClips);
        // The cast keeps the fraction, so 15 rounds of 30 give 0.5. Math.Max avoids a division by
        // zero for a magazine size of 0.
        AmmoText.Color = ClipText.Color = AmmoTextColorGradient.Evaluate(
            (float)gun.bulletsLeft / Math.Max(1, gun.bulletsPerClip)
        );
    }

    public override void SetFireType(kv_WeaponBase.FireType fireType) =>
        FireTypeText?.Text = fireType switch
        {
            kv_WeaponBase.FireType.Auto => kv_GameTexts.FireTypeAuto,
            kv_WeaponBase.FireType.Single => kv_GameTexts.FireTypeSingle,
            kv_WeaponBase.FireType.Semi => kv_GameTexts.FireTypeSemi,
            _ => NotApplicable,
        };

    protected override void OnEnabled()
    {
        kv_EventHandler.onUIMaskChanged += ShowFor;
        kv_EventHandler.onChangeWeapon += OnWeaponChanged;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onUIMaskChanged -= ShowFor;
        kv_EventHandler.onChangeWeapon -= OnWeaponChanged;
    }

    private void ShowFor(RoomUILayers mask) => content.SetActive(holdsWeapon && mask.HasFlag(RoomUILayers.WeaponData));

    private void OnWeaponChanged(int gunId)
    {
        holdsWeapon = gunId != NoWeapon;
        // Without a hub to ask, the mask is taken to allow the panel, so holdsWeapon alone
        // decides.
        ShowFor(kv_UIReferences.Instance?.UIMask ?? RoomUILayers.WeaponData);
    }
}
