using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>All still triangles of one material.</summary>
internal sealed record StaticBatch(BatchKey Key, Cluster[] Clusters)
{
    /// <summary>
    /// Gives the charts their vertices, written into <paramref name="vertices"/> from <paramref name="count"/> on, and
    /// sorts their triangles into clusters, whose indices count from the start of <paramref name="vertices"/>.
    /// </summary>
    /// <remarks>
    /// Compiled fully at once, never again while its loop runs: runtime 10.0.12 then writes <c>bounds.Max</c> with a
    /// 16-byte store over the third corner beside it, which turned a map into stretched triangles (see
    /// <c>RuntimeFaultTests</c>).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static StaticBatch Build(
        BatchKey key,
        IEnumerable<Chart> charts,
        Lightmap lightmap,
        Vertex[] vertices,
        ref int count
    )
    {
        var groups = new Dictionary<(int SizeClass, Vector3 Cell), Group>();
        var placed = new Dictionary<int, int>();
        foreach (var chart in charts)
        {
            placed.Clear();
            foreach (var corner in chart.Corners)
            {
                if (!placed.TryAdd(corner, count))
                    continue;
                var vertex = chart.Piece.VertexAt(corner);
                vertices[count++] = vertex with { LightUv = Packing.Uv(lightmap.UvOf(chart, vertex.Position)) };
            }

            var detail = DetailOf(chart);
            for (var i = 0; i < chart.Corners.Length; i += 3)
            {
                var (a, b, c) = (placed[chart.Corners[i]], placed[chart.Corners[i + 1]], placed[chart.Corners[i + 2]]);
                var bounds = Bounds.Of([vertices[a].Position, vertices[b].Position, vertices[c].Position]);
                var place = PlaceOf(bounds, detail);
                if (!groups.TryGetValue(place, out var group))
                    groups[place] = group = new();
                group.Indices.AddRange(a, b, c);
                (group.Bounds, group.Detail) = (group.Bounds.Including(bounds), MathF.Max(group.Detail, detail));
            }
        }
        return new(key, [.. groups.Values.Select(g => new Cluster([.. g.Indices], g.Bounds, g.Detail))]);
    }

    /// <summary>How many vertices <see cref="Build"/> gives the charts: one for each corner that a chart names.</summary>
    public static int VerticesOf(IEnumerable<Chart> charts)
    {
        var (named, count) = (new HashSet<int>(), 0);
        foreach (var chart in charts)
        {
            named.Clear();
            foreach (var corner in chart.Corners)
                count += named.Add(corner) ? 1 : 0;
        }
        return count;
    }

    /// <summary>A strip counts for more than its width, since the eye follows a line that it would miss as a dot.</summary>
    private static float DetailOf(Chart chart)
    {
        const float StripBonus = 8;
        var (width, length) = (MathF.Min(chart.Size.X, chart.Size.Y), MathF.Max(chart.Size.X, chart.Size.Y));
        return MathF.Min(length, width * StripBonus);
    }

    private static (int SizeClass, Vector3 Cell) PlaceOf(Bounds triangle, float detail)
    {
        const float CellSize = 4;
        var isLong = triangle.Size.Length() > CellSize * 2;
        var sizeClass = isLong
            ? 3
            : detail switch
            {
                < 0.12f => 0,
                < 0.3f => 1,
                _ => 2,
            };
        return (
            sizeClass,
            Vector3.Round(triangle.Center / (isLong ? CellSize * 2 : CellSize), MidpointRounding.ToNegativeInfinity)
        );
    }

    private sealed class Group
    {
        public readonly List<int> Indices = [];
        public Bounds Bounds = Bounds.Empty;
        public float Detail;
    }
}
