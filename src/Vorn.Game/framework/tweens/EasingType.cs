namespace Vorn;

/// <summary>The families of easing curves.</summary>
public enum EasingType
{
    Exponential,
    Linear,
    Quintic,
    Quadratic,
    Sinusoidal,
    Bounce,
    Back,
    Elastic,
    Circular,
    Cubic,
    Quartic,
}
