using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>
/// Joined triangles that face much the same way, laid flat on a rectangle of the lightmap. The outermost texels' centres
/// lie on the rectangle's edge, so filtering never reads a neighbour and charts need no gap between them.
/// </summary>
internal sealed class Chart
{
    private const int MostTexels = 640;

    /// <summary>Metres that a sample stands off its surface, and away from an edge that may touch another.</summary>
    private const float Clearance = 0.02f;

    private readonly Vector3 across;
    private readonly Vector3 along;
    private readonly Vector2 low;

    public Chart(StaticPiece piece, int[] corners)
    {
        (Piece, Corners) = (piece, corners);
        (across, along) = Basis(piece.Positions, corners);
        var high = new Vector2(float.MinValue);
        low = new(float.MaxValue);
        (Min, Max) = (new(float.MaxValue), new(float.MinValue));
        foreach (var corner in corners)
        {
            var position = piece.Positions[corner];
            (low, high) = (Vector2.Min(low, Flat(position)), Vector2.Max(high, Flat(position)));
            (Min, Max) = (Vector3.Min(Min, position), Vector3.Max(Max, position));
        }
        Size = Vector2.Max(high - low, new(1e-4f));
    }

    public StaticPiece Piece { get; }

    /// <summary>Indices of the piece's vertices, three to a triangle.</summary>
    public int[] Corners { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>Metres.</summary>
    public Vector2 Size { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public (int X, int Y) PlaceInAtlas { get; set; }

    public int FirstSample { get; set; }

    public void SetTexelSize(float metres) => (Width, Height) = (Texels(Size.X / metres), Texels(Size.Y / metres));

    /// <summary>Where a point of the surface lies in the rectangle; whole numbers are texel centres.</summary>
    public Vector2 InTexels(Vector3 position) => (Flat(position) - low) / Size * new Vector2(Width - 1, Height - 1);

    /// <summary>Gives each texel on or beside a triangle the nearest point of the surface.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Place(Span<LightSample> samples)
    {
        if (samples.Length == 1)
        {
            samples[0] = SampleAt(0, new(1 / 3f), 0);
            return;
        }

        for (var first = 0; first < Corners.Length; first += 3)
            PlaceTriangle(first, samples);
        foreach (ref var sample in samples)
            sample.Weight = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PlaceTriangle(int first, Span<LightSample> samples)
    {
        var pitch = Size / Vector2.Max(new(Width - 1, Height - 1), Vector2.One);
        var start = low + new Vector2(Width == 1 ? Size.X / 2 : 0, Height == 1 ? Size.Y / 2 : 0);
        var a = Flat(Piece.Positions[Corners[first]]) - start;
        var b = Flat(Piece.Positions[Corners[first + 1]]) - start;
        var c = Flat(Piece.Positions[Corners[first + 2]]) - start;
        var from = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)) / pitch, Vector2.Zero);
        var to = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)) / pitch + Vector2.One, new(Width - 1, Height - 1));
        var reach = pitch.Length();

        for (var y = (int)from.Y; y <= (int)to.Y; y++)
        for (var x = (int)from.X; x <= (int)to.X; x++)
        {
            // Until the bake starts, a sample's weight is how near its triangle came.
            ref var sample = ref samples[y * Width + x];
            if (sample.Weight >= reach)
                continue;
            var point = new Vector2(x, y) * pitch;
            var shares = NearestShares(point, a, b, c);
            var nearness = reach - Vector2.Distance(point, a * shares.X + b * shares.Y + c * shares.Z);
            if (nearness > sample.Weight)
                sample = SampleAt(first, shares, nearness);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private LightSample SampleAt(int first, Vector3 shares, float weight)
    {
        var (i, j, k) = (Corners[first], Corners[first + 1], Corners[first + 2]);
        var (positions, normals) = (Piece.Positions, Piece.Normals);
        var position = positions[i] * shares.X + positions[j] * shares.Y + positions[k] * shares.Z;
        var normal = Vector3.Normalize(normals[i] * shares.X + normals[j] * shares.Y + normals[k] * shares.Z);

        // Along each axis apart: the way to the middle of a long strip barely leaves its long edge.
        var inward = Vector2.ClampNative(low + Size / 2 - Flat(position), new(-Clearance), new(Clearance));
        position += across * inward.X + along * inward.Y + normal * Clearance;
        return new()
        {
            Position = position,
            Normal = normal,
            Weight = weight,
        };
    }

    /// <summary>The corners' shares in the point of a triangle that is nearest to a given one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 NearestShares(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        (a, b, c) = (a - point, b - point, c - point);
        var shares = new Vector3(Vector2.Cross(b, c), Vector2.Cross(c, a), Vector2.Cross(a, b));
        shares /= Vector3.Sum(shares);
        if (shares.X >= 0 && shares.Y >= 0 && shares.Z >= 0)
            return shares;

        var (ab, bc, ca) = (OnEdge(a, b), OnEdge(b, c), OnEdge(c, a));
        return ab.Gap <= bc.Gap && ab.Gap <= ca.Gap ? new(1 - ab.Share, ab.Share, 0)
            : bc.Gap <= ca.Gap ? new(0, 1 - bc.Share, bc.Share)
            : new(ca.Share, 0, 1 - ca.Share);

        static (float Share, float Gap) OnEdge(Vector2 from, Vector2 to)
        {
            var share = Math.Clamp(Vector2.Dot(-from, to - from) / (Vector2.DistanceSquared(from, to) + 1e-12f), 0, 1);
            return (share, Vector2.Lerp(from, to, share).LengthSquared());
        }
    }

    private Vector2 Flat(Vector3 position) => new(Vector3.Dot(position, across), Vector3.Dot(position, along));

    private static int Texels(float span) => span < 0.6f ? 1 : Math.Min((int)MathF.Ceiling(span) + 1, MostTexels);

    /// <summary>Follows the first triangle's middle-sized edge: for half of a rectangle, that is the long side.</summary>
    private static (Vector3 Across, Vector3 Along) Basis(Vector3[] positions, int[] corners)
    {
        var normal = Vector3.Zero;
        for (var i = 0; i < corners.Length; i += 3)
        {
            var origin = positions[corners[i]];
            normal += Vector3.Cross(positions[corners[i + 1]] - origin, positions[corners[i + 2]] - origin);
        }

        var (a, b, c) = (positions[corners[0]], positions[corners[1]], positions[corners[2]]);
        var (shortest, middle, longest) = (b - a, c - b, a - c);
        if (shortest.LengthSquared() > middle.LengthSquared())
            (shortest, middle) = (middle, shortest);
        if (middle.LengthSquared() > longest.LengthSquared())
            middle = shortest.LengthSquared() > longest.LengthSquared() ? shortest : longest;

        normal = Vector3.Normalize(normal);
        var along = Vector3.Normalize(Vector3.Cross(normal, middle));
        return (Vector3.Cross(along, normal), along);
    }
}
