/*
 * Fills gaps in the two vector types: directions, safe-length normalising, clamping, projection,
 * blending and turning. Most of it leans on Normalized, which answers zero for a vector of length
 * 1e-5 or less, so callers get zero instead of NaN. Mix clamps t to 0..1 before blending, and
 * Slerp falls back to it when either end has no direction. Nothing here keeps state; only
 * SmoothDamp writes to its caller, through the velocity passed by reference.
 */
namespace Vorn.Engine;

/// <summary>What <see cref="Vector2"/> and <see cref="Vector3"/> lack. Their own <c>Lerp</c> does not clamp; <c>Mix</c> does.</summary>
public static class VectorExtensions
{
    /// <summary>A shorter vector has no direction.</summary>
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        // With X right and Y up, forward along +Z makes the axes left-handed.
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        /// <summary>The horizontal part.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        // Compares squares, so the root is taken only when the vector is too long: (3, 0, 4) with
        // max 2 has 25 > 4 and becomes (1.2, 0, 1.6).
        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        // The axis may have any length. A zero axis gives zero, which makes ProjectOnPlane return
        // its vector unchanged.
        public Vector3 ProjectOn(Vector3 axis) => axis.Normalized * Vector3.Dot(vector, axis.Normalized);

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        public static Vector3 Mix(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        // The distance test comes first, so the last step lands exactly on the target, and equal
        // points never reach Normalize while maxStep is zero or more.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + Vector3.Normalize(to - from) * maxStep;

        /// <summary>Degrees between two directions; 0 if either has none.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Maths.RadiansToDegrees;

        // From Forward to Right about Up is +90, since Z × X is +Y. Parallel or opposite vectors
        // have no cross product and take the plus sign.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);

        /// <summary>Turns the direction and blends the length.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() <= Tiny || to.Length() <= Tiny)
                return Vector3.Mix(from, to, t);

            var turn = Quaternion.Mix(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            // Direction and length are blended apart: halfway from (2, 0, 0) to (0, 0, 4) the
            // length is 3, where a straight blend would cut the corner at about 2.24.
            return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
        }

        /// <inheritdoc cref="Maths.SmoothDamp"/>
        public static Vector3 SmoothDamp(
            Vector3 from,
            Vector3 to,
            ref Vector3 velocity,
            float smoothTime,
            float delta
        ) =>
            new(
                Maths.SmoothDamp(from.X, to.X, ref velocity.X, smoothTime, delta),
                Maths.SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothTime, delta),
                Maths.SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothTime, delta)
            );
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public static Vector2 Mix(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));

        // Same order as in three dimensions: the test guards Normalize against a zero difference.
        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
            Vector2.Distance(from, to) <= maxStep ? to : from + Vector2.Normalize(to - from) * maxStep;
    }
}
