namespace Vorn.Desktop.Tests;

public sealed class PictureFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vorn-pictures");

    [Fact]
    public void A_picture_file_reads_back_pixel_for_pixel_and_its_size_comes_from_the_header()
    {
        var drawn = new Texture(
            37,
            11,
            pixels =>
            {
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = new((byte)(i * 7), (byte)(i / 37 * 20), (byte)(255 - i % 37), (byte)(i % 5 * 60));
            }
        );
        var file = Path.Combine(folder.FullName, "drawn.png");
        Screenshot.Save(drawn, file);

        var read = Screenshot.Load(file)!;

        Assert.Equal((37, 11), Screenshot.PngSize(File.ReadAllBytes(file)));
        Assert.Equal((drawn.Width, drawn.Height, false), (read.Width, read.Height, read.Repeats));
        Assert.Equal(drawn.Pixels, read.Pixels);
    }

    [Fact]
    public void A_file_that_is_no_picture_reads_as_none_and_a_cut_short_one_as_a_clear_picture_of_its_size()
    {
        var drawn = Path.Combine(folder.FullName, "drawn.png");
        Screenshot.Save(new Texture(8, 4, pixels => pixels.AsSpan().Fill(new(255, 0, 0, 255))), drawn);
        var (text, cut) = (Path.Combine(folder.FullName, "text.png"), Path.Combine(folder.FullName, "cut.png"));
        File.WriteAllText(text, "not a picture, though it is named like one");
        File.WriteAllBytes(cut, File.ReadAllBytes(drawn)[..40]);

        Assert.Null(Screenshot.Load(text));
        var clear = Screenshot.Load(cut)!;
        Assert.Equal((8, 4), (clear.Width, clear.Height));
        Assert.All(clear.Pixels, pixel => Assert.Equal(default, pixel));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
