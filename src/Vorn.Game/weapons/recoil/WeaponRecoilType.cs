namespace Vorn;

public enum WeaponRecoilType
{
    SimpleVertical,

    /// <summary>The same climb and drift in every burst, which a player can learn.</summary>
    Pattern,
    Random2D,
}
