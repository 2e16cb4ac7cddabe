/*
 * Holds one table row per Surface and answers for its tag, texture scale and material through
 * extension properties. The table is built once, when the class is initialised, and each row makes
 * its own Material then, with a texture painted from a function in Patterns if it has one. Later
 * reads are plain lookups, so all users of a surface share one material.
 */
namespace Vorn.Content;

/// <summary>The material, texture scale and collider tag of each <see cref="Surface"/>.</summary>
public static class Surfaces
{
    private const int TextureSize = 256;
    private const float WaterOpacity = 0.72f;

    /// <summary>
    /// A Surface without a row makes the properties below throw KeyNotFoundException, and a second
    /// row for the same one makes ToDictionary throw while the class is initialised. Add a row with
    /// each new member.
    /// </summary>
    private static readonly Dictionary<Surface, Kind> Kinds = new Kind[]
    {
        new(Surface.Plain, "Wall"),
        new(Surface.Glow, "Metal"),
        new(Surface.Concrete, "Concrete", Patterns.Concrete, TileSize: 3),
        new(Surface.Asphalt, "Ground", Patterns.Asphalt, TileSize: 7),
        new(Surface.Brick, "Wall", Patterns.Brick, TileSize: 2),
        new(Surface.Stone, "Concrete", Patterns.Stone, TileSize: 2.8f),
        new(Surface.Plaster, "Wall", Patterns.Plaster, TileSize: 5),
        new(Surface.Planks, "Wood", Patterns.Planks, TileSize: 1.8f),
        new(Surface.Corrugated, "Metal", Patterns.Corrugated, TileSize: 3),
        new(Surface.Metal, "Metal", Patterns.PaintedMetal, TileSize: 2.5f),
        new(Surface.Sand, "Sand", Patterns.Sand, TileSize: 4),
        new(Surface.Grass, "Grass", Patterns.Grass, TileSize: 4),
        new(Surface.Dirt, "Dirt", Patterns.Dirt, TileSize: 3),
        new(Surface.Rock, "Concrete", Patterns.Rock, TileSize: 4),
        new(Surface.Bark, "Wood", Patterns.Bark, TileSize: 2),
        new(Surface.Cloth, "Wall", Patterns.Cloth, TileSize: 1.5f),
        new(Surface.Water, "Water", Patterns.Water, TileSize: 7),
        new(Surface.Facade, "Concrete", Patterns.Facade, TileSize: 13),
    }.ToDictionary(kind => kind.Surface);

    extension(Surface surface)
    {
        /// <summary>The tag of its colliders, which chooses footsteps and bullet marks.</summary>
        public string Tag => Kinds[surface].Tag;

        /// <summary>Metres that one repeat of its texture covers.</summary>
        public float TileSize => Kinds[surface].TileSize;

        /// <summary>Shared by everything made of the surface; the colour comes from the vertices.</summary>
        public Material Material => Kinds[surface].Material;
    }

    /// <summary>A pattern is a function of the place alone, so its pixels may be painted again.</summary>
    private static Texture TextureOf(Func<float, float, float> pattern) =>
        new(
            TextureSize,
            TextureSize,
            pixels =>
            {
                for (var i = 0; i < pixels.Length; i++)
                {
                    // Pixels lie row by row: index 300 is row 1, column 44.
                    var (y, x) = Math.DivRem(i, TextureSize);
                    // The half samples the middle of the pixel, so the coordinates run from 0.5 /
                    // 256 to 255.5 / 256 and never reach 0 or 1.
                    pixels[i] = Color
                        .White.Shade(pattern((x + 0.5f) / TextureSize, (y + 0.5f) / TextureSize))
                        .ToPixel();
                }
            }
        )
        {
            CanRepaint = true,
        };

    /// <summary>
    /// Without a pattern the material has no texture and the tile size stays 1, as for Plain and
    /// Glow.
    /// </summary>
    private sealed record Kind(
        Surface Surface,
        string Tag,
        Func<float, float, float>? Pattern = null,
        float TileSize = 1
    )
    {
        /// <summary>
        /// An initialiser and not a computed getter, so that the material is made once per row.
        /// Changing it changes everything made of that surface.
        /// </summary>
        public Material Material { get; } =
            new()
            {
                Name = Surface.ToString(),
                BaseMap = Pattern is null ? null : TextureOf(Pattern),
                BaseColor = Color.White.WithAlpha(Surface == Surface.Water ? WaterOpacity : 1),
                Blend = Surface == Surface.Water ? BlendMode.Alpha : BlendMode.Opaque,
                Gloss = Surface == Surface.Water ? 1 : 0,
                Unlit = Surface == Surface.Glow,
            };
    }
}
