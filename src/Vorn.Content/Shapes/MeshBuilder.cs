namespace Vorn.Content;

/// <summary>
/// Collects faces into a mesh. Each face takes the current <see cref="Color"/>, <see cref="Bone"/> and placement;
/// the solids in <see cref="FlatShapes"/> and <see cref="RoundShapes"/> are made of such faces.
/// </summary>
/// <example>
/// <code>
/// var mesh = new MeshBuilder();
/// mesh.Paint(steel).Box(new(0, 0, 0), new(0.04f, 0.06f, 0.3f), bevel: 0.005f);
/// using (mesh.At(new(0, -0.08f, 0), angles: new(15, 0, 0)))
///     mesh.Paint(wood).Box(Vector3.Zero, new(0.03f, 0.1f, 0.04f));
/// </code>
/// </example>
public sealed class MeshBuilder
{
    private const float NoArea = 1e-20f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Pixel> colors = [];
    private readonly List<BoneWeight> bones = [];
    private readonly List<int> indices = [];

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private bool mirrored;
    private bool skinned;

    /// <summary>The vertex colour of what is added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The bones that carry what is added next. A mesh that never names one is not skinned.</summary>
    public BoneWeight? Bone { get; set; }

    /// <summary>Metres that one repeat of the texture covers.</summary>
    public float TileSize { get; set; } = 1;

    public int TriangleCount => indices.Count / 3;

    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    public MeshBuilder OnBone(int bone)
    {
        Bone = new BoneWeight((byte)bone);
        return this;
    }

    /// <summary>Moves, turns (degrees) and scales all that is added until the scope ends. A negative scale mirrors.</summary>
    public Scope At(Vector3 position, Vector3 angles = default, Vector3? scale = null) =>
        Within(Placement.Of(position, angles, scale));

    public Scope Within(Matrix4x4 local)
    {
        var scope = new Scope(this, placement);
        Place(local * placement);
        return scope;
    }

    /// <summary>Adds a shape twice: as given, and mirrored to the other side of x = 0.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> shape)
    {
        shape(this);
        using (At(Vector3.Zero, scale: new(-1, 1, 1)))
            shape(this);
        return this;
    }

    /// <summary>Adds a flat convex face whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var area = AreaVector(corners);
        if (area.LengthSquared() < NoArea)
            return this;

        var normal = Vector3.Normalize(area);
        var first = positions.Count;
        foreach (var corner in corners)
            Vertex(corner, normal);
        for (var i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>Adds a flat convex face that looks towards <paramref name="outward"/>, whichever way its corners run.</summary>
    public MeshBuilder FaceTowards(Vector3 outward, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> ordered = stackalloc Vector3[corners.Length];
        corners.CopyTo(ordered);
        if (Vector3.Dot(AreaVector(corners), outward) < 0)
            ordered.Reverse();
        return Face(ordered);
    }

    /// <summary>Adds a vertex and returns its index. Without <paramref name="metres"/> the texture lies flat across the normal.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2? metres = null)
    {
        position = Vector3.Transform(position, placement);
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalPlacement));
        positions.Add(position);
        normals.Add(normal);
        uvs.Add((metres ?? Project(position, normal)) / TileSize);
        colors.Add(Color.ToPixel());
        bones.Add(Bone ?? default);
        skinned |= Bone.HasValue;
        return positions.Count - 1;
    }

    /// <summary>Joins three vertices, clockwise as seen from the front. One without area is dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).LengthSquared() < NoArea)
            return;
        indices.AddRange(a, mirrored ? c : b, mirrored ? b : c);
    }

    public Mesh Build(string name = "") =>
        new()
        {
            Name = name,
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Indices = [.. indices],
            BoneWeights = skinned ? [.. bones] : [],
        };

    private void Place(Matrix4x4 matrix)
    {
        placement = matrix;
        mirrored = matrix.GetDeterminant() < 0;
        Matrix4x4.Invert(matrix, out var inverse);
        normalPlacement = Matrix4x4.Transpose(inverse);
    }

    private static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    // Courses of brick stay level on every wall and slope, and neighbouring faces continue each other's pattern.
    private static Vector2 Project(Vector3 position, Vector3 normal)
    {
        const float Level = 0.999f;
        if (MathF.Abs(normal.Y) > Level)
            return new(position.X, position.Z);
        var across = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        return new(Vector3.Dot(position, across), Vector3.Dot(position, Vector3.Cross(across, normal)));
    }

    /// <summary>Restores the placement that held before <see cref="Within"/>.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}
