namespace Vorn.Desktop;

/// <summary>A renderer that is not a part of the still world, and what it covers in this frame.</summary>
/// <param name="Pose">From its mesh on the graphics card to the world.</param>
/// <param name="Bones">For a mesh that bones bend, from its space to the world for each bone; then the pose is unused.</param>
internal readonly record struct Mover(
    Renderer Renderer,
    Material Material,
    Bounds Bounds,
    Matrix4x4 Pose,
    Matrix4x4[]? Bones = null
)
{
    public float Size => Bounds.Size.Length();

    public bool IsBlended => Material.Blend is not (BlendMode.Opaque or BlendMode.Cutout);
}
