using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>
/// A skinned renderer's mesh in its present pose, in world space. The processor bends it, once for all the passes of a
/// frame, and only when some pass draws it.
/// </summary>
internal sealed class PosedMesh(SkinnedRenderer renderer) : IDisposable
{
    private readonly GpuMesh copy = new();
    private (Mesh Mesh, int Version)? loaded;
    private Vertex[] vertices = [];
    private Matrix4x4[] poses = [];

    // For each bone, the box around the vertices that it moves, in the mesh's space.
    private Bounds?[] boneBounds = [];
    private int bentFrame = -1;

    public static bool Applies(MeshRenderer renderer, Mesh mesh) =>
        renderer is SkinnedRenderer skinned
        && mesh.BoneWeights.Length > 0
        && mesh.BindPoses.Length > 0
        && skinned.Bones.Length >= mesh.BindPoses.Length;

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
        if (bentFrame == Time.Frame)
            return copy;

        bentFrame = Time.Frame;
        Bend(mesh);
        copy.SetVertices(vertices, Gl.StreamDraw);
        return copy;
    }

    public void Dispose() => copy.Dispose();

    private void Load(Mesh mesh)
    {
        loaded = (mesh, mesh.Version);
        vertices = Vertex.AllOf(mesh);
        poses = new Matrix4x4[mesh.BindPoses.Length];
        boneBounds = new Bounds?[poses.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var weight = mesh.BoneWeights[i];
            Cover(weight.Bone, vertices[i].Position);
            if (weight.SecondWeight > 0)
                Cover(weight.SecondBone, vertices[i].Position);
        }
        copy.SetIndices(mesh.Indices);

        void Cover(int bone, Vector3 point) => boneBounds[bone] = (boneBounds[bone] ?? Bounds.Empty).Including(point);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Bend(Mesh mesh)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            var weight = mesh.BoneWeights[i];
            var pose = poses[weight.Bone];
            if (weight.SecondWeight > 0)
                pose = Matrix4x4.Lerp(pose, poses[weight.SecondBone], weight.SecondWeight);
            vertices[i].Position = Vector3.Transform(mesh.Positions[i], pose);
            if (i < mesh.Normals.Length)
                vertices[i].Normal = Packing.Normal(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], pose)));
        }
    }
}
