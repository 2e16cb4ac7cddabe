/*
 * Picks a family's In and Out formulas by type, and Shape then applies or joins them by mode. The
 * joined modes are built here with the imported Halves, not through the families' own InOut and
 * OutIn. Linear ignores the mode. Quartic also serves a type without an arm of its own, as InOut
 * does for a mode.
 */
using static Vorn.EasingFunctions;

namespace Vorn;

/// <summary>Eases a progress by a family and a mode that are chosen in data.</summary>
public static class Easing
{
    /// <summary>Neither the progress nor the result is clamped.</summary>
    public static float Do(float t, EasingType type, EasingMode mode) =>
        type switch
        {
            EasingType.Linear => Linear.Identity(t),
            EasingType.Quadratic => Shape(Quadratic.In, Quadratic.Out, mode, t),
            EasingType.Cubic => Shape(Cubic.In, Cubic.Out, mode, t),
            EasingType.Quintic => Shape(Quintic.In, Quintic.Out, mode, t),
            EasingType.Sinusoidal => Shape(Sinusoidal.In, Sinusoidal.Out, mode, t),
            EasingType.Exponential => Shape(Exponential.In, Exponential.Out, mode, t),
            EasingType.Circular => Shape(Circular.In, Circular.Out, mode, t),
            EasingType.Back => Shape(Back.In, Back.Out, mode, t),
            EasingType.Elastic => Shape(Elastic.In, Elastic.Out, mode, t),
            EasingType.Bounce => Shape(Bounce.In, Bounce.Out, mode, t),
            _ => Shape(Quartic.In, Quartic.Out, mode, t),
        };

    /// <summary>
    /// With the Quadratic pair at t = 0.25, In gives 0.0625, Out 0.4375, InOut In(0.5) / 2 = 0.125
    /// and OutIn Out(0.5) / 2 = 0.375.
    /// </summary>
    private static float Shape(Func<float, float> easeIn, Func<float, float> easeOut, EasingMode mode, float t) =>
        mode switch
        {
            EasingMode.In => easeIn(t),
            EasingMode.Out => easeOut(t),
            EasingMode.OutIn => Halves(easeOut, easeIn, t),
            _ => Halves(easeIn, easeOut, t),
        };
}
