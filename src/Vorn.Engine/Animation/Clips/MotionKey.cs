namespace Vorn.Engine;

/// <summary>A vector at a time in seconds. Written as <c>(time, x, y, z)</c> or <c>(time, vector)</c>.</summary>
public readonly record struct MotionKey(float Time, Vector3 Value)
{
    public static implicit operator MotionKey((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator MotionKey((float Time, Vector3 Value) key) => new(key.Time, key.Value);

    /// <summary>The value at a time, from keys in rising order. It never overshoots a key.</summary>
    public static Vector3 Evaluate(ReadOnlySpan<MotionKey> keys, float time, KeySpacing spacing = KeySpacing.Smooth)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return spacing switch
        {
            KeySpacing.Stepped => from.Value,
            KeySpacing.Linear => Vector3.Lerp(from.Value, to.Value, t),
            _ => Vector3.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
                + span * t * (1 - t) * ((1 - t) * Slope(keys, next - 1) - t * Slope(keys, next)),
        };
    }

    private static Vector3 Slope(ReadOnlySpan<MotionKey> keys, int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return Vector3.Zero;

        var (before, after) = (Rate(keys[index - 1], keys[index]), Rate(keys[index], keys[index + 1]));
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        static Vector3 Rate(MotionKey a, MotionKey b) =>
            b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : Vector3.Zero;

        // The harmonic mean is what keeps the curve between its keys.
        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }
}
