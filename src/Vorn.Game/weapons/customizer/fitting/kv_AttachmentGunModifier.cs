/*
 * Writes an attachment's changes into the kv_Gun above it in the scene. ApplyModifiers runs when
 * the component is enabled, and again when CustomizerAttachments.Apply has shown the chosen model;
 * SetDefaults runs when it is disabled. The additions are assigned, not summed, so an attachment
 * whose additions are 0 also clears those that another one set.
 */
namespace Vorn.Addon.Customizer;

/// <summary>What an attachment changes in the gun that wears it. Of several attachments the last one applied sets the additions.</summary>
public sealed class kv_AttachmentGunModifier : Component
{
    public float extraWeight;
    public int extraDamage;
    public bool OverrideAimPosition;
    public AimPositionMode aimPositionMode = AimPositionMode.Override;

    /// <summary>With <see cref="OverrideAimPosition"/>: whether a sniper's scope view is switched off.</summary>
    public bool disableScope;

    public Vector3 AimPosition;

    /// <summary>Degrees by which the aiming view narrows.</summary>
    public int extraZoom;

    public float extraAimSpeed;
    public bool OverrideFireSound;
    public SoundClip? FireSound;
    public float extraSpread;
    public float extraBulletSpeed;
    public float extraRecoil;

    /// <summary>Metres.</summary>
    public int extraRange;

    public int ExtraBullets;

    /// <summary>Seconds.</summary>
    public float extraReloadTime;

    /// <summary>
    /// Found by the first ApplyModifiers that has a gun above it and then kept; until then
    /// SetDefaults has nothing to act on.
    /// </summary>
    private kv_Gun? targetWeapon;
    private bool defaultDataFetched;
    private Vector3 originalWeaponAimPos;

    public enum AimPositionMode
    {
        Additive,
        Override,
    }

    public bool IsAimAdditive => aimPositionMode == AimPositionMode.Additive;

    /// <summary>
    /// Without a gun among the parents nothing happens, and the next call looks again. The zoom
    /// changes sign on its way: an extraZoom of 10 reaches the gun as -10.
    /// </summary>
    public void ApplyModifiers()
    {
        if ((targetWeapon ??= GetInParents<kv_Gun>()) is not { } gun)
            return;

        // Saved once, before this component's first override, so that repeated calls do not pile
        // up: a rest of 1 with an additive 0.1 gives 1.1 each time, not 1.2 on the second call.
        if (!defaultDataFetched)
            (originalWeaponAimPos, defaultDataFetched) = (gun.AimPosition, true);

        if (OverrideAimPosition)
        {
            gun.AimPosition = IsAimAdditive ? originalWeaponAimPos + AimPosition : AimPosition;
            gun.Get<kv_SniperScopeBase>()?.Enabled = !disableScope;
        }
        if (OverrideFireSound && FireSound is not null)
            gun.FireAudioClip = FireSound;

        (gun.extraBullets, gun.extraZoom, gun.extraDamage, gun.extraRange) = (
            ExtraBullets,
            -extraZoom,
            extraDamage,
            extraRange
        );
        (gun.extraSpread, gun.extraWeight, gun.extraRecoil) = (extraSpread, extraWeight, extraRecoil);
        (gun.extraAimSpeed, gun.extraReloadTime, gun.extraBulletSpeed) = (
            extraAimSpeed,
            extraReloadTime,
            extraBulletSpeed
        );
    }

    /// <summary>Takes the additions off a gun that has been put away.</summary>
    public void SetDefaults()
    {
        // A gun whose object is still active keeps its additions when an attachment goes dark, as
        // happens while Apply swaps models.
        if (targetWeapon.OrNull() is not { SceneObject.IsActive: false } gun)
            return;

        if (OverrideFireSound)
            gun.FireAudioClip = null;
        gun.extraBullets = gun.extraDamage = gun.extraRange = 0;
        gun.extraZoom = 0;
        gun.extraSpread = gun.extraWeight = gun.extraRecoil = 0;
        gun.extraAimSpeed = gun.extraReloadTime = gun.extraBulletSpeed = 0;
    }

    protected override void OnEnabled() => ApplyModifiers();

    protected override void OnDisabled() => SetDefaults();
}
