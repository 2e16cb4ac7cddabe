namespace Vorn.Engine;

/// <summary>A corner of one of the four-sided faces that effects are drawn with, in world space.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, Color Color);
