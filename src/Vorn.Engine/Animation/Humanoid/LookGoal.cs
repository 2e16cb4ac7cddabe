namespace Vorn.Engine;

/// <summary>A world point for the head to face.</summary>
/// <param name="Position">The point.</param>
/// <param name="Weight">Scales the whole effect.</param>
/// <param name="Body">The share of the turn that the spine and chest make.</param>
/// <param name="Head">The share of what is left that the head makes.</param>
/// <param name="Clamp">0 can look straight behind; 1 cannot turn at all.</param>
public readonly record struct LookGoal(Vector3 Position, float Weight, float Body, float Head, float Clamp);
