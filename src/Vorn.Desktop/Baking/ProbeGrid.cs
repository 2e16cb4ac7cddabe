namespace Vorn.Desktop;

/// <summary>Baked light at regular points in the air, so that what moves is lit by where it stands.</summary>
internal sealed class ProbeGrid
{
    private const float Spacing = 2;
    private const float MostLevels = 8;
    private const float MostRows = 96;

    private readonly Vector3 origin;
    private readonly Vector3 counts;
    private readonly Vector3 step;
    private readonly (Ambience Light, float Trust)[] probes;

    public ProbeGrid(Vector3 min, Vector3 max)
    {
        var size = Vector3.Max(max - min, new(Spacing));
        counts = Vector3.Clamp(Vector3.Round(size / Spacing), new(2), new(MostRows, MostLevels, MostRows));
        step = size / counts;

        // In a tall scene the levels stay close together near the ground, where the players are.
        step.Y = MathF.Min(step.Y, Spacing);
        origin = min + step / 2;
        probes = new (Ambience, float)[(int)(counts.X * counts.Y * counts.Z)];
    }

    public int SampleCount => probes.Length * 2;

    /// <summary>What the bake found, as it is kept between runs.</summary>
    public Span<(Ambience Light, float Trust)> Values => probes;

    public void Place(Span<LightSample> samples)
    {
        var (columns, rows) = ((int)counts.X, (int)counts.Z);
        for (var i = 0; i < probes.Length; i++)
        {
            var position = origin + step * new Vector3(i % columns, i / columns / rows, i / columns % rows);
            samples[i * 2] = new() { Position = position, Normal = Vector3.UnitY };
            samples[i * 2 + 1] = new() { Position = position, Normal = -Vector3.UnitY };
        }
    }

    public void Keep(ReadOnlySpan<LightSample> samples)
    {
        for (var i = 0; i < probes.Length; i++)
        {
            var (up, down) = (samples[i * 2], samples[i * 2 + 1]);

            // A probe inside a wall is dark, and must not dim those who walk past.
            var trust = MathF.Max(1 - 2 * (up.Buried + down.Buried), 0.001f);
            probes[i] = (new(up.Light, down.Light, up.Sun), trust);
        }
    }

    public Ambience At(Vector3 position)
    {
        var place = Vector3.ClampNative((position - origin) / step, Vector3.Zero, counts - new Vector3(1.001f));
        var cell = Vector3.Truncate(place);
        var (above, below, total) = (Vector4.Zero, Vector3.Zero, 0f);
        for (var i = 0; i < 8; i++)
        {
            var corner = cell + new Vector3(i & 1, (i >> 1) & 1, i >> 2);
            var share = Vector3.One - Vector3.Abs(place - corner);
            var index = (int)((corner.Y * counts.Z + corner.Z) * counts.X + corner.X);
            var (light, trust) = probes[Math.Clamp(index, 0, probes.Length - 1)];
            var weight = share.X * share.Y * share.Z * trust;
            above += new Vector4(light.Above, light.Sun) * weight;
            below += light.Below * weight;
            total += weight;
        }
        return new(above.AsVector3() / total, below / total, above.W / total);
    }
}
