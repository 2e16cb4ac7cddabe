/*
 * Makes a framebuffer with multisampled colour and depth renderbuffers, which it owns and frees
 * together.
 */
namespace Vorn.Desktop;

/// <summary>Somewhere to draw with several samples for each pixel. It is read by copying it to a plain target.</summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private readonly uint color;
    private readonly uint depth;

    public MultisampleTarget(int width, int height, int samples)
    {
        // Attach works on the bound framebuffer, so this comes first. It is still bound for
        // reading and drawing when the constructor returns.
        Gl.BindFramebuffer(Gl.Framebuffer, Id);
        color = Attach(Gl.ColorAttachment, Gl.Rgba8);
        depth = Attach(Gl.DepthAttachment, Gl.Depth24);

        uint Attach(uint attachment, uint storage)
        {
            var buffer = Gl.Make(Gl.GenRenderbuffers);
            Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
            // Both attachments get the same sample count, without which the framebuffer would be
            // incomplete.
            Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, width, height);
            Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
            return buffer;
        }
    }

    public uint Id { get; } = Gl.Make(Gl.GenFramebuffers);

    public void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, Id);
        Gl.Free(Gl.DeleteRenderbuffers, color);
        Gl.Free(Gl.DeleteRenderbuffers, depth);
    }
}
