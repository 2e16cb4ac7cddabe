namespace Vorn;

/// <summary>Warns under the crosshair as the magazine runs low.</summary>
public sealed class kv_AmmoIndicatorUI : Component
{
    private const int SmallMagazine = 4;

    public bool forceUpperCase;
    public Label? indicatorText;
    public Color m_warninColor = Color.Yellow;
    public Color m_alertColor = Color.Red;

    /// <summary>The warning for a weapon with so many rounds left, or null for none.</summary>
    internal (string Text, Color Color)? WarningFor(GunType type, int rounds, int magazine)
    {
        if (type == GunType.Melee)
            return null;
        if (rounds <= 0)
            return (kv_GameTexts.OutOfAmmo, m_alertColor);
        if (type is GunType.Grenade or GunType.Launcher || magazine <= SmallMagazine || rounds > magazine / 3)
            return null;
        return rounds > magazine / 5
            ? (kv_GameTexts.Reload.ToUpperInvariant(), Color.White)
            : (kv_GameTexts.LowAmmo, m_warninColor);
    }

    protected override void OnEnabled()
    {
        indicatorText?.SetShown(false);
        kv_EventHandler.onLocalPlayerAmmoUpdate += Reconsider;
        kv_EventHandler.onChangeWeapon += Reconsider;
        kv_EventHandler.onLocalPlayerSpawn += ReconsiderNewPlayer;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalPlayerAmmoUpdate -= Reconsider;
        kv_EventHandler.onChangeWeapon -= Reconsider;
        kv_EventHandler.onLocalPlayerSpawn -= ReconsiderNewPlayer;
    }

    // A new body fills its magazines and draws its gun before it becomes the local player, so both of those
    // announcements find the body that died, and the warning has to be asked again once the new one stands.
    private void ReconsiderNewPlayer() => Reconsider(0);

    private void Reconsider(int _)
    {
        if (
            indicatorText is null
            || kv_Vorn.LocalPlayerReferences.OrNull()?.gunManager?.CurrentGun.OrNull() is not { } gun
        )
            return;

        var warning = gun.useAmmo ? WarningFor(gun.WeaponType, gun.bulletsLeft, gun.bulletsPerClip) : null;
        indicatorText.SetShown(warning is not null);
        if (warning is var (text, color))
            (indicatorText.Text, indicatorText.Color) = (forceUpperCase ? text.ToUpperInvariant() : text, color);
    }
}
