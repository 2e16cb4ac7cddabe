using static System.Buffers.Binary.BinaryPrimitives;
using Raylib = Raylib_cs.Raylib;

namespace Vorn.Desktop;

/// <summary>Reads the screen into a texture, and keeps textures in files.</summary>
public static unsafe class Screenshot
{
    /// <summary>A header that promises more is not trusted, and the file is read at once instead.</summary>
    private const long MostPixels = 1 << 26;

    public static void Save(Texture picture, string pngFile)
    {
        fixed (Pixel* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, pngFile))
                throw new IOException($"{pngFile} could not be written.");
        }
    }

    /// <summary>
    /// Null when the file is no picture. With <paramref name="whenDrawn"/> a PNG file is only read when its pixels are
    /// first asked for, and again should they be asked for after the host let them go; its header alone then says that
    /// it is a picture, so a file whose data is broken draws clear. Without it the file is read and decoded at once.
    /// </summary>
    internal static Texture? Load(string file, bool whenDrawn)
    {
        if (whenDrawn && PngSize(file) is var (width, height))
            return new(width, height, pixels => Decode(file, pixels)) { Repeats = false, CanRepaint = true };

        var image = Raylib.LoadImage(file);
        if (image.Data is null)
            return null;
        Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        var picture = new Texture(image.Width, image.Height) { Repeats = false };
        new ReadOnlySpan<Pixel>(image.Data, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.UnloadImage(image);
        return picture;
    }

    /// <summary>Leaves the pixels clear where the file cannot be read or is no longer of that size.</summary>
    private static void Decode(string file, Pixel[] pixels)
    {
        var image = Raylib.LoadImage(file);
        if (image.Data is null)
            return;
        Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        if (image.Width * image.Height == pixels.Length)
            new ReadOnlySpan<Pixel>(image.Data, pixels.Length).CopyTo(pixels);
        Raylib.UnloadImage(image);
    }

    /// <summary>The width and height that a PNG file's header gives; null where the file does not start as one.</summary>
    internal static (int Width, int Height)? PngSize(string file)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
        }
        if (!header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8))
            return null;
        var (width, height) = (ReadInt32BigEndian(header[16..]), ReadInt32BigEndian(header[20..]));
        return width > 0 && height > 0 && (long)width * height <= MostPixels ? (width, height) : null;
    }

    internal static Texture Take(Vector2 size)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var picture = new Texture((int)size.X, (int)size.Y);
        var rows = new Pixel[picture.Pixels.Length];
        fixed (Pixel* pixels = rows)
            Gl.ReadPixels(0, 0, picture.Width, picture.Height, Gl.Rgba, Gl.UnsignedByte, pixels);

        // OpenGL's rows run from the bottom, and the screen's alpha means nothing.
        for (var i = 0; i < rows.Length; i++)
        {
            var (row, column) = Math.DivRem(i, picture.Width);
            picture.Pixels[(picture.Height - 1 - row) * picture.Width + column] = rows[i] with { A = byte.MaxValue };
        }
        return picture;
    }
}
