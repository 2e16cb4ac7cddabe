namespace Vorn;

/// <summary>Angle and vector sums. Angles are in degrees.</summary>
public static class kv_MathUtility
{
    private const float AirResistance = 0.002405282f;
    private const float ProjectileMass = 0.2f;
    private const float Tiny = 0.0001f;

    public enum RotationAxis
    {
        X,
        Y,
        Z,
    }

    public static Vector3 Gravity => Physics.Gravity;

    /// <summary>How far along the line from a to b the point lies; not clamped.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 v) =>
        Vector3.Dot(v - a, b - a) / (b - a).LengthSquared();

    /// <summary>Limits the turn about X, or about Y for any other axis. The result has a w of 1 and is not normalised.</summary>
    public static Quaternion ClampRotationAroundAxis(
        Quaternion q,
        float minimun,
        float maximun,
        RotationAxis axis = RotationAxis.X
    )
    {
        q = new(q.X / q.W, q.Y / q.W, q.Z / q.W, 1);
        ref var part = ref axis == RotationAxis.X ? ref q.X : ref q.Y;
        var angle = Maths.Clamp(2 * MathF.Atan(part) * Maths.RadiansToDegrees, minimun, maximun);
        part = MathF.Tan(angle / 2 * Maths.DegreesToRadians);
        return q;
    }

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>A minimum above the maximum means a range that wraps through 0.</summary>
    public static float Clamp360Angle(float angle, float min, float max)
    {
        if (min <= max)
            return Maths.Clamp(angle, min, max);
        return angle > max && angle < min ? GetNearestBetweenTwo(angle, min, max) : angle;
    }

    public static float GetNearestBetweenTwo(float val, float min, float max) =>
        MathF.Abs(val - min) < MathF.Abs(val - max) ? min : max;

    /// <summary>Takes off one whole turn, if there is one, before clamping.</summary>
    public static float ClampAngle(float ang, float min, float max) =>
        Maths.Clamp(MathF.Abs(ang) > 360 ? ang - MathF.CopySign(360, ang) : ang, min, max);

    /// <summary>The same angle between -180 and 180.</summary>
    public static float WrapAngle(float angle) =>
        (angle % 360) switch
        {
            > 180 and var rest => rest - 360,
            < -180 and var rest => rest + 360,
            var rest => rest,
        };

    /// <summary>The signed angle between two directions, as seen along an axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis) =>
        Vector3.SignedAngle(dirA.ProjectOnPlane(axis), dirB.ProjectOnPlane(axis), axis);

    public static float AngleSigned(Vector3 vector1, Vector3 vector2, Vector3 normal) =>
        MathF.Atan2(Vector3.Dot(normal, Vector3.Cross(vector1, vector2)), Vector3.Dot(vector1, vector2))
        * Maths.RadiansToDegrees;

    public static bool Approximately(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    /// <summary>The angle between a heading and a target; negative when the target is to the left.</summary>
    public static float LookAtAngle(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition) =>
        Vector3.SignedAngle(fromForward, (toPosition - fromPosition).Normalized, Vector3.Up);

    /// <summary><see cref="LookAtAngle"/> as seen from above.</summary>
    public static float LookAtAngleHorizontal(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition) =>
        LookAtAngle(fromPosition.Flat, fromForward.Flat, toPosition.Flat);

    public static Vector3 HorizontalVector(Vector3 v) => v.Flat;

    /// <summary>The acceleration with which the air slows a projectile.</summary>
    public static Vector3 CalculateDrag(Vector3 velocity) =>
        -velocity * velocity.Length() * AirResistance / ProjectileMass;

    /// <summary>Interpolates with an overshoot that dies out.</summary>
    public static float Spring(float from, float to, float t) => from + (to - from) * Overshoot(t);

    /// <inheritdoc cref="Spring(float, float, float)"/>
    public static Vector3 Spring(Vector3 from, Vector3 to, float t) => from + (to - from) * Overshoot(t);

    public static float GetKDRatio(int kills, int deaths) => deaths == 0 ? kills : (float)kills / deaths;

    /// <summary>Turns a point about the vertical axis, anticlockwise as seen from above.</summary>
    public static Vector3 RotatePointAroundOrigin(Vector3 point, float angleInDegrees)
    {
        var (sin, cos) = MathF.SinCos(angleInDegrees * Maths.DegreesToRadians);
        return new(point.X * cos - point.Z * sin, point.Y, point.X * sin + point.Z * cos);
    }

    public static float DeltaAngle(float current, float target) => WrapAngle(target - current);

    public static float SnapSmallValueToZero(float v, float threshold = 0.01f) => MathF.Abs(v) < threshold ? 0 : v;

    /// <summary>1 inside the inner radius, falling to 0 at the outer one.</summary>
    public static float ExplosionInfluence(Vector3 origin, Vector3 target, float inner, float outer, float falloff = 1)
    {
        var squared = Vector3.DistanceSquared(origin, target);
        if (inner >= outer)
            return squared <= inner * inner ? 1 : 0;

        inner = MathF.Max(inner, 0);
        outer = MathF.Max(outer, inner + Tiny);
        var share = Maths.Clamp01((squared - outer * outer) / (inner * inner - outer * outer));
        return MathF.Pow(share, MathF.Max(falloff, Tiny));
    }

    private static float Overshoot(float t)
    {
        t = Maths.Clamp01(t);
        var wobble = MathF.Pow(1 - t, 2.2f) * MathF.Sin(MathF.PI * t * (0.2f + 2.5f * t * t * t));
        return (1 + 1.2f * (1 - t)) * (t + wobble);
    }
}
