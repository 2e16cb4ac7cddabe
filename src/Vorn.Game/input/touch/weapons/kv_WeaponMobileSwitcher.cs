/*
 * Steps through the weapons and keeps the preview in line with the gun in hand. A press shows the
 * slot that the gun manager returns, and manualChanged then makes the next change event leave that
 * preview alone. Other changes, and the delayed call after a spawn, show the manager's current
 * gun.
 */
namespace Vorn;

/// <summary>Arrows to the previous and the next weapon, with a picture of the one chosen.</summary>
public sealed class kv_WeaponMobileSwitcher : Component
{
    /// <summary>Seconds after spawning by which the weapons have been set up.</summary>
    private const float SpawnDelay = 1;

    public SceneObject content;
    public Image PreviewImage;

    private bool manualChanged;

    private static kv_GunManager? GunManager => kv_Vorn.LocalPlayerReferences?.gunManager;

    public void ChangeWeapon(bool forward)
    {
        if (GunManager is not { } guns)
            return;

        // Set before the switch, so that it already holds if the change event is raised during the
        // call.
        manualChanged = true;
        var slot = forward ? guns.SwitchNext() : guns.SwitchPrevious();
        kv_TouchHelper.Announce(forward ? FPSMobileButton.WeaponRight : FPSMobileButton.WeaponLeft);
        Show(guns.PlayerEquip.ElementAtOrDefault(slot) ?? guns.CurrentGun);
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.onLocalPlayerSpawn += OnSpawn;
        kv_EventHandler.onChangeWeapon += OnChangeWeapon;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalPlayerSpawn -= OnSpawn;
        kv_EventHandler.onChangeWeapon -= OnChangeWeapon;
    }

    private void OnSpawn() => CallAfter(SpawnDelay, TakeCurrent);

    private void OnChangeWeapon(int gunId)
    {
        if (!manualChanged)
            TakeCurrent();
        // Cleared after one event, so the next change from elsewhere updates the preview again.
        manualChanged = false;
    }

    private void TakeCurrent() => Show(GunManager?.CurrentGun);

    private void Show(kv_Gun? gun)
    {
        // With no gun the whole content is hidden, not just the picture.
        content.SetActive(gun.Exists());
        PreviewImage.Sprite = gun?.Info.GunIcon;
    }
}
