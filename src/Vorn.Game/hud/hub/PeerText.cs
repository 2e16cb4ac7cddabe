namespace Vorn;

/// <summary>Makes what another client wrote safe to put on the screen.</summary>
public static class PeerText
{
    /// <summary>
    /// One line of bounded length, shown as it was typed: its tags show as text, a line break becomes a blank, and
    /// control characters and the marks that turn the text's direction around are left out.
    /// </summary>
    public static string Line(string? text, int maxLength = Limits.NameLength)
    {
        var line = string.Concat(
            (text ?? "").ReplaceLineEndings(" ").Where(character => !PlainText.IsUnsafe(character))
        );
        if (line.Length > maxLength)
            line = $"{line[..(char.IsHighSurrogate(line[maxLength - 1]) ? maxLength - 1 : maxLength)]}…";
        return RichText.Literal(line);
    }
}
