namespace Vorn.Engine.UI;

/// <summary>One visible character with its style and, once laid out, its place.</summary>
internal record struct Letter(char Character, float Size, bool Bold, bool Italic, Color? Color)
{
    public int Glyph;
    public float Advance;

    /// <summary>The start of its baseline, from the top left of the box, y down.</summary>
    public Vector2 Position;
}
