/*
 * Builds the templates for bullet impacts and for blood, and lists them as pools. Impacts ties
 * each pool's key to a surface tag and a dust colour; Impact builds from that row, while PoolFor
 * searches it the other way, from tag to key, and falls back to the plain hit for an unknown tag.
 * Impact and BuildBlood both start from Pooled, which supplies the sound and the lifetime, and add
 * their bursts to it.
 */
using static Vorn.Content.Sprays;

namespace Vorn.Content;

/// <summary>What a bullet throws up where it lands. These are the templates of pools.</summary>
public static class Effects
{
    private const string PlainHit = "bullet_hit";
    private const int PoolSize = 24;

    private static readonly Color Red = Color.Hex(0x9C1414);
    /// <summary>
    /// A roughness above 1 lets the noise push the rim past the centre, which tears the disc into
    /// blots. Where the noise is 0.5 the rim lies at 1.1 * (1 - 0.575), about 0.47; where it is 0.9
    /// the result is negative, so nothing is drawn.
    /// </summary>
    private static readonly Material Stain = Picture(
        "Blood stain",
        BlendMode.Stain,
        point => Ragged(point, 1.1f, 1.15f, 4.5f) * 9,
        Color.Hex(0x8A1A16, 0.85f)
    );

    /// <summary>
    /// The key names both the pool and its template. A new surface needs a row here, or its tag
    /// ends up at the plain hit.
    /// </summary>
    private static readonly Dictionary<string, (string Tag, Color Dust)> Impacts = new()
    {
        [PlainHit] = ("Concrete", Color.Hex(0xC9C4BA)),
        ["metal_hit"] = ("Metal", Color.Hex(0x8E9094)),
        ["wood_hit"] = ("Wood", Color.Hex(0xC29862)),
        ["dirt_hit"] = ("Dirt", Color.Hex(0x8F7855)),
        ["sand_hit"] = ("Sand", Color.Hex(0xE3C592)),
        ["water_hit"] = ("Water", Color.Hex(0xE4F1F7)),
    };

    /// <summary>The pools of every impact, and of blood.</summary>
    public static IEnumerable<TemplateData> Pools =>
        Impacts
            .Keys.Select(key => new TemplateData(
                key,
                Arsenal.Once(key, () => Impact(key)),
                PoolSize,
                InstanceMethod.OnCall
            ))
            .Append(new("blood", Blood, PoolSize, InstanceMethod.OnCall));

    /// <summary>Its +Y points out of the wound.</summary>
    public static SceneObject Blood => Arsenal.Once("blood", BuildBlood);

    /// <summary>The pool of the impact on surfaces with that tag.</summary>
    internal static string PoolFor(string tag) =>
        Impacts.FirstOrDefault(impact => impact.Value.Tag == (tag == "Grass" ? "Dirt" : tag)).Key ?? PlainHit;

    // Its +Z points out of the surface.
    private static SceneObject Impact(string key)
    {
        // The key must be one of Impacts, since the indexer throws on any other.
        var (tag, dust) = Impacts[key];
        var impact = Pooled(key, SurfaceSounds.For(tag).Impact);
        AddBurst(
                impact,
                "Dust",
                Smoke,
                tag == "Metal" ? 1 : 3,
                life: new(0.35f, 0.6f),
                size: new(0.16f, 0.26f),
                speed: new(0.6f, 2.4f),
                dust.WithAlpha(0.6f)
            )
            .Billowing(growth: 2, drag: 5);

        // Metal gives eight glowing sparks, stretched along their flight; other surfaces give six
        // chips in a darker shade of their dust. Water keeps the full shade and a narrow cone of
        // 15 instead of 50, so that it splashes upwards.
        var bits =
            tag == "Metal"
                ? AddBurst(
                    impact,
                    "Sparks",
                    Glow,
                    8,
                    life: new(0.12f, 0.3f),
                    size: 0.03f,
                    speed: new(3, 7),
                    Color.Hex(0xFFD08A)
                )
                : AddBurst(
                    impact,
                    "Chips",
                    Chip,
                    6,
                    life: new(0.3f, 0.55f),
                    size: new(0.02f, 0.045f),
                    speed: new(1.5f, 4),
                    dust.Shade(tag == "Water" ? 1 : 0.6f)
                );
        (bits.ConeAngle, bits.Gravity, bits.Stretch) = (tag == "Water" ? 15 : 50, 1, tag == "Metal" ? 0.025f : 0);
        return impact;
    }

    private static SceneObject BuildBlood()
    {
        var blood = Pooled("blood", PlayerSounds.FleshImpact);
        // Emitters send their particles along +Z, while the wound faces +Y, so this child is
        // tipped by -90 about X to turn one into the other.
        var outwards = blood.AddChild("Spray", localAngles: new(-90, 0, 0));
        AddBurst(
                outwards,
                "Mist",
                Smoke,
                3,
                life: new(0.2f, 0.35f),
                size: new(0.16f, 0.26f),
                speed: new(0.5f, 1.6f),
                Red.WithAlpha(0.75f)
            )
            .Billowing(growth: 1.8f, drag: 5);
        var drops = AddBurst(
            outwards,
            "Drops",
            Chip,
            7,
            life: new(0.25f, 0.5f),
            size: new(0.02f, 0.04f),
            speed: new(1, 3),
            Red
        );
        (drops.ConeAngle, drops.Gravity) = (60, 1);

        // Tipped the opposite way to the spray, so its +Z points into the wound and on beyond it.
        blood
            .AddChild("Stains", localAngles: new(90, 0, 0))
            .Add(
                new UniversalBloodImpact
                {
                    bloodDecalPrefab = StainOf(0.1f),
                    wallDecalPrefab = StainOf(0.7f),
                    groundDecalPrefab = StainOf(0.55f),
                    penetrationDistance = 2.5f,
                }
            );
        return blood;
    }

    /// <summary>
    /// Each call makes a new template, but they all share the one Stain material.
    /// </summary>
    private static SceneObject StainOf(float size) =>
        SceneObject.NewTemplate("Blood stain").Add(new Decal { Material = Stain, Size = new(size) }).SceneObject;

    /// <summary>
    /// The lifetime of 0.7 has to outlast the particles that callers add: the longest, dust, lives
    /// 0.6 after a burst of 0.02. Longer particles would be cut off when the object is deactivated.
    /// The source has no clip and does not play on enable, because the random player holds the
    /// sound.
    /// </summary>
    private static SceneObject Pooled(string name, SoundClip sound)
    {
        const int unimportant = 200;
        var effect = SceneObject.NewTemplate(name);
        effect.Add(new kv_PoolObjectDeactivator { lifeTime = 0.7f });
        effect.Add(
            new SoundSource
            {
                PlayOnEnable = false,
                Volume = 0.5f,
                SpatialBlend = 1,
                MinDistance = 3,
                MaxDistance = 40,
                Priority = unimportant,
            }
        );

        // A burst of fire would otherwise strike the same note again and again.
        effect.Add(new kv_AudioRandomPlayer { clips = [sound], randomPitch = true });
        return effect;
    }
}
