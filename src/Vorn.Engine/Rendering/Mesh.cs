namespace Vorn.Engine;

/// <summary>The two bones that move a vertex, and the share of the second.</summary>
public readonly record struct BoneWeight(byte Bone, byte SecondBone = 0, float SecondWeight = 0);

/// <summary>
/// Triangles for one material. A triangle (a, b, c) faces along (b - a) x (c - a): clockwise as seen. Every vertex array
/// but the positions may be empty. After changing a mesh that has been drawn, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public Pixel[] Colors = [];
    public int[] Indices = [];
    public BoneWeight[] BoneWeights = [];

    /// <summary>For each bone, from the mesh's space to that bone's in the rest pose.</summary>
    public Matrix4x4[] BindPoses = [];

    private Bounds? bounds;

    public Bounds Bounds => bounds ??= Bounds.Of(Positions);

    public int Version { get; private set; }

    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        Normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var corner = Positions[Indices[i]];
            var normal = Vector3.Cross(Positions[Indices[i + 1]] - corner, Positions[Indices[i + 2]] - corner);
            foreach (var index in Indices.AsSpan(i, 3))
                Normals[index] += normal;
        }
        foreach (ref var normal in Normals.AsSpan())
            normal = normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
        MarkChanged();
    }
}
