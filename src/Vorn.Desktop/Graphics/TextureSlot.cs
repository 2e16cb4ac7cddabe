namespace Vorn.Desktop;

/// <summary>The texture units, named as the shaders name their samplers.</summary>
internal enum TextureSlot
{
    BaseMap,
    DetailMap,
    Lightmap,
    ShadowMap,
    Layer1,
    Layer2,
    Layer3,
    Reflection,
}
