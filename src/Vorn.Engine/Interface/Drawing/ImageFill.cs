namespace Vorn.Engine.UI;

/// <summary>The way in which a partly filled image grows.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Round the centre, from twelve o'clock.</summary>
    Clockwise,
    Anticlockwise,
}
