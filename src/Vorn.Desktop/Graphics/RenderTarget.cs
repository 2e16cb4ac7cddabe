/*
 * Pairs an OpenGL framebuffer with the textures it draws into: a colour, a depth or both. The
 * constructor attaches them once and leaves framebuffer 0 bound, so Bind must come before drawing;
 * it also sets the viewport to the target's size. CopyFrom goes through Bind too.
 */
namespace Vorn.Desktop;

/// <summary>Somewhere to draw other than the screen.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint framebuffer = Gl.Make(Gl.GenFramebuffers);

    /// <summary>It owns the textures, which must be of one size.</summary>
    public RenderTarget(GpuTexture? color, GpuTexture? depth)
    {
        (Color, Depth) = (color, depth);
        var either = color ?? depth ?? throw new ArgumentException("A target needs a texture.");
        (Width, Height) = (either.Width, either.Height);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, color?.Id ?? 0, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, depth?.Id ?? 0, 0);
        // With depth alone there is no colour to write or read, and 0 says so; naming the missing
        // attachment would leave the framebuffer incomplete.
        Gl.DrawBuffer(color is null ? 0 : Gl.ColorAttachment);
        Gl.ReadBuffer(color is null ? 0 : Gl.ColorAttachment);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    public GpuTexture? Color { get; }

    public GpuTexture? Depth { get; }

    public int Width { get; }

    public int Height { get; }

    public uint Id => framebuffer;

    public static RenderTarget WithDepth(int width, int height) =>
        new(new(width, height), new(width, height, storage: Gl.Depth24));

    public void Bind()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Takes over a rectangle from another framebuffer of the same size, and stays bound.</summary>
    public void CopyFrom(uint source, uint buffers, int left, int bottom, int right, int top)
    {
        Bind();
        // Bind sets both the drawing and the reading framebuffer, so the source must be set after
        // it, or the target would be copied onto itself.
        Gl.BindFramebuffer(Gl.ReadFramebuffer, source);
        Gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, buffers, Gl.Nearest);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, framebuffer);
        Color?.Dispose();
        Depth?.Dispose();
    }
}
