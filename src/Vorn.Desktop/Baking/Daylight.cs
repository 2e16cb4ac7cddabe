namespace Vorn.Desktop;

/// <summary>The light that falls on a scene from outside, in linear colours.</summary>
/// <param name="Sky">What a surface open to the whole sky receives.</param>
/// <param name="Ground">What arrives from below, where the scene has no ground of its own.</param>
internal readonly record struct Daylight(Vector3 ToSun, Vector3 Sun, Vector3 Sky, Vector3 Ground);
