namespace Vorn.Desktop;

/// <summary>A renderer that is not a part of the still world, and what it covers in this frame.</summary>
/// <param name="Pose">From its mesh on the graphics card to the world.</param>
internal readonly record struct Mover(Renderer Renderer, Material Material, Bounds Bounds, Matrix4x4 Pose)
{
    public float Size => Bounds.Size.Length();

    public bool IsBlended => Material.Blend is not (BlendMode.Opaque or BlendMode.Cutout);
}
