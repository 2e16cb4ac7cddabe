/*
 * Draws a bracket and a bell into the layout, and leaves a fitting that adds the working part once
 * the level's object exists. That part is a separate object with a collider, a sound and a hit
 * component.
 */
namespace Vorn.Content;

/// <summary>An alarm bell that rings when it is shot. It hangs from a wall on its -Z side.</summary>
public sealed class BellPiece : Piece
{
    private const float Radius = 0.2f;
    private const float HeardWithin = 80;

    /// <summary>
    /// Each pair is a distance from the axis and a height; the last has distance 0, which closes
    /// the crown.
    /// </summary>
    private static readonly Vector2[] Profile =
    [
        new(Radius, -0.18f),
        new(0.14f, -0.08f),
        new(0.11f, 0.12f),
        new(0, 0.18f),
    ];

    private protected override void Build(Site site)
    {
        var metal = site.With(Vorn.Content.Surface.Metal, Vorn.Content.Paint.Slate);
        metal.Trim(new(0, 0.2f, -0.13f), new(0.05f, 0.05f, 0.34f));
        metal.With(null, Vorn.Content.Paint.Ochre).Draw(mesh => mesh.Lathe(default, Vector3.UnitY, Profile));
        // Only the position is taken from the pose, which is enough because the collider is a
        // sphere.
        site.Layout.Fittings.Add(level => AddButton(LayoutObjects.Child(level, "Bell", site.Pose.Translation)));
    }

    private static void AddButton(SceneObject bell)
    {
        bell.Tag = Vorn.Content.Surface.Metal.Tag;
        bell.Add(new SphereCollider { Radius = Radius });
        var ring = bell.Add(
            new SoundSource
            {
                Clip = WorldSounds.Bell,
                SpatialBlend = 1,
                MinDistance = 8,
                MaxDistance = HeardWithin,
            }
        );
        bell.Add(new kv_WeaponButton()).onHit.Bind(ring.Play);
    }
}
