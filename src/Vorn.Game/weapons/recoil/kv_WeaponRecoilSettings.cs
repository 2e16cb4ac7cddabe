namespace Vorn;

/// <summary>How one weapon kicks the view.</summary>
public sealed class kv_WeaponRecoilSettings : Asset
{
    public WeaponRecoilType recoilType = WeaponRecoilType.SimpleVertical;

    /// <summary>The sideways kick, by the recoil built up so far.</summary>
    public Curve recoilPattern = Curve.Constant(0);

    /// <summary>Recoil built up by a shot.</summary>
    public float recoilPerShot = 0.05f;

    /// <summary>Degrees of climb for each unit of recoil.</summary>
    public float recoilVerticalIntensity = 5;

    /// <summary>Degrees of sideways kick at most.</summary>
    public float recoilHorizontalIntensity = 5;

    /// <summary>Seconds that a kick holds.</summary>
    public float recoilDuration = 0.15f;
    public float maxRecoilValue = 5;

    /// <summary>How fast the view follows the kick.</summary>
    public float recoilSmoothness = 6;
}
