namespace Vorn;

/// <summary>Where a bullet starts and what it flies at. <paramref name="CanShoot"/> is false for a blocked barrel.</summary>
public record struct BulletInstanceData(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 ProjectedHitPoint,
    BulletInstanceFlags Flags,
    bool CanShoot
);
