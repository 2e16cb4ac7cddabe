/*
 * Makes the match interface's pictures once, as static sprites. Line figures are drawn by pen on a
 * grid of 24, while soft or fine ones are computed point by point from a function that returns the
 * opacity at a position between 0 and 1.
 */
namespace Vorn.Content;

/// <summary>The pictures that only the match interface uses.</summary>
public static class HudPictures
{
    /// <summary>
    /// Must stay above the sprites: static fields are set in the order written, and the shading
    /// functions read this one.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// A line takes its width, then pairs of x and y. Y grows downwards, so the head is at 3.4 and
    /// the feet are at 22.3.
    /// </summary>
    public static readonly Sprite Standing = IconPen.Draw(pen =>
        pen.Disc(12, 3.4f, 2.6f)
            .Line(4.6f, 12, 9, 12, 13)
            .Line(2.6f, 10.8f, 13, 9.6f, 22.3f)
            .Line(2.6f, 13.2f, 13, 14.4f, 22.3f)
            .Line(2, 9.4f, 8.4f, 7.4f, 14)
            .Line(2, 14.6f, 8.4f, 16.6f, 14)
    );

    /// <summary>
    /// The feet end at 22.3 as in the standing figure, so both share one ground line.
    /// </summary>
    public static readonly Sprite Crouching = IconPen.Draw(pen =>
        pen.Disc(13.5f, 7.5f, 2.6f)
            .Line(4.4f, 11.6f, 12.5f, 9.6f, 16.5f)
            .Line(2.6f, 10, 16.8f, 16, 17, 15.5f, 22.3f)
            .Line(2.6f, 9.6f, 17, 9, 22, 4.5f, 22.3f)
            .Line(2, 12.5f, 12.5f, 18.5f, 13)
    );

    /// <summary>
    /// The cone comes after the cut, which clears the rings left of 15 and would otherwise erase
    /// it.
    /// </summary>
    public static readonly Sprite Speaker = IconPen.Draw(pen =>
        pen.Ring(12, 12, 9, 1.8f)
            .Ring(12, 12, 5, 1.8f)
            .Cut()
            .Box(0, 0, 15, 24)
            .Solid(2, 9, 6, 9, 12, 3.5f, 12, 20.5f, 6, 15, 2, 15)
    );

    public static readonly Sprite Flame = IconPen.Draw(pen =>
        pen.Disc(12, 15.5f, 7)
            .Solid(5.2f, 14, 8, 6, 10, 9, 13, 1, 18.8f, 14)
            .Cut()
            .Disc(12, 18.5f, 2.8f)
            .Cut()
            .Solid(9.4f, 17.5f, 12, 12, 14.6f, 17.5f)
    );

    public static readonly Sprite Blast = IconPen.Draw(pen =>
        pen.Solid(
            12,
            1,
            14.5f,
            7.5f,
            21,
            4,
            17.5f,
            10,
            23,
            13,
            17,
            15,
            19,
            22,
            13,
            17.5f,
            8,
            23,
            7.5f,
            16,
            1,
            15,
            6.5f,
            11,
            3,
            4,
            9.5f,
            7
        )
    );

    /// <summary>Clear in the middle, and denser towards the edges.</summary>
    public static readonly Sprite Vignette = IconPen.Shade(
        128,
        128,
        at => MathF.Pow(Maths.InverseLerp(0.26f, 0.72f, Vector2.Distance(at, Middle)), 1.5f)
    );

    /// <summary>Dense in the middle, and clear at the left and right ends.</summary>
    public static readonly Sprite Band = IconPen.Shade(
        128,
        4,
        at => Maths.SmoothStep(1, 0, Maths.InverseLerp(0.18f, 0.5f, MathF.Abs(at.X - 0.5f)))
    );

    /// <summary>A piece of a ring at twelve o'clock that thins towards its ends, with a point on it.</summary>
    public static readonly Sprite HitArc = IconPen.Shade(512, 512, HitArcAt);

    /// <summary>Opaque outside the lens, with cross wires that thicken towards the rim.</summary>
    public static readonly Sprite Scope = IconPen.Shade(1024, 1024, ScopeAt);

    private static float HitArcAt(Vector2 at)
    {
        var offset = at - Middle;
        // Zero at twelve o'clock and growing alike to both sides.
        var degrees = MathF.Abs(MathF.Atan2(offset.X, -offset.Y)) * Maths.RadiansToDegrees;
        var strength = 1 - degrees / 28;
        // At the top this is 0.07, the point included; by 5 degrees the point is gone, and at 28
        // nothing is left.
        var thickness = 0.03f * strength + 0.04f * MathF.Max(0, 1 - degrees / 5);
        var height = offset.Length() - 0.42f;
        // The distance to the nearer edge, in pixels, softens the edge over one pixel. The second
        // factor fades the ends from about 17 degrees on.
        return Maths.Clamp01(MathF.Min(height, thickness - height) * 512) * Maths.Clamp01(strength * 2.5f);
    }

    private static float ScopeAt(Vector2 at)
    {
        var offset = Vector2.Abs(at - Middle);
        var radius = offset.Length();
        var rim = MathF.Max(
            Maths.InverseLerp(0.468f, 0.47f, radius),
            0.7f * MathF.Pow(Maths.InverseLerp(0.36f, 0.47f, radius), 3)
        );
        // Half the wire's width less the distance to the nearer axis, in pixels. Three pixels off
        // the axis, the outer wire is opaque and the inner one clear.
        var wire = (radius > 0.2f ? 3.5f : 0.9f) - MathF.Min(offset.X, offset.Y) * 1024;
        return MathF.Max(rim, Maths.Clamp01(wire + 0.5f));
    }
}
