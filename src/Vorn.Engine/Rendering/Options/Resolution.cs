namespace Vorn.Engine;

/// <summary>A size in pixels that the game can be shown at, with the display's frames a second.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);
