namespace Vorn.Engine;

/// <summary>Where a cast meets a solid: how far it travelled, the point touched, and the way out of the solid there.</summary>
internal readonly record struct Impact(float Distance, Vector3 Point, Vector3 Normal);
