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

    /// <summary>Null when the file is no picture.</summary>
    internal static Texture? Load(string file)
    {
        var image = Raylib.LoadImage(file);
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
