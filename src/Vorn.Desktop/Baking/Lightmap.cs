using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>The picture that holds every chart's light: colour is the root of half the light, alpha is the sun.</summary>
internal sealed class Lightmap
{
    public const int Width = 1024;

    private const float TexelBudget = 520_000;
    private const float FinestTexel = 0.16f;

    /// <summary>Metres to a texel outside the area of play.</summary>
    private const float SkylineTexel = 12;

    /// <summary>Places the charts in the picture. It keeps none of them, nor the pieces that they cut.</summary>
    public Lightmap(Chart[] charts, Vector3 min, Vector3 max)
    {
        var area = charts.Sum(chart => AreaWithin(chart, min, max));
        var texel = MathF.Max(MathF.Sqrt(area / TexelBudget), FinestTexel);
        foreach (var chart in charts)
        {
            chart.SetTexelSize(AreaWithin(chart, min, max) > 0 ? texel : SkylineTexel);
            chart.FirstSample = SampleCount;
            SampleCount += chart.Width * chart.Height;
        }
        Height = Pack(charts);
        Pixels = new uint[Width * Height];
    }

    public int Height { get; }

    public int SampleCount { get; }

    /// <summary>Empty once <see cref="Forget"/> has been called.</summary>
    public uint[] Pixels { get; private set; }

    public Vector2 UvOf(Chart chart, Vector3 position) =>
        (chart.InTexels(position) + new Vector2(chart.PlaceInAtlas.X + 0.5f, chart.PlaceInAtlas.Y + 0.5f))
        / new Vector2(Width, Height);

    public void Place(Chart[] charts, LightSample[] samples) =>
        Parallel.ForEach(charts, chart => chart.Place(SamplesOf(chart, samples)));

    public void Keep(Chart[] charts, LightSample[] samples) =>
        Parallel.ForEach(charts, chart => Paint(chart, SamplesOf(chart, samples)));

    /// <summary>Lets the picture go once the graphics card has its copy.</summary>
    public void Forget() => Pixels = [];

    private static Span<LightSample> SamplesOf(Chart chart, LightSample[] samples) =>
        samples.AsSpan(chart.FirstSample, chart.Width * chart.Height);

    private static float AreaWithin(Chart chart, Vector3 min, Vector3 max)
    {
        var overlap = Vector3.Min(chart.Max, max) - Vector3.Max(chart.Min, min);
        return Vector3.LessThanAny(overlap, Vector3.Zero)
            ? 0
            : MathF.Min(chart.Size.X * chart.Size.Y, overlap.LengthSquared() / 2);
    }

    /// <summary>Fills shelves with the tallest charts first, and returns the height that they take.</summary>
    private static int Pack(Chart[] charts)
    {
        var (x, shelf, top) = (0, 0, 1);
        foreach (var chart in charts.OrderByDescending(chart => chart.Height))
        {
            if (x + chart.Width > Width)
                (x, shelf) = (0, top);
            chart.PlaceInAtlas = (x, shelf);
            x += chart.Width;
            top = Math.Max(top, shelf + chart.Height);
        }
        return top;
    }

    /// <summary>Each texel is blended with its neighbours, which hides how few rays there were.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(Chart chart, ReadOnlySpan<LightSample> samples)
    {
        var (width, height) = (chart.Width, chart.Height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // On an edge the blend only runs along it, so that charts which meet there agree.
            var (reachX, reachY) = (x > 0 && x < width - 1 ? 1 : 0, y > 0 && y < height - 1 ? 1 : 0);
            var (sum, total) = (Vector4.Zero, 1e-9f);
            for (var row = y - reachY; row <= y + reachY; row++)
            for (var column = x - reachX; column <= x + reachX; column++)
            {
                ref readonly var sample = ref samples[row * width + column];
                if (!sample.IsUsed)
                    continue;
                var weight = (row == y ? 1.5f : 1) * (column == x ? 1.5f : 1) * (1.1f - sample.Buried);
                sum += new Vector4(sample.Light, sample.Sun) * weight;
                total += weight;
            }

            var encoded = new Vector4(Vector3.SquareRoot(sum.AsVector3() / (2 * total)), sum.W / total);
            Pixels[(chart.PlaceInAtlas.Y + y) * Width + chart.PlaceInAtlas.X + x] = Packing.Color(encoded);
        }
    }
}
