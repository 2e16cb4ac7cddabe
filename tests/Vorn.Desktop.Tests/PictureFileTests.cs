namespace Vorn.Desktop.Tests;

public sealed class PictureFileTests
{
    [Fact]
    public void A_picture_file_is_read_when_first_drawn_and_read_again_after_its_pixels_were_let_go()
    {
        var folder = Directory.CreateTempSubdirectory("vorn-pictures");
        try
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

            var picture = Screenshot.Load(file)!;
            Assert.Equal((3, 2, false), (picture.Width, picture.Height, picture.IsPainted));
            Assert.Equal(drawn, picture.Pixels);

            // What the file now holds shows that the pixels came from it a second time.
            source.Pixels[0] = new(4, 4, 4, 255);
            Screenshot.Save(source, file);
            picture.Forget();
            Assert.True(picture.IsPainted);
            Assert.Equal([new(4, 4, 4, 255), .. drawn[1..]], picture.Pixels);

            File.WriteAllText(file, "no picture");
            Assert.Null(Screenshot.Load(file));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
