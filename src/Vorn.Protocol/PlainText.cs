namespace Vorn.Protocol;

/// <summary>
/// The characters that must not travel in a name, nor reach a screen from another player: control characters, line
/// and paragraph breaks, and the marks that turn the direction of the text around.
/// </summary>
public static class PlainText
{
    public static bool IsUnsafe(char character) =>
        char.IsControl(character)
        || character
            is '\u2028' // line separator
                or '\u2029' // paragraph separator
                or '\u061C' // Arabic letter mark
                or '\u200E' // left-to-right mark
                or '\u200F' // right-to-left mark
                or (>= '\u202A' and <= '\u202E') // embeddings and overrides
                or (>= '\u2066' and <= '\u2069'); // isolates

    /// <summary>True when no character of the text is unsafe.</summary>
    public static bool IsPlain(string text) => !text.AsSpan().ContainsAny(Unsafe);

    private static readonly System.Buffers.SearchValues<char> Unsafe = System.Buffers.SearchValues.Create([
        .. Enumerable.Range(0, char.MaxValue + 1).Select(code => (char)code).Where(IsUnsafe),
    ]);
}
