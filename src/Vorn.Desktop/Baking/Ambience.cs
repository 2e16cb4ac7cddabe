namespace Vorn.Desktop;

/// <summary>The light at a place, for things that move: what falls on upward and downward faces, and the sun's share.</summary>
internal readonly record struct Ambience(Vector3 Above, Vector3 Below, float Sun);
