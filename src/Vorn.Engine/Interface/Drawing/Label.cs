namespace Vorn.Engine.UI;

/// <summary>A text in a box.</summary>
public sealed class Label : Graphic
{
    /// <summary>A copy of the letters just below them, to keep them readable over the world. Clear for none.</summary>
    public Color Shadow;

    [Copied]
    private TextFormat format = new(Size: 16, Bold: false, Rich: true, Alignment.Left);
    private float? naturalWidth;
    private (float Width, float Height)? heightAt;

    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value ?? ""))
                (naturalWidth, heightAt) = (null, null);
        }
    } = "";

    /// <summary>The height of an em, in canvas units.</summary>
    public float FontSize
    {
        get => format.Size;
        set => Reformat(format with { Size = value });
    }

    public bool Bold
    {
        get => format.Bold;
        set => Reformat(format with { Bold = value });
    }

    /// <summary>Whether tags are obeyed. See <see cref="UI.RichText"/>.</summary>
    public bool Rich
    {
        get => format.Rich;
        set => Reformat(format with { Rich = value });
    }

    public Alignment Alignment
    {
        get => format.Alignment;
        set => Reformat(format with { Alignment = value });
    }
    public bool Wrap
    {
        get => format.Wrap;
        set => Reformat(format with { Wrap = value });
    }
    public TextOverflow Overflow
    {
        get => format.Overflow;
        set => Reformat(format with { Overflow = value });
    }

    /// <summary>Extra room after each letter, in ems.</summary>
    public float LetterSpacing
    {
        get => format.LetterSpacing;
        set => Reformat(format with { LetterSpacing = value });
    }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => format.LineSpacing;
        set => Reformat(format with { LineSpacing = value });
    }

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => naturalWidth ??= TextLayout.Measure(Text, format).X;

    /// <summary>The height of all lines at the box's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Wrap ? Rect.Size.X : float.MaxValue;
            if (heightAt?.Width != width)
                heightAt = (width, TextLayout.Measure(Text, format, width).Y);
            return heightAt.Value.Height;
        }
    }

    internal TextFormat Format => format;

    /// <summary>Sets the text from a buffer; an unchanged text allocates nothing.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Text))
            Text = text.ToString();
    }

    internal override void Draw(UiDrawList list, in UiBox box, Color color) =>
        list.AddText(list.Layouts.For(this, box.Size), box, color, Shadow);

    private void Reformat(TextFormat value)
    {
        if (Change(ref format, value))
            (naturalWidth, heightAt) = (null, null);
    }
}
