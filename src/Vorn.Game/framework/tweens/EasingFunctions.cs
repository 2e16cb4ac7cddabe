/*
 * Groups pure functions by family, each built around an In and an Out formula. In most families
 * one of the two is the other turned around, 1 - f(1 - t), and InOut and OutIn join the pair
 * through Halves, which squeezes each curve into half of the time and half of the height.
 */
namespace Vorn;

/// <summary>The easing formulas, for a progress from 0 to 1.</summary>
public static class EasingFunctions
{
    public static class Linear
    {
        public static float Identity(float t) => t;
    }

    public static class Quadratic
    {
        public static float In(float t) => t * t;

        /// <summary>
        /// Equals 1 - In(1 - t) multiplied out: 0.5 gives 0.75.
        /// </summary>
        public static float Out(float t) => -t * (t - 2);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Cubic
    {
        public static float In(float t) => t * t * t;

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Quartic
    {
        public static float In(float t) => t * t * t * t;

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Quintic
    {
        public static float In(float t) => t * t * t * t * t;

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Sinusoidal
    {
        public static float In(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

        public static float Out(float t) => MathF.Sin(t * MathF.PI / 2);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Exponential
    {
        /// <summary>
        /// Starts at 2^-10, about 0.001, and not at exactly 0; it reaches 1 at t = 1.
        /// </summary>
        public static float In(float t) => MathF.Pow(2, 10 * (t - 1));

        /// <summary>
        /// Starts at exactly 0 but ends at about 0.999, so a caller that needs the exact end value
        /// must set it itself.
        /// </summary>
        public static float Out(float t) => 1 - MathF.Pow(2, -10 * t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Circular
    {
        /// <summary>
        /// Beyond -1 to 1 the root is taken of a negative number and the result is NaN.
        /// </summary>
        public static float In(float t) => 1 - MathF.Sqrt(1 - t * t);

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Back
    {
        /// <summary>
        /// Dips below 0 before it rises: 0.5 gives 0.125 - 0.5 = -0.375. Out therefore overshoots
        /// to 1.375 there.
        /// </summary>
        public static float In(float t) => t * t * t - t * MathF.Sin(t * MathF.PI);

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Elastic
    {
        /// <summary>
        /// The sine makes three and a quarter turns and so ends at its peak, while the power grows
        /// from about 0.001 to 1. That makes the swings widen until the curve lands on 1.
        /// </summary>
        public static float In(float t) => MathF.Sin(13 * MathF.PI / 2 * t) * MathF.Pow(2, 10 * (t - 1));

        public static float Out(float t) => 1 - In(1 - t);

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    public static class Bounce
    {
        public static float In(float t) => 1 - Out(1 - t);

        /// <summary>
        /// Four parabolas that meet at a height of 1, at 4/11, 8/11 and 0.9, which are the moments
        /// of impact. The arms are tested in order, so each needs only its upper bound. The float
        /// suffix matters: 4 / 11 in integers would be 0.
        /// </summary>
        public static float Out(float t) =>
            t switch
            {
                < 4 / 11f => 121 * t * t / 16,
                < 8 / 11f => 9.075f * t * t - 9.9f * t + 3.4f,
                < 0.9f => 12.066482f * t * t - 19.635458f * t + 8.898061f,
                _ => 10.8f * t * t - 20.52f * t + 10.72f,
            };

        public static float InOut(float t) => Halves(In, Out, t);

        public static float OutIn(float t) => Halves(Out, In, t);
    }

    /// <summary>One curve up to the middle and another from there on.</summary>
    internal static float Halves(Func<float, float> first, Func<float, float> second, float t) =>
        t < 0.5f ? first(2 * t) / 2 : (second(2 * t - 1) + 1) / 2;
}
