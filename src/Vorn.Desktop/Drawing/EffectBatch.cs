/*
 * Collects the quads of several effects and uploads them as one indexed mesh. Begin hands the
 * camera to the quad list, Add turns one effect's corners into vertices, and Finish uploads what
 * has gathered and empties the lists for the next run. Each Finish refills the same GpuMesh, so it
 * has to be drawn before the next.
 */
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Turns the faces of effects into one mesh.</summary>
internal sealed class EffectBatch : IDisposable
{
    private readonly QuadList quads = new();
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly GpuMesh mesh = new();

    public void Begin(Transform camera) => quads.Begin(camera);

    public void Add(EffectRenderer effect)
    {
        // The quad list still holds the corners of earlier effects, even after Finish, so only
        // those past this mark are new.
        var written = quads.Corners.Length;
        effect.Write(quads);
        var normal = Packing.Normal(effect.Normal);
        foreach (var corner in quads.Corners[written..])
        {
            var first = vertices.Count;
            // Corners come in fours, and the first of each four adds two triangles: at 4 they are
            // 4, 5, 6 and 4, 6, 7.
            if (first % 4 == 0)
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            vertices.Add(
                new()
                {
                    Position = corner.Position,
                    Normal = normal,
                    Color = Packing.Color(corner.Color.Rgba),
                    Uv = corner.Uv,
                }
            );
        }
    }

    /// <summary>The mesh of what was added since the last call. It holds until the next.</summary>
    public GpuMesh Finish()
    {
        mesh.SetVertices(CollectionsMarshal.AsSpan(vertices), Gl.StreamDraw);
        mesh.SetIndices(CollectionsMarshal.AsSpan(indices), Gl.StreamDraw);
        vertices.Clear();
        indices.Clear();
        return mesh;
    }

    public void Dispose() => mesh.Dispose();
}
