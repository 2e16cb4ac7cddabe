namespace Vorn.Engine.UI;

/// <summary>
/// Four corners in pixels from the bottom left of the screen, anticlockwise, each with its place in the picture
/// from (0, 0) at the top left. The last two corners of a triangle are the same.
/// </summary>
public struct UiQuad
{
    public Vector2 A,
        B,
        C,
        D;
    public Vector2 UvA,
        UvB,
        UvC,
        UvD;
    public Color Color;

    /// <summary>Null for the glyph atlas, which also holds the white of plain colours.</summary>
    public Texture? Texture;

    /// <summary>Nothing is drawn outside this.</summary>
    public PixelArea Clip;
}
