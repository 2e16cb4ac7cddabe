namespace Vorn.Engine;

/// <summary>The body that a navigation mesh is baked for. Lengths are in metres, the slope in degrees.</summary>
public sealed record Walker(float Radius = 0.3f, float Height = 1.8f, float StepHeight = 0.45f, float MaxSlope = 46);
