namespace Vorn.Desktop;

/// <summary>A picture or a depth map on the graphics card. It starts smooth, clamped and without smaller copies.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    // Changes are made on a unit that no shader reads, so that they disturb no binding.
    private const uint ScratchUnit = 15;

    public GpuTexture(int width, int height, ReadOnlySpan<byte> pixels = default, uint storage = Gl.Rgba8)
    {
        Upload(width, height, pixels, storage);
        SetFilter(Gl.Linear, Gl.Linear);
        SetWrap(Gl.ClampToEdge);
    }

    public uint Id { get; } = Gl.Make(Gl.GenTextures);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Upload(int width, int height, ReadOnlySpan<byte> pixels, uint storage = Gl.Rgba8)
    {
        (Width, Height) = (width, height);
        var (format, type) = storage switch
        {
            Gl.Rgba8 => (Gl.Rgba, Gl.UnsignedByte),
            Gl.Red8 => (Gl.Red, Gl.UnsignedByte),
            _ => (Gl.Depth, Gl.UnsignedInt),
        };
        BindTo(ScratchUnit);
        fixed (byte* data = pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, storage, width, height, 0, format, type, data);
        Release();
    }

    /// <summary>A square of one byte to a pixel, which shaders read as white with that alpha.</summary>
    public static GpuTexture ForCoverage(int size)
    {
        var texture = new GpuTexture(size, size, storage: Gl.Red8);
        for (var channel = Gl.SwizzleRed; channel < Gl.SwizzleAlpha; channel++)
            texture.Set(channel, Gl.One);
        texture.Set(Gl.SwizzleAlpha, Gl.Red);
        return texture;
    }

    public void ReplaceCoverage(int firstRow, ReadOnlySpan<byte> rows)
    {
        BindTo(ScratchUnit);
        fixed (byte* data = rows)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, firstRow, Width, rows.Length / Width, Gl.Red, Gl.UnsignedByte, data);
        Release();
    }

    public void MakeMipmaps()
    {
        BindTo(ScratchUnit);
        Gl.GenerateMipmap(Gl.Texture2D);
        Release();
    }

    public void SetFilter(uint shrinking, uint enlarging)
    {
        Set(Gl.MinFilter, shrinking);
        Set(Gl.MagFilter, enlarging);
    }

    public void SetWrap(uint wrap)
    {
        Set(Gl.WrapS, wrap);
        Set(Gl.WrapT, wrap);
    }

    public void Set(uint parameter, uint value)
    {
        BindTo(ScratchUnit);
        Gl.TexParameteri(Gl.Texture2D, parameter, value);
        Release();
    }

    public void Bind(TextureSlot slot) => BindTo((uint)slot);

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);

    private void BindTo(uint unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, Id);
    }

    // Raylib takes it for granted that the first unit is the active one.
    private static void Release() => Gl.ActiveTexture(Gl.Texture0);
}
