namespace Vorn;

/// <summary>How fast a weapon goes into its running pose and comes out of it.</summary>
public sealed class kv_WeaponMovementSettings : Asset
{
    public float accelerationMultiplier = 2.5f;
    public float InSpeed = 15;
    public float OutSpeed = 12;
    public float rotationSpeedMultiplier = 1;
    public Curve accelerationCurve = Curve.EaseInOut(0, 0, 1, 1);
}
