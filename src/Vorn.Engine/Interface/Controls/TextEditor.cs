namespace Vorn.Engine.UI;

/// <summary>A line of text with a caret and a selection, and the edits that a keyboard can make to it.</summary>
internal struct TextEditor()
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    public readonly int SelectionStart => Math.Min(Caret, Anchor);
    public readonly int SelectionLength => Math.Abs(Caret - Anchor);
    public readonly string Selection => Text.Substring(SelectionStart, SelectionLength);

    public readonly bool IsSameAs(TextEditor other) => (Text, Caret, Anchor) == (other.Text, other.Caret, other.Anchor);

    public void Replace(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    /// <summary>Moves one letter or word to the left (-1) or right (1).</summary>
    public void Step(int direction, bool word, bool select)
    {
        if (SelectionLength > 0 && !select)
            MoveTo(direction < 0 ? SelectionStart : SelectionStart + SelectionLength);
        else
            MoveTo(word ? WordEdge(direction) : Caret + direction, select);
    }

    /// <summary>Removes the selection, or else one letter or word to the left (-1) or right (1).</summary>
    public void Erase(int direction, bool word)
    {
        if (SelectionLength == 0)
            Step(direction, word, select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Puts as much of <paramref name="text"/> as fits in place of the selection.</summary>
    public void Insert(string text, int maxLength)
    {
        var start = SelectionStart;
        var rest = Text.Remove(start, SelectionLength);
        var fitting = text[..Math.Clamp(maxLength - rest.Length, 0, text.Length)];
        Text = rest.Insert(start, fitting);
        MoveTo(start + fitting.Length);
    }

    private readonly int WordEdge(int direction)
    {
        var ahead = direction < 0 ? -1 : 0;
        var index = Caret;
        for (var inWord = false; (uint)(index + ahead) < Text.Length; index += direction)
        {
            var isSpace = Text[index + ahead] == ' ';
            if (isSpace && inWord)
                break;
            inWord = !isSpace;
        }
        return index;
    }
}
