/*
 * Draws the attachments out of simple solids and sorts them into the kinds of mount they need.
 * Draw starts a new sketch per call, lets Sketch add the solids for the shape and returns the
 * built piece; KindOf is a separate lookup on the same enum. A shape's origin is its mounting
 * point, so its numbers don't depend on the weapon. AttachmentDefinition uses OpticHeight for its
 * aim offset too, which keeps the drawn optic and the aiming line together.
 */
using static Vorn.Content.Stuff;
using static Vorn.Content.WeaponSketch;

namespace Vorn.Content;

/// <summary>Each attachment's shape, about the point where it meets the weapon.</summary>
internal static class AttachmentModels
{
    /// <summary>Centimetres from the rail to the middle of an optic.</summary>
    public const float OpticHeight = 2.9f;

    /// <summary>
    /// Only the first built piece is used, so a shape has to stay within a single piece of the
    /// sketch; a second one would be dropped.
    /// </summary>
    public static ModelPiece Draw(AttachmentShape shape) => Sketch(shape, new()).Build()[0];

    /// <summary>
    /// LongMagazine, Drum and LongClip reach the last arm, as would a value added to the enum
    /// without an arm of its own.
    /// </summary>
    public static kv_AttachType KindOf(AttachmentShape shape) =>
        shape switch
        {
            AttachmentShape.Suppressor or AttachmentShape.Brake => kv_AttachType.Suppressers,
            AttachmentShape.RedDot or AttachmentShape.RingSight => kv_AttachType.Sights,
            AttachmentShape.UprightGrip or AttachmentShape.AngledGrip => kv_AttachType.Foregrips,
            _ => kv_AttachType.Magazine,
        };

    /// <summary>
    /// LongClip is drawn by the last arm. The suppressor and the brake start at -1, behind the
    /// mounting point, so they overlap the weapon. Some details are slightly larger than the body
    /// they sit on, so that their faces don't coincide: the suppressor's bore ends at 14.02 where
    /// its body ends at 14, and the brake's ribs are 3.06 wide on a block of 3.
    /// </summary>
    private static WeaponSketch Sketch(AttachmentShape shape, WeaponSketch sketch) =>
        shape switch
        {
            AttachmentShape.Suppressor => sketch
                .Spindle(
                    Polymer,
                    0,
                    new(-1, 0),
                    new(-1, 1.3f),
                    new(0.4f, 1.7f),
                    new(13.4f, 1.7f),
                    new(14, 1.3f),
                    new(14, 0)
                )
                .Rod(Steel, 1.76f, new(1.4f, 2.8f), 0)
                .Rod(Steel, 1.76f, new(11.4f, 12.2f), 0)
                .Rod(Hollow, 0.5f, new(13, 14.02f), 0),
            AttachmentShape.Brake => sketch
                .Block(Bright, 3, new(-1, 4.6f), new(-1.4f, 1.4f), 0.6f)
                .Ribs(Hollow, 3.06f, new(0.2f, 3.6f), new(-0.6f, 0.6f), 3)
                .Rod(Hollow, 0.6f, new(4, 4.62f), 0),
            AttachmentShape.RedDot => sketch
                .Block(Steel, 2.5f, new(-2, 2), new(0, 1.1f), 0.25f)
                .Pipe(Polymer, 1.95f, 0.22f, new(-1.6f, 1.6f), OpticHeight)
                .Peg(Steel, 0.6f, At(0, OpticHeight, 1.9f), At(0, OpticHeight, 2.7f))
                .Ball(Stuff.RedDot, 0.075f, At(1.4f, OpticHeight)),
            AttachmentShape.RingSight => sketch
                .Slab(Steel, 3.2f, "-3,0 5,0 5,1.3 -2.4,1.3 -3,0.8")
                .Slab(Polymer, 0.25f, "-1,0.6 3,0.6 2.4,4.7 -0.2,4.7", 0, x: -2.1f)
                .Slab(Polymer, 0.25f, "-1,0.6 3,0.6 2.4,4.7 -0.2,4.7", 0, x: 2.1f)
                .Block(Polymer, 4.45f, new(-0.2f, 2.4f), new(4.5f, 4.75f))
                .Block(Polymer, 4.45f, new(-1, 3), new(0.6f, 1.1f))
                .Pipe(GreenDot, 0.55f, 0.06f, new(2, 2.04f), OpticHeight)
                .Ball(GreenDot, 0.06f, At(2, OpticHeight)),
            AttachmentShape.UprightGrip => sketch
                .Block(Steel, 2.6f, new(-2.4f, 2.4f), new(-1, 0.2f), 0.3f)
                .Bottle(
                    Polymer,
                    new(-8, 0),
                    new(-8, 1.8f),
                    new(-7, 1.8f),
                    new(-6.4f, 1.5f),
                    new(-3.5f, 1.7f),
                    new(-1, 1.4f)
                ),
            AttachmentShape.AngledGrip => sketch.Slab(
                Polymer,
                2.6f,
                "-6,0.2 4.5,0.2 4.5,-3.8 3,-4 1.5,-3.2 -5,-1",
                0.5f
            ),
            AttachmentShape.LongMagazine => sketch
                .Slab(Polymer, 3, "-3.6,0 3.4,1.6 4.6,-3.6 -2.2,-5.4", 0.4f)
                .Slab(Yellow, 3.1f, "-2.7,-3.6 4.25,-1.9 4.4,-2.7 -2.5,-4.4", 0),
            AttachmentShape.Drum => sketch
                .Peg(Polymer, 6.2f, At(-0.5f, 2.4f, -3), At(-0.5f, 2.4f, 3), sides: 16)
                .Peg(Steel, 4.6f, At(-0.5f, 2.4f, -3.3f), At(-0.5f, 2.4f, 3.3f), sides: 16)
                .Peg(Brass, 1, At(-0.5f, 2.4f, -3.7f), At(-0.5f, 2.4f, 3.7f)),
            _ => sketch.Slab(Polymer, 2.9f, "-2.6,0.2 2.6,0.2 2,-3.2 -3.2,-3.2", 0.4f),
        };
}
