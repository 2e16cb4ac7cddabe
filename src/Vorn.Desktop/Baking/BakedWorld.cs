using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>Everything in a scene that never moves: joined into batches, with its light worked out. Needs no window.</summary>
internal sealed class BakedWorld
{
    /// <summary>Square metres below which a face is no obstacle to light, and from which it hides what is behind it.</summary>
    private const float SmallestLightBlocker = 0.004f;
    private const float SmallestOccluder = 0.6f;

    /// <summary>Metres from the middle of a scene that are lit in full, when it names no area.</summary>
    private static readonly Vector3 DefaultReach = new(75, 40, 75);

    private static readonly ConditionalWeakTable<Texture, MeanColor> Means = [];

    private readonly ProbeGrid probes;

    public BakedWorld(IEnumerable<MeshRenderer> renderers, Daylight daylight, IReadOnlyList<Lamp> lamps, Bounds? area)
    {
        // Each step below that needs another's result only waits for it, and the rest run side by side; every list
        // comes out in the order that it would have had step by step, so the bake is the same.
        MeshRenderer[] taken = [.. renderers];
        // Worked out here, once, so that the threads below only read where each renderer stands.
        foreach (var renderer in taken)
            _ = renderer.Transform.ToWorld;
        var pieces = taken.AsParallel().AsOrdered().SelectMany(StaticPiece.AllOf).ToArray();
        var painting = Task.Run(() => MeanColors(pieces));
        var charts = pieces.AsParallel().AsOrdered().SelectMany(Unwrapper.Cut).ToArray();
        Area = area ?? AreaAround(charts);
        var packing = Task.Run(() => new Lightmap(charts, Area.Min, Area.Max));
        probes = new(Area.Min, Area.Max);

        var surfaces = painting.Result;
        var solid = pieces.Where(piece => piece.Key.Material.Blend == BlendMode.Opaque).ToArray();
        var hiding = solid.Where(piece => piece.Key.Shadows != ShadowCasting.ShadowsOnly).ToArray();
        var occluding = Task.Run(() => FacetsOf(hiding, SmallestOccluder));
        var blockers = FacetsOf(solid.Where(piece => piece.Key.Shadows != ShadowCasting.Off), SmallestLightBlocker);
        Lightmap = packing.Result;
        var joining = Task.Run(() => Join(charts, Lightmap));
        Occluders = occluding.Result;
        OccluderLayers = LayerMask.Of([.. hiding.Select(piece => piece.Key.Layer)]);

        var key = LightCache.KeyOf(charts, blockers, Area, daylight, lamps);
        IsFromCache = LightCache.TryLoad(key, Lightmap.Pixels, probes.Values);
        if (!IsFromCache)
        {
            var samples = new LightSample[Lightmap.SampleCount + probes.SampleCount];
            Lightmap.Place(charts, samples);
            probes.Place(samples.AsSpan(Lightmap.SampleCount));
            new LightBaker(blockers, Area.Min, Area.Max, daylight).Bake(samples, lamps);
            Lightmap.Keep(charts, samples);
            probes.Keep(samples.AsSpan(Lightmap.SampleCount));
            LightCache.Store(key, Lightmap.Pixels, probes.Values);
        }
        (Batches, Vertices) = joining.Result;

        // Counted first and then written into an array of that size, since a list grown to it leaves as much again
        // behind, beside the rest of a bake made while the map loads.
        Facet[] FacetsOf(IEnumerable<StaticPiece> source, float smallest)
        {
            var facets = new Facet[Take(null)];
            Take(facets);
            return facets;

            int Take(Facet[]? into)
            {
                var count = 0;
                foreach (var piece in source)
                {
                    var surface = surfaces[piece.Key.Material];
                    for (var i = 0; i < piece.Indices.Length; i += 3)
                    {
                        var facet = piece.FacetOf(piece.Indices.AsSpan(i, 3), surface);
                        if (facet.Area < smallest || !Area.Intersects(new(facet.Min, facet.Max)))
                            continue;
                        if (into is not null)
                            into[count] = facet;
                        count++;
                    }
                }
                return count;
            }
        }
    }

    /// <summary>Collects every generation and gives the memory that it frees back to the system, as around a bake.</summary>
    internal static void CollectAll() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>What never moves in the loaded scenes; null where nothing does.</summary>
    public static BakedWorld? OfLiveScenes(SceneLighting lighting, Daylight daylight)
    {
        var renderers = Renderer.Live.Where(StaticPiece.Takes).Cast<MeshRenderer>().ToList();
        if (renderers.Count == 0)
            return null;
        Lamp[] lamps = [.. Light.Live.Where(light => light.SceneObject.IsStatic).Select(Lamp.Of)];
        if (BakedAhead.Take(renderers, daylight, lamps, lighting.Area) is { } ahead)
            return ahead;

        // What the scene's building and the world before left behind goes first, so that the bake fills its room
        // rather than pages that were never touched. A bake made ahead had its own collection before it.
        CollectAll();
        return new(renderers, daylight, lamps, lighting.Area);
    }

    /// <summary>Where light and shadow are worked out in full.</summary>
    public Bounds Area { get; }

    public Lightmap Lightmap { get; }

    /// <summary>Empty once <see cref="ForgetUploaded"/> has been called.</summary>
    public Vertex[] Vertices { get; private set; }

    public StaticBatch[] Batches { get; }

    public Facet[] Occluders { get; }

    /// <summary>Whether the light was read from an earlier bake of the same scene.</summary>
    public bool IsFromCache { get; }

    public LayerMask OccluderLayers { get; }

    public Ambience LightAt(Vector3 position) => probes.At(position);

    /// <summary>
    /// Lets the vertices and the light's picture go once the graphics card holds them: nothing reads them again, and
    /// on a software renderer the card's copies are in the same memory.
    /// </summary>
    public void ForgetUploaded()
    {
        Vertices = [];
        Lightmap.Forget();
    }

    /// <summary>Also paints the textures, side by side, that the first frame would otherwise paint one by one.</summary>
    private static Dictionary<Material, Vector3> MeanColors(StaticPiece[] pieces)
    {
        var materials = pieces.Select(piece => piece.Key.Material).Distinct().ToArray();
        var textures = materials.Select(material => material.BaseMap).OfType<Texture>().Distinct();
        var means = textures.AsParallel().Select(texture => (texture, MeanOf(texture))).ToDictionary();
        return materials.ToDictionary(m => m, m => m.BaseColor.Rgb * (m.BaseMap is { } map ? means[map] : Vector3.One));
    }

    /// <summary>Kept, so that a texture whose pixels were let go after the first bake is not painted again for the next.</summary>
    private static Vector3 MeanOf(Texture texture)
    {
        if (Means.TryGetValue(texture, out var kept) && kept.Version == texture.Version)
            return kept.Mean;
        var mean = Measure(texture);
        Means.AddOrUpdate(texture, new(texture.Version, mean));
        return mean;
    }

    private static Vector3 Measure(Texture texture)
    {
        const int Stride = 37;
        var (sum, count) = (Vector3.Zero, 0);
        for (var i = 0; i < texture.Pixels.Length; i += Stride, count++)
            sum += texture.Pixels[i].ToColor().Rgb;
        return sum / count;
    }

    private sealed record MeanColor(int Version, Vector3 Mean);

    private static Bounds AreaAround(Chart[] charts)
    {
        const float Headroom = 3;
        var all = charts.Aggregate(Bounds.Empty, (bounds, chart) => bounds.Including(new Bounds(chart.Min, chart.Max)));
        var middle = charts.Aggregate(Vector3.Zero, (sum, chart) => sum + (chart.Min + chart.Max) / 2) / charts.Length;
        var max = Vector3.Min(all.Max, middle + DefaultReach) + Vector3.UnitY * Headroom;
        return new Bounds(Vector3.Max(all.Min, middle - DefaultReach), max).Grown(0.1f);
    }

    /// <summary>Batches that are mostly floor come last: by then much of them is hidden, and hidden pixels cost little.</summary>
    private static (StaticBatch[], Vertex[]) Join(Chart[] charts, Lightmap lightmap)
    {
        // Written once into an array of its final size: grown and copied, the vertices left three times their size
        // behind as garbage, which stood beside the rest of a bake made while the map loads.
        var (all, count) = (new Vertex[StaticBatch.VerticesOf(charts)], 0);
        var batches = new List<StaticBatch>();
        foreach (var group in charts.GroupBy(chart => chart.Piece.Key).OrderBy(Flatness))
            batches.Add(StaticBatch.Build(group.Key, group, lightmap, all, ref count));
        return ([.. batches], all);

        static float Flatness(IEnumerable<Chart> charts) =>
            charts.Sum(chart => chart.Size.X * chart.Size.Y * chart.Piece.Normals[chart.Corners[0]].Y);
    }
}
