namespace Vorn.Desktop.Tests;

/// <summary>What the pictures' tolerance lets through, on a plain scene of a wall with a weapon-sized bar before it.</summary>
public sealed class PictureDifferenceTests
{
    private const int Width = 640;
    private const int Height = 360;

    public static TheoryData<string, bool> Changes =>
        new()
        {
            { "nothing", true },
            { "everything a pixel to the right", true },
            { "every pixel off by up to 30", true },
            { "the bar gone", false },
            { "everything 50 brighter", false },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_tolerance_lets_the_renderers_unsteadiness_through_and_stops_a_vanished_part(
        string change,
        bool isWithin
    )
    {
        var old = Scene(shift: 0);
        var now = change switch
        {
            "everything a pixel to the right" => Scene(shift: 1),
            "the bar gone" => Scene(shift: 0, hasBar: false),
            _ => Scene(shift: 0),
        };
        for (var i = 0; i < now.Pixels.Length; i++)
        {
            var pixel = now.Pixels[i];
            var offset = change switch
            {
                "every pixel off by up to 30" => i * 7919 % 61 - 30,
                "everything 50 brighter" => 50,
                _ => 0,
            };
            now.Pixels[i] = new(Shift(pixel.R, offset), Shift(pixel.G, offset), Shift(pixel.B, offset), 255);
        }

        var difference = PictureDifference.Between(old, now);

        Assert.True(difference.IsWithinTolerance == isWithin, $"{change}: {difference}");
    }

    // A wall of narrow stripes, on which a shift of a pixel changes every other pixel, and a tan bar of 120x24 pixels:
    // about the first-person weapon's size at this scale.
    private static Texture Scene(int shift, bool hasBar = true)
    {
        var picture = new Texture(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (left, across) = (300 + shift, x - shift);
                picture.Pixels[y * Width + x] =
                    hasBar && x >= left && x < left + 120 && y >= 250 && y < 274 ? new(190, 160, 110, 255)
                    : (across & 2) == 0 ? new(80, 84, 90, 255)
                    : new(180, 184, 190, 255);
            }
        }
        return picture;
    }

    private static byte Shift(byte value, int offset) => (byte)Math.Clamp(value + offset, 0, 255);
}
