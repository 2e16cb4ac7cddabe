namespace Vorn.Desktop;

/// <summary>The optional parts of the shaders. Each is a macro there: <c>SoftShadows</c> is <c>SOFT_SHADOWS</c>.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Baked = 1 << 0,
    Shadowed = 1 << 1,
    SoftShadows = 1 << 2,
    Textured = 1 << 3,
    Detailed = 1 << 4,
    Layered = 1 << 5,
    Glossy = 1 << 6,
    Water = 1 << 7,
    Mirrored = 1 << 8,
    Cutout = 1 << 9,
    Solid = 1 << 10,
    TwoSided = 1 << 11,
    Unlit = 1 << 12,
    FadesInHaze = 1 << 13,
    SmoothEdges = 1 << 14,
    Fringes = 1 << 15,
    MotionBlur = 1 << 16,
    Occlusion = 1 << 17,
    Bloom = 1 << 18,
    Skinned = 1 << 19,
    Rim = 1 << 20,
    Lamps = 1 << 21,
    SunBehind = 1 << 22,
}
