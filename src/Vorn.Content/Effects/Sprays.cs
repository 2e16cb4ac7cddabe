/*
 * Draws small white pictures from formulas and supplies the emitters that show them. Picture asks
 * a function for the opacity at each pixel and clamps the answer, so the shape functions may
 * return any number, and the factor they multiply by sets how sharp the edge is. AddBurst makes an
 * emitter that fires once, and Billowing then changes it in place. The shared materials and
 * gradients are created once, when the class is first used.
 */
namespace Vorn.Content;

/// <summary>The pictures and emitters that effects are put together from.</summary>
internal static class Sprays
{
    /// <summary>
    /// Has to stay even, because the mapping to -1..1 divides by half of it in whole numbers.
    /// </summary>
    private const int PictureSize = 64;

    public static readonly Material Flame = Picture("Muzzle flame", BlendMode.Alpha, Star);
    public static readonly Material Glow = Picture("Glow", BlendMode.Additive, Blob);
    public static readonly Material Smoke = Picture("Smoke", BlendMode.Alpha, Cloud);
    /// <summary>
    /// The factor of 12 gives a hard edge: opacity is full from a twelfth inside the rim.
    /// </summary>
    public static readonly Material Chip = Picture("Chip", BlendMode.Alpha, point => Ragged(point, 0.8f, 0.5f, 2) * 12);
    public static readonly Material Casing = Picture("Spent case", BlendMode.Alpha, Case);

    public static readonly Gradient FadeOut = new(
        (0, Color.White),
        (0.4f, Color.White.WithAlpha(0.7f)),
        (1, Color.White.WithAlpha(0))
    );

    public static readonly Gradient Burning = new(
        (0, Color.Hex(0xFFE9A8)),
        (0.3f, Color.Hex(0xFFA030)),
        (0.65f, Color.Hex(0xD8481A, 0.8f)),
        (1, Color.Hex(0x3A302C, 0))
    );

    /// <summary>A white picture whose opacity is given over the square from -1 to 1.</summary>
    public static Material Picture(string name, BlendMode blend, Func<Vector2, float> cover, Color? color = null) =>
        new()
        {
            Name = name,
            Blend = blend,
            BaseColor = color ?? Color.White,
            Unlit = true,
            DoubleSided = true,
            BaseMap = new Texture(
                PictureSize,
                PictureSize,
                pixels =>
                {
                    for (var i = 0; i < pixels.Length; i++)
                    {
                        // Samples the middle of each pixel. Pixel 0 gives (0.5 / 32) - 1, about
                        // -0.98, on both axes; pixel 63 gives 0.98 across, and pixel 64 starts the
                        // next row.
                        var point =
                            new Vector2(i % PictureSize + 0.5f, i / PictureSize + 0.5f) / (PictureSize / 2)
                            - Vector2.One;
                        pixels[i] = Color.White.WithAlpha(Maths.Clamp01(cover(point))).ToPixel();
                    }
                }
            ),
        };

    /// <summary>Above zero inside a disc whose rim is eaten into by up to <paramref name="roughness"/> of its radius.</summary>
    public static float Ragged(Vector2 point, float radius, float roughness, float grain, float seed = 0) =>
        radius * (1 - roughness * Maths.Perlin(point.X * grain + 7.3f + seed, point.Y * grain + 3.1f)) - point.Length();

    /// <summary>Adds a child that sends out <paramref name="count"/> particles at once, when it is shown.</summary>
    public static ParticleEmitter AddBurst(
        SceneObject parent,
        string name,
        Material material,
        int count,
        Interval life,
        Interval size,
        Interval speed,
        Color color
    ) =>
        parent
            .AddChild(name)
            .Add(
                new ParticleEmitter
                {
                    Material = material,
                    Duration = 0.02f,
                    Bursts = [new(count)],
                    MaxParticles = count,
                    Life = life,
                    Size = size,
                    Speed = speed,
                    Color = color,
                }
            );

    /// <summary>Makes an emitter's particles swell, slow down and thin out.</summary>
    public static ParticleEmitter Billowing(this ParticleEmitter emitter, float growth, float drag)
    {
        // Growth is the final size as a multiple of the first. With 2 the particle goes from 0.5
        // through 1.5 at a quarter of its life to 2, so most of the swelling comes early.
        emitter.SizeOverLife = Curve.Smooth((0, 0.5f), (0.25f, 0.3f + growth * 0.6f), (1, growth));
        (emitter.ColorOverLife, emitter.Drag, emitter.Spin) = (FadeOut, drag, new(-35, 35));
        return emitter;
    }

    /// <summary>
    /// Opaque at the centre, half at a radius of 0.5, and clear from 1 outwards.
    /// </summary>
    private static float Blob(Vector2 point) => Maths.SmoothStep(1, 0, point.Length());

    private static float Cloud(Vector2 point) => Ragged(point, 1, 0.45f, 2.6f) * 2.8f;

    /// <summary>
    /// The distance to the nearest side of a flat rectangle, 1.7 by 0.52. Times 16, it fades over a
    /// sixteenth, which is two pixels.
    /// </summary>
    private static float Case(Vector2 point) => MathF.Min(0.85f - MathF.Abs(point.X), 0.26f - MathF.Abs(point.Y)) * 16;

    private static float Star(Vector2 point)
    {
        // The sine is zero at every 72 degrees, so ray is 1 along five directions and 0 midway
        // between them. The rim then lies at 0.98 on a ray and 0.42 between two, and squaring ray
        // makes the points slim.
        var ray = 1 - MathF.Abs(MathF.Sin(MathF.Atan2(point.Y, point.X) * 2.5f));
        return (1 - point.Length() / (0.42f + 0.56f * ray * ray)) * 2.2f;
    }
}
