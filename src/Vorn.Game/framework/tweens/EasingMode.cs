namespace Vorn;

/// <summary>Which end of a motion an easing curve softens.</summary>
public enum EasingMode
{
    In,
    Out,
    InOut,
    OutIn,
}
