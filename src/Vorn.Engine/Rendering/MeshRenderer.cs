namespace Vorn.Engine;

/// <summary>Draws a mesh at its transform.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;
}
