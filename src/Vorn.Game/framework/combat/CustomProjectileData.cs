namespace Vorn;

/// <summary>Where a custom weapon launched its projectile.</summary>
public record struct CustomProjectileData(Vector3 Origin, Quaternion Rotation);
