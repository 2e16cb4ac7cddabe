namespace Vorn.Engine;

/// <summary>
/// Authors a clip. A path is "" for the playing object itself, "Arm/Hand" for a chain of children, or the bare name of
/// any object below. Values are local, times are seconds:
/// <code>new ClipBuilder("Reload", 2).Move("Magazine", seat, (0, 0, 0, 0), (0.4f, 0, -0.2f, 0), (1.5f, 0, 0, 0)).Build()</code>
/// </summary>
public sealed class ClipBuilder(string name, float length, bool loops = false)
{
    private const float SamplesPerSecond = 60;

    private readonly Dictionary<TrackTarget, Track> tracks = [];
    private readonly List<Marker> markers = [];
    private KeySpacing spacing = KeySpacing.Smooth;

    /// <summary>Sets the spacing of the tracks added after it.</summary>
    public ClipBuilder Spaced(KeySpacing keySpacing)
    {
        spacing = keySpacing;
        return this;
    }

    public ClipBuilder Move(string path, params MotionKey[] positions) => Move(path, Vector3.Zero, positions);

    public ClipBuilder Move(string path, Vector3 origin, params MotionKey[] offsets) =>
        Move(path, time => origin + MotionKey.Evaluate(offsets, time, spacing));

    public ClipBuilder Move(string path, Func<float, Vector3> positionAt) =>
        Add(new(path, Channel.Position), time => new Vector4(positionAt(time), 0));

    /// <summary>Keys are Euler angles in degrees, and may go past a full turn.</summary>
    public ClipBuilder Turn(string path, params MotionKey[] angles) => Turn(path, Quaternion.Identity, angles);

    public ClipBuilder Turn(string path, Quaternion origin, params MotionKey[] angles) =>
        Turn(path, time => origin * Quaternion.Euler(MotionKey.Evaluate(angles, time, spacing)));

    public ClipBuilder Turn(string path, Func<float, Quaternion> rotationAt)
    {
        var previous = Vector4.UnitW;
        return Add(
            new(path, Channel.Rotation),
            time =>
            {
                // A rotation has two quaternions; neighbours must use the nearer ones to interpolate the short way.
                var sample = rotationAt(time).AsVector4();
                return previous = Vector4.Dot(sample, previous) < 0 ? -sample : sample;
            }
        );
    }

    public ClipBuilder Scale(string path, params MotionKey[] scales) =>
        Add(new(path, Channel.Scale), time => new Vector4(MotionKey.Evaluate(scales, time, spacing), 0));

    public ClipBuilder Drive(string path, AnimatedNumber number, params (float Time, float Value)[] values)
    {
        var keys = Array.ConvertAll(values, key => new MotionKey(key.Time, new Vector3(key.Value, 0, 0)));
        return Add(new(path, Channel.Number, number), time => new Vector4(MotionKey.Evaluate(keys, time, spacing), 0));
    }

    /// <summary>At the given time, calls the nearest <typeparamref name="T"/> on or below the playing object.</summary>
    public ClipBuilder Mark<T>(float time, Action<T> call)
        where T : Component
    {
        markers.Add(
            new Marker(
                length > 0 ? time / length : 0,
                owner =>
                {
                    if (owner.GetInChildren<T>() is { } listener)
                        call(listener);
                }
            )
        );
        return this;
    }

    public MotionClip Build() => new(name, length, loops, [.. tracks.Values], [.. markers.OrderBy(m => m.Progress)]);

    private ClipBuilder Add(TrackTarget target, Func<float, Vector4> valueAt)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(length * SamplesPerSecond));
        var samples = new Vector4[steps + 1];
        for (var i = 0; i <= steps; i++)
            samples[i] = valueAt(length * i / steps);

        var isConstant = Array.TrueForAll(samples, sample => sample == samples[0]);
        tracks[target] = new Track(target, isConstant ? [samples[0]] : samples, spacing == KeySpacing.Stepped);
        return this;
    }
}
