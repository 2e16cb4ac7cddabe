/*
 * Turns a sprite, a texture or a plain colour into quads on a `UiDrawList`. `Draw` adds one patch
 * when there is no border and otherwise up to nine, so that corners keep their size while the
 * middle stretches; `DrawSector` adds a fan of triangles. Places are worked out as shares of the
 * box, counted from its bottom left, and `UvAt` turns them into places in the texture.
 */
namespace Vorn.Engine.UI;

/// <summary>A sprite, a texture or a plain colour, and the ways of turning it into quads.</summary>
internal readonly record struct Picture(Texture? Texture, Rect Region, float Border, float Density)
{
    /// <summary>
    /// Eight steps put a cut on each corner of the box, so the outer side of a triangle runs along
    /// one side of the box and never cuts across a corner.
    /// </summary>
    private const int Octants = 8;

    // Settles halves the same way each time, whatever the rounding error.
    private const float Snap = 0.01f;

    /// <summary>
    /// With neither sprite nor texture the region is 1 by 1, which keeps the divisions by its size
    /// valid.
    /// </summary>
    public static Picture Of(Sprite? sprite, Texture? texture) =>
        sprite is null
            ? new(texture, new Rect(0, 0, texture?.Width ?? 1, texture?.Height ?? 1), Border: 0, Density: 1)
            : new(sprite.Texture, sprite.Region, sprite.Border, sprite.Density);

    /// <summary>The largest box of the picture's proportions in the middle of <paramref name="box"/>.</summary>
    public UiBox FitInto(in UiBox box)
    {
        // The tighter axis decides: a 200 by 100 region in a 100 by 100 box is scaled by 0.5 to
        // 100 by 50, with 25 left free above and below.
        var size = Region.Size * MathF.Min(box.Size.X / Region.Width, box.Size.Y / Region.Height);
        return box with { Min = box.Min + (box.Size - size) / 2, Size = size };
    }

    public void Draw(UiDrawList list, in UiBox box, Color color) =>
        Draw(list, box, color, new PixelArea(Vector2.Zero, Vector2.One));

    /// <param name="shown">The part to draw, in shares of the box.</param>
    public void Draw(UiDrawList list, in UiBox box, Color color, PixelArea shown)
    {
        if (Border <= 0)
        {
            AddPatch(list, box, color, shown, shown);
            return;
        }

        // The cap of a half makes opposite borders meet in a small box instead of crossing. A 10
        // pixel border at density 1 in a box 16 high would take 0.625 and gets 0.5, which leaves
        // the middle row empty.
        var edge = Vector2.Min(new Vector2(Border / Density) / box.Size, new Vector2(0.5f));
        var sourceEdge = new Vector2(Border) / Region.Size;
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, edge, Vector2.One - edge, Vector2.One];
        ReadOnlySpan<Vector2> sourceCuts = [Vector2.Zero, sourceEdge, Vector2.One - sourceEdge, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var part = Cell(cuts, cell).Intersect(shown);
            if (Vector2.LessThanAll(part.Min, part.Max))
                AddPatch(list, box, color, part, Cell(sourceCuts, cell));
        }
    }

    /// <param name="turns">The share of a full turn from twelve o'clock; positive is clockwise.</param>
    public void DrawSector(UiDrawList list, in UiBox box, Color color, float turns)
    {
        var centre = new Vector2(0.5f);
        // 0.3 turns make 2.4 octants and so three triangles, the last one ending at 2.4; 0 turns
        // make none.
        var octants = MathF.Abs(turns) * Octants;
        for (var i = 0; i < octants; i++)
        {
            var from = OnRim(MathF.CopySign(i, turns));
            var to = OnRim(MathF.CopySign(MathF.Min(i + 1, octants), turns));
            list.Add(
                new UiQuad
                {
                    A = box.PointAt(centre),
                    B = box.PointAt(from),
                    C = box.PointAt(to),
                    D = box.PointAt(to),
                    UvA = UvAt(centre),
                    UvB = UvAt(from),
                    UvC = UvAt(to),
                    UvD = UvAt(to),
                    Texture = Texture,
                    Color = color,
                }
            );
        }
    }

    private static Vector2 OnRim(float octant)
    {
        // Sine goes to x and cosine to y, so octant 0 points up and the angle grows clockwise.
        // Dividing by the longer component pushes the point from the circle out to the square:
        // octant 1 lands on (1, 1).
        var (x, y) = MathF.SinCos(octant / Octants * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private static PixelArea Cell(ReadOnlySpan<Vector2> cuts, int cell)
    {
        var (row, column) = Math.DivRem(cell, 3);
        return new PixelArea(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void AddPatch(UiDrawList list, in UiBox box, Color color, PixelArea part, PixelArea source)
    {
        var (uvMin, uvMax) = (UvAt(source.Min), UvAt(source.Max));
        // Textured or turned patches go through the box's matrix as they are; only plain upright
        // ones are fitted to whole pixels.
        if (Texture is not null || !box.IsUpright)
        {
            var (min, max) = (box.Min + box.Size * part.Min, box.Min + box.Size * part.Max);
            list.AddRect(min, max, box.ToScreen, Texture, uvMin, uvMax, color);
            return;
        }

        // Whole pixels, so that equal lines come out equally thick wherever they lie and a hairline never vanishes.
        var (low, high) = (box.PointAt(part.Min), box.PointAt(part.Max));
        // From 10.3 to 11.8 the size 1.5 becomes 2, and centring that on the old middle gives 10
        // to 12.
        var size = Vector2.Round(high - low + new Vector2(Snap));
        var corner = Vector2.Round((low + high - size) / 2 + new Vector2(Snap));
        // The unrounded corners are tested, so an empty patch adds nothing while one 0.3 wide
        // still gets a full pixel.
        if (Vector2.LessThanAll(low, high))
            list.AddRect(
                corner,
                corner + Vector2.Max(size, Vector2.One),
                Matrix3x2.Identity,
                null,
                uvMin,
                uvMax,
                color
            );
    }

    private Vector2 UvAt(Vector2 share)
    {
        if (Texture is null)
            return GlyphAtlas.White;

        // Shares count upwards but texture rows count downwards, hence the flip.
        var pixel = Region.Min + Region.Size * new Vector2(share.X, 1 - share.Y);
        return pixel / new Vector2(Texture.Width, Texture.Height);
    }
}
