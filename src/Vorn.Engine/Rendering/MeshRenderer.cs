namespace Vorn.Engine;

/// <summary>Draws a mesh at its transform.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>Makes the mesh when it is first asked for, so that a run without a window never pays for it.</summary>
    public Func<Mesh>? MakeMesh { get; init; }

    public Mesh? Mesh
    {
        get => field ??= MakeMesh?.Invoke();
        set;
    }
}
