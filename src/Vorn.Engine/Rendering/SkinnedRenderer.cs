namespace Vorn.Engine;

/// <summary>Draws a mesh whose vertices follow bones.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones = [];
}
