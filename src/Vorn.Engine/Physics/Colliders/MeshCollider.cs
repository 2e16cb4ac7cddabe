namespace Vorn.Engine;

/// <summary>The triangles of a mesh, as they are.</summary>
public sealed class MeshCollider : TriangleCollider
{
    /// <summary>Set it again after changing its vertices.</summary>
    public Mesh? Mesh
    {
        get;
        set => Change(ref field, value);
    }

    private protected override IEnumerable<Solid> Triangles()
    {
        if (Mesh is not { } mesh)
            yield break;

        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            yield return Solid.Triangle(Corner(i), Corner(i + 1), Corner(i + 2));

        Vector3 Corner(int index) => Transform.TransformPoint(mesh.Positions[mesh.Indices[index]]);
    }
}
