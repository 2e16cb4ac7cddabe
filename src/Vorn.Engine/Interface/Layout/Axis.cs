namespace Vorn.Engine.UI;

/// <summary>A direction on the screen. Its value indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
