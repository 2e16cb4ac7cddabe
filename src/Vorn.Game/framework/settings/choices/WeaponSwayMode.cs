namespace Vorn;

/// <summary>How the weapon lags behind the view.</summary>
public enum WeaponSwayMode
{
    NoSway,
    RollMode,
    YawAndPitchMode,
    PositionOffsetMode,
}
