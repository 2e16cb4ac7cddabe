/*
 * Keeps a vertex array with its buffers and draws indexed triangles from it. The private
 * constructor records the layout of Vertex in attributes 0 to 4, and the first SetSkin adds 5 and
 * 6. Fill the vertices and indices before drawing. A mesh made from another reads the same vertex
 * buffer but has its own indices, and leaves freeing the vertices to the owner.
 */
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Vertices and triangles on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Gl.Make(Gl.GenVertexArrays);
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer = Gl.Make(Gl.GenBuffers);
    private readonly bool ownsVertices;
    /// <summary>
    /// Zero until SetSkin is first called; OpenGL gives no buffer that name.
    /// </summary>
    private uint skinBuffer;

    public GpuMesh()
        : this(Gl.Make(Gl.GenBuffers), ownsVertices: true) { }

    /// <summary>Other triangles of the vertices of <paramref name="sharing"/>, which keeps them.</summary>
    public GpuMesh(GpuMesh sharing)
        : this(sharing.vertexBuffer, ownsVertices: false) { }

    private GpuMesh(uint vertexBuffer, bool ownsVertices)
    {
        (this.vertexBuffer, this.ownsVertices) = (vertexBuffer, ownsVertices);
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so it must be bound first.
        Gl.BindBuffer(Gl.IndexBuffer, indexBuffer);
        Describe(0, 3, Gl.Float, nameof(Vertex.Position));
        Describe(1, 4, Gl.Byte, nameof(Vertex.Normal));
        Describe(2, 4, Gl.UnsignedByte, nameof(Vertex.Color));
        Describe(3, 2, Gl.Float, nameof(Vertex.Uv));
        Describe(4, 2, Gl.UnsignedShort, nameof(Vertex.LightUv));
    }

    public int IndexCount { get; private set; }

    /// <summary>
    /// Needs no vertex array, since the ArrayBuffer binding is not part of one. New vertices also
    /// reach the meshes that share the buffer.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vertex> vertices, uint usage = Gl.StaticDraw)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        fixed (Vertex* data = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(Vertex), data, usage);
    }

    /// <summary>The bones that move each vertex, for a mesh that the vertex shader bends.</summary>
    public void SetSkin(ReadOnlySpan<SkinVertex> skin)
    {
        Gl.BindVertexArray(array);
        if (skinBuffer == 0)
        {
            skinBuffer = Gl.Make(Gl.GenBuffers);
            Gl.BindBuffer(Gl.ArrayBuffer, skinBuffer);
            Gl.EnableVertexAttribArray(5);
            // The bone indices are not normalized, so index 7 reaches the shader as 7.0.
            Gl.VertexAttribPointer(5, 2, Gl.UnsignedShort, 0, sizeof(SkinVertex), 0);
            Gl.EnableVertexAttribArray(6);
            Gl.VertexAttribPointer(
                6,
                1,
                Gl.Float,
                0,
                sizeof(SkinVertex),
                Marshal.OffsetOf<SkinVertex>(nameof(SkinVertex.SecondWeight))
            );
        }
        Gl.BindBuffer(Gl.ArrayBuffer, skinBuffer);
        fixed (SkinVertex* data = skin)
            Gl.BufferData(Gl.ArrayBuffer, skin.Length * sizeof(SkinVertex), data, Gl.StaticDraw);
    }

    public void SetIndices(ReadOnlySpan<int> indices, uint usage = Gl.StaticDraw)
    {
        IndexCount = indices.Length;
        // Without this, the upload would go to the index buffer of whichever vertex array was
        // bound last.
        Gl.BindVertexArray(array);
        fixed (int* data = indices)
            Gl.BufferData(Gl.IndexBuffer, indices.Length * sizeof(int), data, usage);
    }

    public void Draw() => Draw(0, IndexCount);

    public void Draw(int firstIndex, int count)
    {
        Gl.BindVertexArray(array);
        // The offset is in bytes: first index 6 starts at 6 * 4 = 24.
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, firstIndex * sizeof(int));
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        if (ownsVertices)
            Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
        if (skinBuffer != 0)
            Gl.Free(Gl.DeleteBuffers, skinBuffer);
    }

    private static void Describe(uint index, int size, uint type, string field)
    {
        Gl.EnableVertexAttribArray(index);
        // Integer fields are normalized: an unsigned byte of 255 or a signed byte of 127 arrives
        // as 1.0. Floats pass unchanged.
        Gl.VertexAttribPointer(
            index,
            size,
            type,
            (byte)(type == Gl.Float ? 0 : 1),
            sizeof(Vertex),
            Marshal.OffsetOf<Vertex>(field)
        );
    }
}
