using System.Buffers.Binary;
using Raylib = Raylib_cs.Raylib;

namespace Vorn.Desktop;

/// <summary>Reads the screen into a texture, and keeps textures in files.</summary>
public static unsafe class Screenshot
{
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
    /// Null when the file is no picture. A PNG file is read at once and decoded on another thread, so that the caller
    /// waits only for the reading; a picture is seldom shown as soon as it is read. One that turns out not to decode
    /// stays clear.
    /// </summary>
    internal static Texture? Load(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (PngSize(bytes) is not var (width, height))
            return Decode(Raylib.LoadImage(file));

        var picture = new Texture(width, height, pixels => Decode(bytes, pixels)) { Repeats = false };
        picture.PaintAhead();
        return picture;
    }

    /// <summary>The size that a PNG file's header gives, or null for a file that is no PNG.</summary>
    internal static (int Width, int Height)? PngSize(ReadOnlySpan<byte> file)
    {
        const int Largest = 1 << 14;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 24 || !file.StartsWith(signature) || !file[12..16].SequenceEqual("IHDR"u8))
            return null;
        var (width, height) = (
            BinaryPrimitives.ReadUInt32BigEndian(file[16..]),
            BinaryPrimitives.ReadUInt32BigEndian(file[20..])
        );
        return width is > 0 and <= Largest && height is > 0 and <= Largest ? ((int)width, (int)height) : null;
    }

    private static void Decode(byte[] file, Pixel[] pixels)
    {
        var image = Raylib.LoadImageFromMemory(".png", file);
        if (image.Data is null)
            return;
        Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        var decoded = new ReadOnlySpan<Pixel>(image.Data, image.Width * image.Height);
        if (decoded.Length == pixels.Length)
            decoded.CopyTo(pixels);
        Raylib.UnloadImage(image);
    }

    private static Texture? Decode(Raylib_cs.Image image)
    {
        if (image.Data is null)
            return null;
        Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        var picture = new Texture(image.Width, image.Height) { Repeats = false };
        new ReadOnlySpan<Pixel>(image.Data, picture.Pixels.Length).CopyTo(picture.Pixels);
        Raylib.UnloadImage(image);
        return picture;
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
