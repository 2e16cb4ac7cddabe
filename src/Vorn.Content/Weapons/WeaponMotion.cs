namespace Vorn.Content;

/// <summary>What <c>motion.yaml</c> holds. Each reading gives new components, for one player template.</summary>
public sealed class WeaponMotion
{
    public required kv_WeaponBobSettings Bob { get; init; }

    public required kv_WeaponSway Sway { get; init; }

    public required kv_Recoil Recoil { get; init; }

    public required kv_WeaponMovementSettings Sprint { get; init; }

    public static WeaponMotion Read() => ContentFiles.Read<WeaponMotion>("weapons/motion.yaml");
}
