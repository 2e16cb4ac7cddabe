/*
 * Paints the camouflage materials once, when All is initialised, from pattern functions and lists
 * of colours. A pattern maps u and v, from 0 up to 1, to a number, and Paint turns that number
 * into one of the colours for each pixel. Customizing numbers the entries of All by position, so
 * their order decides the ids.
 */
namespace Vorn.Content;

/// <summary>The patterns that any customisable weapon can wear, after its own finish.</summary>
internal static class Camouflages
{
    private const int Size = 128;
    private const int DigitalCells = 32;

    public static IReadOnlyList<Material> All { get; } =
    [
        Make("Woodland", Blotches, 0x2C3524, 0x566B3A, 0x7A6340, 0x8C9660),
        Make("Desert", Blotches, 0x8A6A45, 0xC2A070, 0xDCC598, 0xA98D66),
        Make("Urban", Digital, 0x2A2F38, 0x566273, 0x8794A3, 0xC3CAD2),
        Make("Arctic", Digital, 0x6F8FAE, 0xB9CCDC, 0xEEF3F7, 0xEEF3F7),
        Make("Tiger", Stripes, 0x1E1A18, 0xD9771F, 0xE58A2A, 0xF2B560),
        Make("Crimson", Stripes, 0x17181C, 0x6E1A20, 0xB4262C, 0x2A2B31),
        new()
        {
            Name = "Gold",
            BaseMap = Paint(Blotches, [0xD9A52E, 0xE3B23A, 0xE8BA45, 0xF0C757]),
            Gloss = 0.8f,
            Metal = 0.7f,
        },
    ];

    /// <summary>A swatch of one colour.</summary>
    public static Texture Swatch(Color color) => new(1, 1, pixels => pixels[0] = color.ToPixel());

    private static float Blotches(float u, float v) => TilingNoise.Clouds(u, v, cells: 6) * 1.7f;

    /// <summary>
    /// Snapping u and v to 32 steps over 128 pixels gives flat squares of 4 by 4 pixels.
    /// </summary>
    private static float Digital(float u, float v) =>
        Blotches(MathF.Floor(u * DigitalCells) / DigitalCells, MathF.Floor(v * DigitalCells) / DigitalCells);

    /// <summary>
    /// The whole numbers 12 and 4 give 6 and 2 full waves across the tile, so the sine meets itself
    /// at the edges.
    /// </summary>
    private static float Stripes(float u, float v) =>
        float.SinPi(12 * u + 4 * v + 1.4f * TilingNoise.Clouds(u, v, cells: 4)) * 0.8f;

    private static Material Make(string name, Func<float, float, float> pattern, params uint[] colors) =>
        new()
        {
            Name = name,
            BaseMap = Paint(pattern, colors),
            Gloss = 0.2f,
        };

    /// <summary>The pattern runs from -1 to 1, and each colour takes an equal band of that.</summary>
    private static Texture Paint(Func<float, float, float> pattern, uint[] colors) =>
        new(
            Size,
            Size,
            pixels =>
            {
                for (var i = 0; i < pixels.Length; i++)
                {
                    // With four colours a pattern value of 0.2 gives 1.2 / 2 * 4 = 2.4, which is
                    // band 2. A value of 1 would give band 4, so the clamp holds it, and values
                    // beyond the range, to the end colours.
                    var band = (int)((pattern(i % Size / (float)Size, i / Size / (float)Size) + 1) / 2 * colors.Length);
                    pixels[i] = Color.Hex(colors[Math.Clamp(band, 0, colors.Length - 1)]).ToPixel();
                }
            }
        );
}
