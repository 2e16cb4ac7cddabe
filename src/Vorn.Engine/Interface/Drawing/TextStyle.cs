namespace Vorn.Engine.UI;

/// <summary>The look of a text on the overlay.</summary>
public sealed class TextStyle
{
    /// <summary>The height of an em on a screen 720 pixels high; it grows with the screen.</summary>
    public float FontSize = 14;

    public bool Bold;
    public bool Rich = true;
    public Alignment Alignment = Alignment.Center;
    public Color Color = Color.White;
    public Color Shadow = new(0, 0, 0, 0.7f);
}
