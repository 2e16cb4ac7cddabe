using System.Globalization;

namespace Vorn.Engine.UI;

/// <summary>Text with the tags <c>b</c>, <c>i</c>, <c>size</c> and <c>color</c>. Any other tag is shown as it stands.</summary>
public static class RichText
{
    // An invisible character after the bracket spoils a tag, and stays through upper-casing, cutting and joining.
    private const char Joiner = '\u2060';
    private const int MaxSize = 500;

    // Each thread has its own, since the log reads messages on whichever thread writes them.
    [ThreadStatic]
    private static Stack<float>? sizes;

    [ThreadStatic]
    private static Stack<Color?>? colors;

    /// <summary>
    /// Units below which a <c>size</c> tag does not shrink text, so that a small note stays legible on a small screen.
    /// A text that is smaller as a whole keeps its own size.
    /// </summary>
    public static float SmallestSize { get; set; }

    private static Stack<float> Sizes => sizes ??= [];

    private static Stack<Color?> Colors => colors ??= [];

    private static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> NamedColors = new Dictionary<
        string,
        uint
    >(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["silver"] = 0xC0C0C0,
        ["red"] = 0xFF4B4B,
        ["green"] = 0x4BD66B,
        ["lime"] = 0x7CFF4B,
        ["blue"] = 0x4B9BFF,
        ["lightblue"] = 0xADD8E6,
        ["yellow"] = 0xFFE14B,
        ["orange"] = 0xFFA500,
        ["cyan"] = 0x4BF0FF,
        ["magenta"] = 0xFF4BF0,
        ["purple"] = 0xA064F0,
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Makes a player's text safe to put into rich text: it is shown exactly as it was typed.</summary>
    public static string Literal(string? text) => text?.Replace("<", "<\u2060") ?? "";

    /// <summary>The characters that a reader sees.</summary>
    public static string Plain(string text)
    {
        var letters = new List<Letter>();
        Parse(text, new TextFormat(1, Bold: false, Rich: true, Alignment.Left), letters);
        return string.Concat(letters.Select(letter => letter.Character));
    }

    internal static void Parse(ReadOnlySpan<char> text, in TextFormat format, List<Letter> letters)
    {
        Sizes.Clear();
        Colors.Clear();
        var style = new Letter(' ', format.Size, format.Bold, Italic: false, Color: null);
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (
                format.Rich
                && character == '<'
                && text[i..].IndexOf('>') is > 0 and var length
                && Apply(text.Slice(i + 1, length - 1), format, ref style)
            )
                i += length;
            else if (character is not (Joiner or '\r'))
                letters.Add(style with { Character = character == '\t' ? ' ' : character });
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, in TextFormat format, ref Letter style)
    {
        if (Is(tag, "b") || Is(tag, "/b"))
            style.Bold = tag[0] != '/' || format.Bold;
        else if (Is(tag, "i") || Is(tag, "/i"))
            style.Italic = tag[0] != '/';
        else if (Is(tag, "/size"))
            style.Size = Sizes.TryPop(out var outer) ? outer : format.Size;
        else if (Is(tag, "/color"))
            style.Color = Colors.TryPop(out var outer) ? outer : null;
        else if (
            float.TryParse(ValueOf(tag, "size="), CultureInfo.InvariantCulture, out var size)
            && size is > 0 and <= MaxSize
        )
        {
            Sizes.Push(style.Size);
            style.Size = MathF.Max(size, MathF.Min(SmallestSize, format.Size));
        }
        else if (ParseColor(ValueOf(tag, "color=")) is { } color)
        {
            Colors.Push(style.Color);
            style.Color = color;
        }
        else
            return false;
        return true;
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag, string prefix) =>
        tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? tag[prefix.Length..].Trim("\"'") : [];

    private static Color? ParseColor(ReadOnlySpan<char> value) =>
        NamedColors.TryGetValue(value, out var rgb) ? Color.Hex(rgb)
        : Color.TryParse(value, out var color) ? color
        : null;
}
