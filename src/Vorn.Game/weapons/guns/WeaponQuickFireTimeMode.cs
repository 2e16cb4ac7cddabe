namespace Vorn;

/// <summary>What says how long a quick stab or throw takes.</summary>
public enum WeaponQuickFireTimeMode
{
    AnimationTime,
    FixedTime,
}
