namespace Vorn.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A Hermite curve. Outside its keys it holds the first or last value; without keys it is 0.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly List<CurveKey> keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Straight((startTime, startValue), (endTime, endValue));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Straight lines between points that are given in order of time.</summary>
    public static Curve Straight(params (float Time, float Value)[] points) =>
        new(points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>A smooth line through points that are given in order of time. It is level at its ends and peaks.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                {
                    var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
                    var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
                    return new CurveKey(point.Time, point.Value, slope, slope);
                }
            )
        );

    /// <summary>Replaces the value of the key at exactly that time, or adds a key.</summary>
    public void SetKey(float time, float value)
    {
        var index = keys.FindIndex(key => key.Time >= time);
        if (index >= 0 && keys[index].Time == time)
            keys[index] = keys[index] with { Value = value };
        else
            keys.Insert(index < 0 ? keys.Count : index, new CurveKey(time, value));
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        if (!(time > keys[0].Time))
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return Maths.SmoothStep(a.Value, b.Value, t) + span * t * (1 - t) * ((1 - t) * a.OutSlope - t * b.InSlope);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].Time == points[from].Time
            ? 0
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
