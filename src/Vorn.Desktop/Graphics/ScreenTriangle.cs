namespace Vorn.Desktop;

/// <summary>Runs the current shader on every pixel of the target. Its corners come from screen.vert.</summary>
internal sealed unsafe class ScreenTriangle : IDisposable
{
    private readonly uint noVertices = Gl.Make(Gl.GenVertexArrays);

    public void Draw()
    {
        SurfacePainter.SetBlend(BlendMode.Opaque);
        Gl.Disable(Gl.CullFace);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public void Dispose() => Gl.Free(Gl.DeleteVertexArrays, noVertices);
}
