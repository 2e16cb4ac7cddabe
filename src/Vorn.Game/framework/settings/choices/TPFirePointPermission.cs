namespace Vorn;

/// <summary>When a shot seen from behind may ignore what blocks the barrel.</summary>
[Flags]
public enum TPFirePointPermission
{
    HitTargetEvenIfBarrelIsObstructed = 1,
    HitTargetIfBarrelIsCloseToObstacle = 2,
}
