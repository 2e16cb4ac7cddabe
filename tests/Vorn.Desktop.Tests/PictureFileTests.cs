/*
 * Saves small textures as PNG files, loads them back and compares sizes and pixels, both when the
 * pixels are read at once and when they wait until first drawn. The test framework makes a new
 * instance for each test case, so each one works in its own temporary folder, which is deleted
 * afterwards.
 */
namespace Vorn.Desktop.Tests;

public sealed class PictureFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorn-pictures");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_file_reads_back_pixel_for_pixel_and_its_size_comes_from_the_header(bool whenDrawn)
    {
        var drawn = new Texture(
            37,
            11,
            pixels =>
            {
                // Red wraps around in the byte cast (pixel 37 gives 259, stored as 3), green steps
                // by row up to 200, and alpha runs from 0 to 240, so colour under full
                // transparency must survive too.
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = new((byte)(i * 7), (byte)(i / 37 * 20), (byte)(255 - i % 37), (byte)(i % 5 * 60));
            }
        );
        var file = Path.Combine(folder.FullName, "drawn.png");
        Screenshot.Save(drawn, file);

        var read = Screenshot.Load(file, whenDrawn)!;

        Assert.Equal((37, 11), Screenshot.PngSize(file));
        Assert.Equal((drawn.Width, drawn.Height, false), (read.Width, read.Height, read.Repeats));
        Assert.Equal(drawn.Pixels, read.Pixels);
    }

    [Fact]
    public void A_picture_file_is_read_when_first_drawn_and_read_again_after_its_pixels_were_let_go()
    {
        var file = Path.Combine(folder.FullName, "picture.png");
        Pixel[] drawn =
        [
            new(255, 0, 0, 255),
            new(0, 255, 0, 255),
            new(0, 0, 255, 255),
            new(9, 8, 7, 128),
            new(1, 2, 3, 4),
            new(0, 0, 0, 0),
        ];
        var source = new Texture(3, 2, pixels => drawn.CopyTo(pixels));
        Screenshot.Save(source, file);

        var picture = Screenshot.Load(file, whenDrawn: true)!;
        // Checked before the first look at Pixels, since that look is what reads the file.
        Assert.Equal((3, 2, false), (picture.Width, picture.Height, picture.IsPainted));
        Assert.Equal(drawn, picture.Pixels);

        // What the file now holds shows that the pixels came from it a second time.
        source.Pixels[0] = new(4, 4, 4, 255);
        Screenshot.Save(source, file);
        picture.Forget();
        // Forgetting lets the pixels go but leaves this flag set.
        Assert.True(picture.IsPainted);
        Assert.Equal([new(4, 4, 4, 255), .. drawn[1..]], picture.Pixels);
    }

    [Fact]
    public void A_file_that_is_no_picture_reads_as_none_and_a_cut_short_one_too_unless_it_is_read_when_drawn()
    {
        var drawn = Path.Combine(folder.FullName, "drawn.png");
        Screenshot.Save(new Texture(8, 4, pixels => pixels.AsSpan().Fill(new(255, 0, 0, 255))), drawn);
        var (text, cut) = (Path.Combine(folder.FullName, "text.png"), Path.Combine(folder.FullName, "cut.png"));
        File.WriteAllText(text, "not a picture, though it is named like one");
        // A PNG's signature and header chunk take 33 bytes, so 40 keep the size but no complete
        // pixel data.
        File.WriteAllBytes(cut, File.ReadAllBytes(drawn)[..40]);

        Assert.Null(Screenshot.Load(text, whenDrawn: false));
        Assert.Null(Screenshot.Load(text, whenDrawn: true));
        Assert.Null(Screenshot.Load(cut, whenDrawn: false));
        // The header is enough to load it, and the pixels that can't be read come out as default
        // ones.
        var clear = Screenshot.Load(cut, whenDrawn: true)!;
        Assert.Equal((8, 4), (clear.Width, clear.Height));
        Assert.All(clear.Pixels, pixel => Assert.Equal(default, pixel));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
