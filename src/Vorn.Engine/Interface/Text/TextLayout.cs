/*
 * Lays out rich text in a fixed sequence driven by Arrange: parse into letters, shape them, break
 * lines, shorten if asked, then place. Lines are index ranges into the shared letter list, so the
 * steps before Place must not shift letters. Place finally packs the list down to the visible
 * letters, after which the ranges no longer match it. Both lists are reused, so each Arrange
 * overwrites the last result.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine.UI;

/// <summary>Breaks a text into lines and gives each letter its place in a box.</summary>
internal sealed class TextLayout
{
    /// <summary>For measuring and for text that is drawn at once.</summary>
    public static readonly TextLayout Scratch = new();

    // A box made to fit a text must still hold it after rounding.
    private const float Tolerance = 0.05f;

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private TextFormat format;

    /// <summary>
    /// A view straight into the list, to be fetched again after letters are added or removed.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>The room that the text needs when it may be <paramref name="width"/> wide.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextFormat format, float width = float.MaxValue)
    {
        // With a height of 0, an ellipsis would cut the text to one line, so it is switched off
        // here. The result in Scratch is overwritten.
        Scratch.Arrange(text, format with { Overflow = TextOverflow.Spill }, new Vector2(width, 0));
        return Scratch.Extent;
    }

    public void Arrange(ReadOnlySpan<char> text, in TextFormat textFormat, Vector2 box)
    {
        format = textFormat;
        letters.Clear();
        lines.Clear();
        RichText.Parse(text, format, letters);
        Shape();
        BreakLines(format.Wrap ? box.X + Tolerance : float.MaxValue);
        if (format.Overflow == TextOverflow.Ellipsis)
            Shorten(box + new Vector2(Tolerance));
        Place(box);
    }

    private void Shape()
    {
        var all = Letters;
        for (var i = 0; i < all.Length; i++)
        {
            Shape(ref all[i]);
            // Kerning goes onto the previous letter's advance, so both glyphs must be known first.
            // Pairs that mix bold and regular come from different faces and get none.
            if (i > 0 && all[i - 1].Bold == all[i].Bold)
                all[i - 1].Advance += Typeface.Of(all[i].Bold).Kerning(all[i - 1].Glyph, all[i].Glyph) * all[i].Size;
        }
    }

    private void Shape(ref Letter letter)
    {
        var face = Typeface.Of(letter.Bold);
        // A line break borrows the glyph of a space; Place drops it later.
        letter.Glyph = face.Glyph(letter.Character == '\n' ? ' ' : letter.Character);
        letter.Advance = (face.Advance(letter.Glyph) + format.LetterSpacing) * letter.Size;
    }

    private void BreakLines(float limit)
    {
        var all = Letters;
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < all.Length; i++)
        {
            var character = all[i].Character;
            width += all[i].Advance;
            if (character == ' ')
                lastSpace = i;
            else if (character == '\n')
                EndLine(i, next: i + 1, ref i);
            else if (width - format.LetterSpacing * all[i].Size > limit && i > start)
            {
                // A space left over from an earlier line lies before the start and fails this
                // test, so the word itself is split.
                if (lastSpace > start)
                    EndLine(lastSpace, next: lastSpace + 1, ref i);
                else
                    EndLine(i, next: i, ref i);
            }
        }
        // Empty text still gets one empty line, which Shorten relies on, and a final break adds an
        // empty line after it.
        lines.Add(new Line(start, all.Length));

        void EndLine(int end, int next, ref int cursor)
        {
            // The loop's own increment follows, hence one less. After a wrap, the letters since
            // the new start are measured again.
            lines.Add(new Line(start, end));
            (start, width, cursor) = (next, 0, next - 1);
        }
    }

    private void Shorten(Vector2 box)
    {
        // The first line stays even when it is too tall for the box.
        var (kept, height) = (1, HeightOf(lines[0]));
        while (kept < lines.Count && (height += HeightOf(lines[kept]) * format.LineSpacing) <= box.Y)
            kept++;
        var linesLost = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);

        for (var i = 0; i < kept; i++)
        {
            var line = lines[i];
            // A line that fits still gets dots when it is the last one kept and others were lost.
            // Empty lines never do.
            if (line.End == line.Start || (WidthOf(line) <= box.X && !(linesLost && i == kept - 1)))
                continue;

            var dots = letters[line.End - 1] with { Character = '…' };
            Shape(ref dots);
            // The dots take the slot of the first letter that is dropped, or of the line's break.
            var end = line.End;
            // With a width of 48, dots of 8 and a box of 50, dropping a letter of 10 leaves 46,
            // which fits. If nothing fits, the dots stand alone.
            for (var width = WidthOf(line); end > line.Start && width + dots.Advance > box.X; )
                width -= letters[--end].Advance;
            letters[end] = dots;
            lines[i] = line with { End = end + 1 };
        }
    }

    private void Place(Vector2 box)
    {
        var extent = Vector2.Zero;
        for (var i = 0; i < lines.Count; i++)
        {
            extent.X = MathF.Max(extent.X, WidthOf(lines[i]));
            // Line spacing stretches every line but the last: three lines of 20 at 1.5 take 30 +
            // 30 + 20 = 80.
            extent.Y += HeightOf(lines[i]) * (i < lines.Count - 1 ? format.LineSpacing : 1);
        }
        Extent = extent;

        var align = format.Alignment.ToPoint();
        // An align.Y of 1 puts the text at the top and 0 at the bottom, since y runs down here.
        var top = (box.Y - extent.Y) * (1 - align.Y);
        var placed = 0;
        foreach (var line in lines)
        {
            var size = SizeOf(line);
            // The largest letter sets the baseline for the whole line, and the regular face's
            // measures serve bold text too.
            var pen = new Vector2((box.X - WidthOf(line)) * align.X, top + Typeface.Regular.Ascent * size);
            for (var i = line.Start; i < line.End; i++)
            {
                // Lines run in order without overlapping, so the write index never passes the read
                // index and no unread letter is lost.
                letters[placed++] = letters[i] with { Position = pen };
                pen.X += letters[i].Advance;
            }
            top += Typeface.Regular.LineHeight * size * format.LineSpacing;
        }
        letters.RemoveRange(placed, letters.Count - placed);
    }

    private float WidthOf(Line line)
    {
        var width = 0f;
        foreach (ref readonly var letter in Letters[line.Start..line.End])
            width += letter.Advance;
        // Three advances of 6 at size 10 with spacing 0.1 give 18 - 1 = 17, as nothing follows the
        // last letter.
        return line.End > line.Start ? width - format.LetterSpacing * letters[line.End - 1].Size : 0;
    }

    private float HeightOf(Line line) => Typeface.Regular.LineHeight * SizeOf(line);

    private float SizeOf(Line line)
    {
        // An empty line has no letters to measure, so it takes the format's size and keeps its
        // height.
        var size = line.End > line.Start ? 0 : format.Size;
        foreach (ref readonly var letter in Letters[line.Start..line.End])
            size = MathF.Max(size, letter.Size);
        return size;
    }

    /// <summary>
    /// End is exclusive; a break or the space wrapped at lies between two lines and belongs to
    /// neither.
    /// </summary>
    private readonly record struct Line(int Start, int End);
}
