namespace Vorn.Content;

/// <summary>One piece of a weapon: its meshes about its pivot, by the material that each takes.</summary>
public sealed record ModelPiece(WeaponPiece Name, Vector3 Pivot, Mesh? Painted, Mesh? Bare, Mesh? Glowing)
{
    public static readonly Material BareMetal = new()
    {
        Name = "Gunmetal",
        Gloss = 0.45f,
        Metal = 0.35f,
    };

    private static readonly Material Glow = new() { Name = "Sight dot", Unlit = true };

    /// <summary>Gives an object a renderer for each mesh, the painted one first.</summary>
    public void DrawOn(SceneObject holder, Material finish)
    {
        foreach (var (mesh, material) in new[] { (Painted, finish), (Bare, BareMetal), (Glowing, Glow) })
        {
            if (mesh is not null)
                holder.Add(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }

    /// <summary>Adds the piece at rest to a mesh that has its colours in the vertices.</summary>
    public void AppendTo(MeshBuilder whole, Color finish)
    {
        foreach (var (mesh, tint) in new[] { (Painted, finish), (Bare, Color.White), (Glowing, Color.White) })
        {
            if (mesh is null)
                continue;

            int[] added =
            [
                .. mesh.Positions.Select(
                    (position, i) =>
                        whole.Paint(mesh.Colors[i].ToColor() * tint).Vertex(position + Pivot, mesh.Normals[i])
                ),
            ];
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                whole.Triangle(added[mesh.Indices[i]], added[mesh.Indices[i + 1]], added[mesh.Indices[i + 2]]);
        }
    }
}
