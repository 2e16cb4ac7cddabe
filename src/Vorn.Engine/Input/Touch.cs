namespace Vorn.Engine;

/// <summary>A finger on the screen, in pixels from the bottom left. Its id lasts until it lifts.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);
