namespace Vorn;

/// <summary>Makes what another client wrote safe to put on the screen.</summary>
public static class PeerText
{
    /// <summary>One line of bounded length, whose tags show as they were typed.</summary>
    public static string Line(string? text, int maxLength = 64)
    {
        var line = (text ?? "").ReplaceLineEndings(" ");
        return RichText.Literal(line.Length > maxLength ? $"{line[..maxLength]}…" : line);
    }
}
