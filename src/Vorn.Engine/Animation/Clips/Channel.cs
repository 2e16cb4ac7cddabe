namespace Vorn.Engine;

/// <summary>The part of an object that a track drives.</summary>
internal enum Channel
{
    Position,
    Rotation,
    Scale,
    Number,
}
