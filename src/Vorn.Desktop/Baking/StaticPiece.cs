namespace Vorn.Desktop;

/// <summary>The mesh of a renderer that never moves, put into world space.</summary>
internal sealed class StaticPiece
{
    /// <summary>Metres between the two sides of a double-sided face, each of which is lit by itself.</summary>
    private const float SheetThickness = 0.002f;

    private readonly Mesh mesh;

    public StaticPiece(Mesh mesh, Matrix4x4 pose, BatchKey key, bool isBackSide)
    {
        (this.mesh, Key) = (mesh, key);
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse) * (isBackSide ? -1 : 1);
        Positions = new Vector3[mesh.Positions.Length];
        Normals = new Vector3[Positions.Length];
        for (var i = 0; i < Positions.Length; i++)
        {
            Normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalPose));
            Positions[i] = Vector3.Transform(mesh.Positions[i], pose) + Normals[i] * (isBackSide ? SheetThickness : 0);
        }

        Indices = [.. mesh.Indices];
        if (pose.GetDeterminant() < 0 != isBackSide)
            Array.Reverse(Indices);
    }

    public BatchKey Key { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    /// <summary>Whether a renderer is drawn as a part of the still world, and not by itself.</summary>
    public static bool Takes(Renderer renderer) =>
        renderer.SceneObject.IsStatic
        && renderer is MeshRenderer { Mesh.Normals.Length: > 0 } and not SkinnedRenderer
        && renderer.Material is { Blend: BlendMode.Opaque or BlendMode.Cutout, IsWater: false };

    public static IEnumerable<StaticPiece> AllOf(MeshRenderer renderer)
    {
        if (renderer is not { Mesh: { } mesh, Material: { } material })
            yield break;

        var key = new BatchKey(material, renderer.SceneObject.Layer, renderer.Shadows);
        yield return new(mesh, renderer.Transform.ToWorld, key, isBackSide: false);
        if (material.DoubleSided)
            yield return new(mesh, renderer.Transform.ToWorld, key, isBackSide: true);
    }

    public Vertex VertexAt(int index) =>
        Vertex.Of(mesh, index) with
        {
            Position = Positions[index],
            Normal = Packing.Normal(Normals[index]),
        };

    /// <param name="surface">The mean colour of the material.</param>
    public Facet FacetOf(ReadOnlySpan<int> corners, Vector3 surface)
    {
        var isPainted = mesh.Colors.Length > 0 && Key.Material.Layers.Length == 0;
        var color = isPainted ? surface * mesh.Colors[corners[0]].ToColor().Rgb : surface;
        return new(Positions[corners[0]], Positions[corners[1]], Positions[corners[2]], color * color);
    }
}
