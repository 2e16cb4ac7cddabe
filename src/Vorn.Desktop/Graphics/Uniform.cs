namespace Vorn.Desktop;

/// <summary>The values that change from draw to draw, named as the shaders name them.</summary>
internal enum Uniform
{
    Model,
    Tint,
    Glow,
    Finish,
    BasePlacement,
    DetailPlacement,
    LightAbove,
    LightBelow,
    Bones,
    Rim,
}
