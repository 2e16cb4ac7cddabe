/*
 * Builds the frame's quads in drawing order: the overlay, the visible graphics, then the cursor.
 * `Build` runs `Collect`, which sets the current clip and lets each graphic call back into
 * `AddRect`, `AddText` or `Add`, where the clip is stamped on the quad. Letters take their
 * pictures from the glyph atlas, and if that overflows, the whole list is made a second time.
 */
namespace Vorn.Engine.UI;

/// <summary>The whole interface as quads, back to front. A host keeps one and builds it again in every frame.</summary>
public sealed class UiDrawList
{
    private const float Invisible = 1f / 512;
    private const float ShadowDrop = 1.2f;

    // Larger letters are stretched from this size, so that a growing title cannot flood the atlas.
    private const float LargestRaster = 256;

    // Above this size a quarter of a pixel no longer shows in the spacing.
    private const float LargestPhased = 32;

    private readonly List<UiQuad> quads = [];
    private readonly Overlay overlay;
    private PixelArea clip;

    public UiDrawList() => overlay = new Overlay(this);

    public GlyphAtlas Atlas { get; } = new();
    /// <summary>
    /// A view straight into the list's storage, so it must not be kept across the next `Build`.
    /// </summary>
    public ReadOnlySpan<UiQuad> Quads => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(quads);

    internal LabelLayouts Layouts { get; } = new();

    /// <summary>
    /// Quads hold places in the atlas, so after clearing it they must all be collected again. There
    /// is one retry at most, which keeps a frame with too many glyphs from looping.
    /// </summary>
    public void Build()
    {
        Collect();
        if (!Atlas.Overflowed)
            return;
        Atlas.Clear();
        Collect();
    }

    /// <summary>
    /// Overwrites whatever clip the caller put in the quad.
    /// </summary>
    internal void Add(UiQuad quad)
    {
        quad.Clip = clip;
        quads.Add(quad);
    }

    /// <summary>Adds the rectangle from <paramref name="min"/> to <paramref name="max"/>, with the picture's places at those two corners.</summary>
    internal void AddRect(
        Vector2 min,
        Vector2 max,
        in Matrix3x2 toScreen,
        Texture? texture,
        Vector2 uvMin,
        Vector2 uvMax,
        Color color
    ) =>
        Add(
            new UiQuad
            {
                A = Vector2.Transform(min, toScreen),
                B = Vector2.Transform(new Vector2(max.X, min.Y), toScreen),
                C = Vector2.Transform(max, toScreen),
                D = Vector2.Transform(new Vector2(min.X, max.Y), toScreen),
                UvA = uvMin,
                UvB = new Vector2(uvMax.X, uvMin.Y),
                UvC = uvMax,
                UvD = new Vector2(uvMin.X, uvMax.Y),
                Texture = texture,
                Color = color,
            }
        );

    internal void AddText(TextLayout text, in UiBox box, Color color, Color shadow)
    {
        // All shadows go in before the first letter, so none falls on a neighbouring letter.
        // Alphas multiply: a 0.7 shadow under text at 0.5 is drawn at 0.35.
        if (shadow.A > 0)
        {
            var drop = MathF.Max(1, MathF.Round(ShadowDrop * box.Scale));
            // Multiplied in after `ToScreen`, the shift is in screen pixels, so the shadow falls
            // straight down even when the box is turned.
            var below = box with { ToScreen = box.ToScreen * Matrix3x2.CreateTranslation(0, -drop) };
            foreach (ref readonly var letter in text.Letters)
                AddLetter(letter, below, shadow with { A = shadow.A * color.A * (letter.Color?.A ?? 1) });
        }
        foreach (ref readonly var letter in text.Letters)
            AddLetter(letter, box, letter.Color is { } own ? own with { A = own.A * color.A } : color);
    }

    private void Collect()
    {
        quads.Clear();
        clip = PixelArea.WholeScreen;
        overlay.DrawAll();
        // The items live in a shared list, so no `Draw` called from this loop may collect visible
        // graphics again.
        foreach (ref readonly var item in VisibleGraphics.Collect(forPointers: false))
        {
            var color = item.Graphic.Color * item.Graphic.Tint;
            // Alpha is cut to 1 before the inherited share applies: 1.5 under a group at 0.5 gives
            // 0.5, not 0.75.
            color = color with { A = MathF.Min(1, color.A) * item.Alpha };
            clip = item.Clip;
            if (color.A > Invisible)
                item.Graphic.Draw(this, item.Box, color);
        }
        AddCursor();
    }

    private void AddCursor()
    {
        const float Size = 32;
        if (Cursor.Image is not { } image || Cursor.IsCaptured || !Cursor.IsVisible)
            return;

        // The last graphic has left its own clip behind, which could cut the cursor off.
        clip = PixelArea.WholeScreen;
        var (at, side) = (Input.MousePosition, Size * Overlay.Scale);
        overlay.Draw(new(at.X, Screen.Height - at.Y, side, side), image, Color.White);
    }

    private void AddLetter(in Letter letter, in UiBox box, Color color)
    {
        var pixelSize = letter.Size * box.Scale;
        var pen = Vector2.Transform(
            new Vector2(box.Min.X + letter.Position.X, box.Max.Y - letter.Position.Y),
            box.ToScreen
        );
        // A generous square around the pen, two letter sizes each way, so letters outside the clip
        // are dropped before they take room in the atlas.
        var reach = new Vector2(2 * pixelSize);
        if (letter.Character == ' ' || pixelSize < 1 || !clip.Overlaps(new PixelArea(pen - reach, pen + reach)))
            return;

        // Rounding limits how many sizes of a glyph the atlas must hold while text scales: 13.37
        // becomes 13.25, 40.6 becomes 41, and anything larger than the limit uses 256.
        var rasterSize = MathF.Min(
            LargestRaster,
            pixelSize > LargestPhased ? MathF.Round(pixelSize) : MathF.Round(pixelSize * 4) / 4
        );
        // Makes up the difference between raster and wanted size. The factor also scales the
        // translation, which does not matter because the pen replaces it below.
        var toScreen = box.ToScreen * (pixelSize / rasterSize / box.Scale);
        var phase = 0;
        // Upright, evenly scaled and unstretched letters are drawn pixel for pixel. x is rounded
        // to a phase first and then split: with four phases, 10.3 becomes pixel 10 and phase 1,
        // while 10.9 becomes pixel 11 and phase 0.
        if (box.IsUpright && box.ToScreen.M11 == box.ToScreen.M22 && pixelSize <= LargestRaster)
        {
            var phases = pixelSize > LargestPhased ? 1 : GlyphAtlas.Phases;
            var x = MathF.Round(pen.X * phases) / phases;
            pen = new Vector2(MathF.Floor(x), MathF.Round(pen.Y));
            phase = (int)((x - pen.X) * GlyphAtlas.Phases);
            toScreen = Matrix3x2.Identity;
        }
        toScreen.Translation = pen;

        var (at, size, bearing) = Atlas.Get(
            new GlyphAtlas.Key(letter.Glyph, rasterSize, phase, letter.Bold, letter.Italic)
        );
        // The bearing counts downwards and the screen upwards: bearing (1, -9) with size (6, 9)
        // puts the bottom at 0 and the top at 9.
        var min = new Vector2(bearing.X, -bearing.Y - size.Y);
        var uvMin = new Vector2(at.X, at.Y + size.Y) / GlyphAtlas.Size;
        var uvMax = new Vector2(at.X + size.X, at.Y) / GlyphAtlas.Size;
        AddRect(min, min + size, toScreen, null, uvMin, uvMax, color);
    }
}
