using System.Runtime.CompilerServices;

namespace Vorn.Desktop;

/// <summary>A vertex as the graphics card reads it; see <see cref="Packing"/>.</summary>
internal struct Vertex
{
    public Vector3 Position;
    public uint Normal;
    public uint Color;
    public Vector2 Uv;
    public uint LightUv;

    /// <summary>What the mesh lacks is filled in: facing up, white, at the texture's corner.</summary>
    public static Vertex Of(Mesh mesh, int index) =>
        new()
        {
            Position = mesh.Positions[index],
            Normal = Packing.Normal(index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY),
            Color = index < mesh.Colors.Length ? Unsafe.BitCast<Pixel, uint>(mesh.Colors[index]) : uint.MaxValue,
            Uv = index < mesh.Uvs.Length ? mesh.Uvs[index] : default,
        };

    public static Vertex[] AllOf(Mesh mesh) => [.. Enumerable.Range(0, mesh.Positions.Length).Select(i => Of(mesh, i))];
}

/// <summary>The two bones that move a vertex, and the share of the second.</summary>
internal struct SkinVertex
{
    public ushort Bone;
    public ushort SecondBone;
    public float SecondWeight;

    public static SkinVertex[] AllOf(Mesh mesh) =>
        Array.ConvertAll(
            mesh.BoneWeights,
            weight => new SkinVertex
            {
                Bone = weight.Bone,
                SecondBone = weight.SecondBone,
                SecondWeight = weight.SecondWeight,
            }
        );
}
