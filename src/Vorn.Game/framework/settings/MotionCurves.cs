/*
 * Stores a motion as three curves that are read and keyed together, one for each axis.
 */
namespace Vorn;

/// <summary>A curve for each axis.</summary>
public sealed class MotionCurves
{
    /// <summary>
    /// Both ends are 0, so a motion without recorded keys stays at rest.
    /// </summary>
    public Curve X = Curve.EaseInOut(0, 0, 1, 0);
    public Curve Y = Curve.EaseInOut(0, 0, 1, 0);
    public Curve Z = Curve.EaseInOut(0, 0, 1, 0);

    public Vector3 Vector(float time) => new(X.Evaluate(time), Y.Evaluate(time), Z.Evaluate(time));

    public Vector3 FinalVector() => Vector(1);

    public void SetKey(float time, Vector3 value)
    {
        X.SetKey(time, value.X);
        Y.SetKey(time, value.Y);
        Z.SetKey(time, value.Z);
    }
}
