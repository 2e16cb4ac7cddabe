/*
 * Gives the bullet decal manager its prefab and, for each surface tag, the hole materials and the
 * pool of hit particles. The materials are drawn once, when the class is first used, and shared by
 * the surfaces that list them.
 */
using static Vorn.Content.Sprays;

namespace Vorn.Content;

/// <summary>The holes that bullets leave, by surface.</summary>
public static class Decals
{
    private static readonly Material[] Pits =
    [
        .. Enumerable.Range(0, 2).Select(seed => Hole("Pit", seed, core: 0.36f, halo: 0.55f, 0x26221F)),
    ];
    private static readonly Material[] Punctures = [Hole("Puncture", 5, core: 0.3f, halo: 0.35f, 0x14161A)];
    private static readonly Material[] Splinters = [Hole("Splintered hole", 9, core: 0.38f, halo: 0.6f, 0x2E1C0E)];
    private static readonly Material[] Dents = [Hole("Dent", 13, core: 0.1f, halo: 0.7f, 0x4A3C2C)];

    public static void AddManager(SceneObject holder)
    {
        var hole = SceneObject.NewTemplate("Bullet hole");
        // Pits[0] is only the material that the template starts with.
        var mark = hole.Add(new Decal { Material = Pits[0], Size = new(0.11f) });
        var surfaces = new kv_BulletDecalList
        {
            surfaceDecals =
            [
                On("Concrete", Pits),
                On("Metal", Punctures),
                On("Wood", Splinters),
                On("Dirt", Dents),
                On("Grass", Dents),
                On("Sand", Dents),
                On("Water", []),
            ],
        };
        holder.Add(
            new kv_BulletDecalManager
            {
                decalPrefab = hole.Add(new kv_BulletDecal { meshRender = mark }),
                decalList = surfaces,
            }
        );
    }

    /// <summary>
    /// The same tag picks the particles, so Grass, which shares its dents with Dirt, also gets the
    /// pool of Dirt.
    /// </summary>
    private static kv_BulletDecalList.SurfaceDecal On(string tag, Material[] holes) =>
        new()
        {
            SurfaceTag = tag,
            DecalMaterials = holes,
            HitParticleName = Effects.PoolFor(tag),
        };

    /// <summary>
    /// The larger of two discs wins at each point. The core is multiplied by 14, which makes it
    /// opaque almost up to its rim; the wide one is clamped before it is scaled, so the stain
    /// around the core never exceeds the opacity in halo.
    /// </summary>
    private static Material Hole(string name, int seed, float core, float halo, uint color) =>
        Picture(
            name,
            BlendMode.Stain,
            point =>
                MathF.Max(
                    Ragged(point, core, 0.35f, 5, seed) * 14,
                    Maths.Clamp01(Ragged(point, 1, 0.7f, 4, seed) * 3) * halo
                ),
            Color.Hex(color)
        );
}
