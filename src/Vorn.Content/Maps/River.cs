/*
 * Ties three things together: a render texture that the water's material reads, a mirror camera
 * that draws into it, and a child transform raised by the given level, which both reflection
 * components use as their plane.
 */
namespace Vorn.Content;

/// <summary>Makes a map's open water flow, and mirror its banks.</summary>
internal static class River
{
    /// <summary>Texture widths a second.</summary>
    private const float Flow = 0.05f;

    public static void Enliven(MeshRenderer water, float level)
    {
        var mirrorImage = new RenderTexture(640, 360) { Repeats = false };
        water.SceneObject.IsStatic = false;
        water.Shadows = ShadowCasting.Off;
        // Copied because the next line ties the material to this water's mirror image, which would
        // otherwise reach everything that shares the surface's material.
        water.Material = Surface.Water.Material.Copy();
        (water.Material.IsWater, water.Material.Reflection) = (true, mirrorImage);
        water.SceneObject.Add(new kv_MaterialOffset { YOffset = Flow });

        var surface = water.SceneObject.AddChild("Surface", Vector3.Up * level).Transform;
        var mirror = water.SceneObject.AddChild("Reflection");
        mirror.Add(
            new Camera
            {
                Target = mirrorImage,
                MirrorPlane = surface,
                VisibleLayers = LayerMask.All.Without(GameLayers.FirstPerson),
            }
        );
        mirror.Add(
            new WaterReflection
            {
                reflectionPlane = surface,
                outputTexture = mirrorImage,
                copyCameraParamerers = true,
            }
        );
    }
}
