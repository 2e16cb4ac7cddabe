namespace Vorn;

/// <summary>The help that a touch player gets with aiming and firing.</summary>
public sealed class kv_MobileControlSettings : Asset
{
    public const string AssetName = "MobileControlSettings";

    /// <summary>Holding fire also aims, with the <see cref="autoAimWeaponTypes"/>.</summary>
    public bool autoAimWhenFire;

    /// <summary>With a sniper rifle, pressing fire aims and releasing it shoots.</summary>
    public bool autoAimForSniper = true;

    public bool disableRecoil = true;

    /// <summary>Offers automatic fire, which the player can still switch off.</summary>
    public bool AutoWeaponFire;

    public List<GunType> autoAimWeaponTypes = [];

    /// <summary>Seconds that the crosshair rests on an enemy before automatic fire begins.</summary>
    public float autoFireDelay = 0.5f;

    /// <summary>Metres within which automatic fire sees an enemy.</summary>
    public float detectRange = 50;

    public float SniperRangeMultiplier = 3;

    public static kv_MobileControlSettings Instance => Assets.Require<kv_MobileControlSettings>(AssetName);

    public static bool CanAutoAimWeaponType(GunType type) => Instance.autoAimWeaponTypes.Contains(type);
}
