namespace Vorn.Engine;

/// <summary>Draws a mesh at its transform.</summary>
public class MeshRenderer : Renderer
{
    // Private, so the copier is told: a copy draws the same mesh.
    [Copied]
    private Mesh? mesh;

    /// <summary>Makes the mesh when it is first asked for, so that a run without a window never pays for it.</summary>
    public Func<Mesh>? MakeMesh { get; init; }

    public Mesh? Mesh
    {
        get => mesh ??= MakeMesh?.Invoke();
        set => mesh = value;
    }

    /// <summary>Whether <see cref="Mesh"/> would have to make its mesh first.</summary>
    public bool IsWaitingToMake => mesh is null && MakeMesh is not null;

    /// <summary>
    /// Makes the meshes side by side, instead of one by one as each is first asked for. Their makers must not change
    /// anything that they share.
    /// </summary>
    public static void MakeAll(IReadOnlyCollection<MeshRenderer> renderers)
    {
        if (renderers.Count(renderer => renderer.IsWaitingToMake) > 1)
            Parallel.ForEach(renderers.Where(renderer => renderer.IsWaitingToMake), renderer => _ = renderer.Mesh);
    }
}
