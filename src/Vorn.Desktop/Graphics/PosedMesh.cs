namespace Vorn.Desktop;

/// <summary>
/// A skinned renderer's mesh and its bones' present pose. The mesh goes to the graphics card once, in its rest pose,
/// with the bones that move each vertex; the vertex shader bends it with <see cref="Poses"/>.
/// </summary>
internal sealed class PosedMesh(SkinnedRenderer renderer) : IDisposable
{
    /// <summary>The bones that the shaders can take: every index that a bone weight can hold.</summary>
    public const int MaxBones = 256;

    private readonly GpuMesh copy = new();
    private (Mesh Mesh, int Version)? loaded;
    private Matrix4x4[] poses = [];

    // For each bone, the box around the vertices that it moves, in the mesh's space.
    private Bounds?[] boneBounds = [];

    public static bool Applies(MeshRenderer renderer, Mesh mesh) =>
        renderer is SkinnedRenderer skinned
        && mesh.BoneWeights.Length > 0
        && mesh.BindPoses.Length > 0
        && skinned.Bones.Length >= mesh.BindPoses.Length;

    /// <summary>For each bone, from the mesh's space to the world in this frame's pose.</summary>
    public Matrix4x4[] Poses => poses;

    /// <summary>Reads the bones, and returns what the mesh covers in that pose.</summary>
    public Bounds FollowBones(Mesh mesh)
    {
        if (loaded != (mesh, mesh.Version))
            Load(mesh);

        var bounds = Bounds.Empty;
        for (var i = 0; i < poses.Length; i++)
        {
            if (boneBounds[i] is not { } local)
                continue;
            poses[i] = mesh.BindPoses[i] * renderer.Bones[i].ToWorld;
            bounds = bounds.Including(local.Transformed(poses[i]));
        }
        return bounds;
    }

    public GpuMesh Current(Mesh mesh)
    {
        if (loaded != (mesh, mesh.Version))
            Load(mesh);
        return copy;
    }

    public void Dispose() => copy.Dispose();

    private void Load(Mesh mesh)
    {
        loaded = (mesh, mesh.Version);
        poses = new Matrix4x4[Math.Min(mesh.BindPoses.Length, MaxBones)];
        boneBounds = new Bounds?[poses.Length];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var weight = mesh.BoneWeights[i];
            Cover(weight.Bone, mesh.Positions[i]);
            if (weight.SecondWeight > 0)
                Cover(weight.SecondBone, mesh.Positions[i]);
        }
        copy.SetVertices(Vertex.AllOf(mesh));
        copy.SetSkin(SkinVertex.AllOf(mesh));
        copy.SetIndices(mesh.Indices);

        void Cover(int bone, Vector3 point) => boneBounds[bone] = (boneBounds[bone] ?? Bounds.Empty).Including(point);
    }
}
