using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Keeps the graphics card's copies of textures up to date. In all of them, v is 0 at the top.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pixels from which a picture is let go soon after it was last drawn: a full screen's, not a surface's.</summary>
    private const int LargePixels = 512 * 512;

    private readonly ResourceCache<Texture, Picture> pictures = new(
        texture => new(texture),
        texture => texture.Width * texture.Height >= LargePixels
    );
    private readonly ResourceCache<RenderTexture, RenderTarget> targets = new(texture =>
        RenderTarget.WithDepth(texture.Width, texture.Height)
    );

    public GpuTexture Get(Texture texture) =>
        texture is RenderTexture drawn ? TargetOf(drawn).Color! : pictures.Get(texture).Current();

    public RenderTarget TargetOf(RenderTexture texture) => targets.Get(texture);

    public void EndFrame()
    {
        pictures.EndFrame();
        targets.EndFrame();
    }

    public void Dispose()
    {
        pictures.Dispose();
        targets.Dispose();
    }

    private sealed class Picture(Texture source) : IDisposable
    {
        private readonly GpuTexture copy = new(1, 1);
        private int? version;
        private (QualityLevel, Anisotropy)? filtering;

        public GpuTexture Current()
        {
            if (version != source.Version)
            {
                version = source.Version;
                copy.Upload(source.Width, source.Height, MemoryMarshal.AsBytes(source.Pixels.AsSpan()));
                copy.MakeMipmaps();
                copy.SetWrap(source.Repeats ? Gl.Repeat : Gl.ClampToEdge);
                // A picture read from a file needs no second copy here: the file can be read again.
                source.Forget();
            }
            if (filtering != (Graphics.Quality, Graphics.Anisotropy))
            {
                filtering = (Graphics.Quality, Graphics.Anisotropy);
                copy.SetFilter(
                    QualityProfile.Current.BlendsMips ? Gl.LinearBlendedMips : Gl.LinearNearestMip,
                    Gl.Linear
                );
                copy.Set(Gl.MaxAnisotropy, AnisotropicSamples);
            }
            return copy;
        }

        public void Dispose() => copy.Dispose();

        private static uint AnisotropicSamples =>
            Graphics.Anisotropy switch
            {
                Anisotropy.Forced => 16,
                Anisotropy.On when !GraphicsDevice.IsSoftware => 8,
                _ => 1,
            };
    }
}
