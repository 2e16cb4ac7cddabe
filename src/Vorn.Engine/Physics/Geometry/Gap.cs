namespace Vorn.Engine;

/// <summary>How something lies to a solid.</summary>
/// <param name="Distance">To the solid's surface, negative inside it.</param>
/// <param name="Point">The nearest point of that surface.</param>
/// <param name="Normal">The way out of the solid there.</param>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);
