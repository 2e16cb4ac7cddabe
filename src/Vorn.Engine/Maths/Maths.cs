/*
 * Gathers stateless helpers for interpolation, angles, damping and noise. The angle versions
 * reduce their target to the shortest turn through DeltaAngle and then reuse the plain arithmetic,
 * so their results are not wrapped back into one circle. Damping keeps its state in the caller's
 * velocity variable.
 */
namespace Vorn.Engine;

/// <summary>Scalar helpers. Angles are in degrees, and interpolation clamps its parameter.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>
    /// NaN fails both comparisons in Clamp and comes through unchanged.
    /// </summary>
    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, this accepts limits that cross.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Equal ends would divide by zero, so they give 0.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>
    /// Within one step it returns the target itself, so it neither overshoots nor jitters around
    /// it.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>Wraps into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        // Rounding can lift a tiny negative value to exactly length, as with -1e-9 and 360, which
        // would break the half-open range.
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>
    /// With length 2, a value of 3 repeats to 3 within 4, lies 1 from the middle, and gives 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest signed turn, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20; the other way, 340 becomes -20.
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowardsAngle(float from, float to, float maxStep) =>
        MoveTowards(from, from + DeltaAngle(from, to), maxStep);

    /// <summary>
    /// The tolerance is absolute up to magnitude 1 and relative above it, so near 1000 it is about
    /// 0.001.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>One step of a critically damped spring that covers most of the way in <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        var rate = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-rate * delta);
        var offset = from - to;
        // This is the spring's exact solution rather than an Euler step, so a long delta stays
        // stable. The caller must pass the same velocity variable back each time.
        var drift = (velocity + rate * offset) * delta;
        velocity = (velocity - rate * drift) * decay;
        return to + (offset + drift) * decay;
    }

    /// <inheritdoc cref="SmoothDamp"/>
    public static float SmoothDampAngle(float from, float to, ref float velocity, float smoothTime, float delta) =>
        SmoothDamp(from, from + DeltaAngle(from, to), ref velocity, smoothTime, delta);

    /// <summary>Smooth 2D gradient noise between 0 and 1, with features about one unit wide.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor, unlike a bare cast, rounds negative coordinates down, which keeps u and v between
        // 0 and 1.
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - cellX, y - cellY);
        var low = LerpUnclamped(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1, v), Fade(u));
        var high = LerpUnclamped(Slope(cellX, cellY + 1, u, v - 1), Slope(cellX + 1, cellY + 1, u - 1, v - 1), Fade(u));
        // At whole coordinates the nearest corner contributes 0, so the noise there is exactly
        // 0.5.
        return Clamp01(0.5f + 0.5f * LerpUnclamped(low, high, Fade(v)));

        // Its first and second derivatives vanish at 0 and 1, so neighbouring cells join without a
        // crease.
        static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

        static float Slope(int cellX, int cellY, float u, float v)
        {
            // The top two bits of the hash pick one of four diagonal gradients, the same for a
            // given corner from whichever cell asks.
            var hash = (uint)cellX * 0x9E3779B1 ^ (uint)cellY * 0x85EBCA77;
            hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
            return ((hash & 1u << 31) == 0 ? u : -u) + ((hash & 1u << 30) == 0 ? v : -v);
        }
    }
}
