namespace Vorn;

/// <summary>What aims a thrown or launched body.</summary>
public enum ProjectileDirectionMode
{
    ParentDirection,
    CameraDirection,
    HandleByProjectile,
}
