/*
 * Lays out the interface as a list of quads and draws them in list order. Draw paints new
 * pictures, copies changed rows of the glyph atlas to the graphics card, uploads the corners and
 * then issues the runs. Four vertices and six indices per quad tie Upload to the offsets in Draw.
 * The texture cache is handed in and not disposed here.
 */
using System.Runtime.InteropServices;
using Vorn.Engine.UI;

namespace Vorn.Desktop;

/// <summary>Draws the interface over the finished scene, with one call for each run of quads that share a picture.</summary>
internal sealed unsafe class InterfacePass(TextureCache textures) : IDisposable
{
    private readonly UiDrawList list = new();
    private readonly ShaderFamily shader = new("interface.vert", "interface.frag");
    private readonly GpuTexture atlas = GpuTexture.ForCoverage(GlyphAtlas.Size);
    private readonly GpuMesh mesh = new();
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly NewPictures newPictures = new();

    public void Draw(Vector2 windowSize)
    {
        list.Build();
        var quads = list.Quads;
        if (quads.IsEmpty)
            return;

        foreach (ref readonly var quad in quads)
            newPictures.Add(quad.Texture);
        newPictures.Paint();
        if (list.Atlas.TakeChangedRows() is (var first, > 0 and var count))
            atlas.ReplaceCoverage(first, list.Atlas.Pixels.Slice(first * GlyphAtlas.Size, count * GlyphAtlas.Size));
        Upload(quads);

        shader.Use();
        Gl.Enable(Gl.Blend);
        // Blends colour by the source's alpha but keeps the alpha already in the target.
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.One);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.ScissorTest);
        for (var (start, end) = (0, 1); end <= quads.Length; end++)
        {
            ref readonly var head = ref quads[start];
            // The length test comes first, since quads[end] does not exist after the last quad.
            // With one clip, pictures A, A, B, B, B give two draws: indices 0 to 11, then 12 to
            // 29. Joining only neighbours keeps overlapping quads in order.
            if (end < quads.Length && quads[end].Texture == head.Texture && quads[end].Clip == head.Clip)
                continue;

            (head.Texture is null ? atlas : textures.Get(head.Texture)).Bind(TextureSlot.BaseMap);
            Clip(head.Clip, windowSize / Screen.Size);
            mesh.Draw(start * 6, (end - start) * 6);
            start = end;
        }

        Gl.Disable(Gl.ScissorTest);
        Gl.Enable(Gl.CullFace);
        Gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        shader.Dispose();
        atlas.Dispose();
        mesh.Dispose();
    }

    private static void Clip(PixelArea area, Vector2 scale)
    {
        // Rounds the edges and not the size, so areas that touch still touch: at scale 1.25, 1 to
        // 3 becomes 1 to 4, and 3 to 5 becomes 4 to 6.
        var (min, max) = (Vector2.Round(area.Min * scale), Vector2.Round(area.Max * scale));
        Gl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <summary>
    /// Maps 0 to Screen.Size onto -1 to 1, so the middle lands on 0.
    /// </summary>
    private static Vertex Corner(Vector2 pixel, Vector2 uv, uint color) =>
        new()
        {
            Position = new Vector3(pixel / Screen.Size * 2 - Vector2.One, 0),
            Uv = uv,
            Color = color,
        };

    private void Upload(ReadOnlySpan<UiQuad> quads)
    {
        vertices.Clear();
        foreach (ref readonly var quad in quads)
        {
            var color = Packing.Color(quad.Color.Rgba);
            vertices.Add(Corner(quad.A, quad.UvA, color));
            vertices.Add(Corner(quad.B, quad.UvB, color));
            vertices.Add(Corner(quad.C, quad.UvC, color));
            vertices.Add(Corner(quad.D, quad.UvD, color));
        }
        mesh.SetVertices(CollectionsMarshal.AsSpan(vertices), Gl.StreamDraw);

        // The index pattern depends only on the number of quads, so it is kept between frames and
        // grows when a frame has more.
        if (mesh.IndexCount >= quads.Length * 6)
            return;

        // Resumes after the quads already covered: 12 indices are two quads, so the next starts at
        // vertex 12 / 6 * 4 = 8.
        for (var first = indices.Count / 6 * 4; first < vertices.Count; first += 4)
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        mesh.SetIndices(CollectionsMarshal.AsSpan(indices));
    }
}
