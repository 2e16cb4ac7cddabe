/*
 * Turns a material into graphics card state: a shader variant picked by feature flags, its
 * uniforms, textures, blending and culling. Begin comes first for each view, since UseBaked and
 * Use read the flip and the lamps that it stored. Both go through Apply, which gathers the flags
 * before it asks the shader family for a program, and then set the faces; the caller draws
 * straight after, as the state stands until the next material. SetBlend and BasePlacementOf keep
 * no state here, and the depth and shadow passes share them.
 */
namespace Vorn.Desktop;

/// <summary>Sets the graphics card up to draw with a material.</summary>
internal sealed unsafe class SurfacePainter(TextureCache textures) : IDisposable
{
    private readonly ShaderFamily shaders = new("surface.vert", "surface.frag");
    private bool isFlipped;
    private bool hasLamps;

    /// <param name="hasLamps">
    /// Whether lights that are not baked shine in the view. Without them the shaders leave out their loop, which a
    /// software renderer runs once on every pixel even when it counts no lights.
    /// </param>
    public void Begin(View view, bool hasLamps) => (isFlipped, this.hasLamps) = (view.IsFlipped, hasLamps);

    /// <summary>For the still world, whose vertices are in world space and whose light is in the lightmap.</summary>
    /// <param name="facesSun">False for faces that the sun cannot light, which need no shadows.</param>
    public void UseBaked(Material material, bool facesSun)
    {
        Apply(material, ShaderFeatures.Baked | (facesSun ? 0 : ShaderFeatures.SunBehind));
        SetFaces(bothSides: false, isMirrored: false);
    }

    /// <param name="bones">For a mesh that bones bend, their poses.</param>
    public void Use(Material material, in Matrix4x4 pose, Matrix4x4[]? bones, in Ambience light, bool isEffect)
    {
        // An effect is drawn from both sides too, but without the two-sided shader variant.
        var isTwoSided = material.DoubleSided && !isEffect;
        var features = (isTwoSided ? ShaderFeatures.TwoSided : 0) | (bones is null ? 0 : ShaderFeatures.Skinned);
        var program = Apply(material, features);
        program.Set(Uniform.Model, pose);
        if (bones is not null)
            program.Set(Uniform.Bones, bones);
        program.Set(Uniform.LightAbove, new Vector4(light.Above, light.Sun));
        program.Set(Uniform.LightBelow, new Vector4(light.Below, 0));
        // A pose with a negative determinant, such as a scale of (-1, 1, 1), reverses the winding
        // of its triangles.
        SetFaces(isTwoSided || isEffect, pose.GetDeterminant() < 0);
    }

    public void Dispose() => shaders.Dispose();

    /// <summary>
    /// Tiling in the first two numbers, offset in the last two. SunShadows places its cutout maps
    /// by the same numbers, so the holes in a shadow match those in the surface.
    /// </summary>
    public static Vector4 BasePlacementOf(Material material) =>
        new(material.Tiling, material.BaseMapOffset.X, material.BaseMapOffset.Y);

    public static void SetBlend(BlendMode blend)
    {
        var isSolid = blend is BlendMode.Opaque or BlendMode.Cutout;
        Gl.Switch(Gl.Blend, !isSolid);
        // A blended face leaves the depth as it was, so it hides nothing drawn later. The mask
        // also stops depth clears, so it must be on again before one.
        Gl.DepthMask((byte)(isSolid ? 1 : 0));

        // Blended faces often lie on solid ones, and must win there.
        Gl.Switch(Gl.PolygonOffsetFill, !isSolid);
        // Replaces whatever offset was set before, even for solid blends, so a pass with an offset
        // of its own, like StaticWorld.LayDepth, must set it after this call.
        Gl.PolygonOffset(-1, -4);
        // Additive and stain keep the target's alpha. A stain multiplies: a source of 0.5 with
        // alpha 1 turns 0.8 into 0.4, while a source of 0 with alpha 0 leaves 0.8 alone.
        if (blend == BlendMode.Additive)
            Gl.BlendFuncSeparate(Gl.One, Gl.One, Gl.Zero, Gl.One);
        else if (blend == BlendMode.Stain)
            Gl.BlendFuncSeparate(Gl.DestinationColor, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.One);
        else
            Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }

    private void SetFaces(bool bothSides, bool isMirrored)
    {
        Gl.Switch(Gl.CullFace, !bothSides);
        // A mirrored pose and a flipped view each reverse the winding, so together they cancel out
        // and clockwise is the front again.
        Gl.FrontFace(isMirrored == isFlipped ? Gl.Clockwise : Gl.CounterClockwise);
    }

    private ShaderProgram Apply(Material material, ShaderFeatures features)
    {
        var quality = QualityProfile.Current;
        features |= BlendFeatures(material.Blend) | BindMaps(material, quality);
        // An unlit material skips shadows, gloss, water and rim alike.
        features |= material.IsLit ? LightFeatures(material, quality, features) : ShaderFeatures.Unlit;
        if (material.IsLit && hasLamps)
            features |= ShaderFeatures.Lamps;

        var program = shaders.Use(features);
        program.Set(Uniform.Tint, material.BaseColor.Rgba);
        program.Set(Uniform.Glow, material.Emission.Rgba);
        program.Set(Uniform.Finish, new Vector4(material.Gloss, material.Metal, 0, 0));
        program.Set(Uniform.Rim, material.Rim.Rgba);
        program.Set(Uniform.BasePlacement, BasePlacementOf(material));
        var detailOffset = material.DetailMapOffset;
        // The detail repeats on top of the base tiling: a tiling of 2 and a scale of 4 give 8
        // repeats. The offset is not scaled.
        program.Set(
            Uniform.DetailPlacement,
            new Vector4(material.Tiling * material.DetailScale, detailOffset.X, detailOffset.Y)
        );
        SetBlend(material.Blend);
        return program;
    }

    private ShaderFeatures BindMaps(Material material, QualityProfile quality)
    {
        var features = Bind(material.BaseMap, TextureSlot.BaseMap, ShaderFeatures.Textured);
        if (material.Layers.Length > 0)
        {
            // Fewer layers than slots start over: two layers fill the slots as 0, 1, 0. Layers
            // past the third are not bound.
            for (var slot = TextureSlot.Layer1; slot <= TextureSlot.Layer3; slot++)
                features |= Bind(
                    material.Layers[(slot - TextureSlot.Layer1) % material.Layers.Length],
                    slot,
                    ShaderFeatures.Layered
                );
        }
        if (!quality.RichSurfaces)
            return features;

        return features
            | Bind(material.DetailMap, TextureSlot.DetailMap, ShaderFeatures.Detailed)
            | Bind(quality.Mirrors ? material.Reflection : null, TextureSlot.Reflection, ShaderFeatures.Mirrored);
    }

    private ShaderFeatures Bind(Texture? texture, TextureSlot slot, ShaderFeatures feature)
    {
        // The slot keeps its earlier texture, so the flag must stay off for the shader not to
        // count on it.
        if (texture is null)
            return ShaderFeatures.None;
        textures.Get(texture).Bind(slot);
        return feature;
    }

    private static ShaderFeatures BlendFeatures(BlendMode blend) =>
        blend switch
        {
            BlendMode.Opaque => ShaderFeatures.Solid,
            BlendMode.Cutout => ShaderFeatures.Solid | ShaderFeatures.Cutout,
            BlendMode.Alpha => ShaderFeatures.None,
            _ => ShaderFeatures.FadesInHaze,
        };

    /// <summary>
    /// With a shadow map size of 0 SunShadows has no map to bind, so the look-up is left out. Water
    /// is glossy whatever its gloss or the quality.
    /// </summary>
    private static ShaderFeatures LightFeatures(Material material, QualityProfile quality, ShaderFeatures features) =>
        (
            (features & ShaderFeatures.SunBehind) != 0
                ? 0
                : (quality.ShadowMapSize > 0 ? ShaderFeatures.Shadowed : 0)
                    | (quality.SoftShadows ? ShaderFeatures.SoftShadows : 0)
        )
        | (material.IsWater ? ShaderFeatures.Water | ShaderFeatures.Glossy : 0)
        | (quality.RichSurfaces && material.Gloss > 0 ? ShaderFeatures.Glossy : 0)
        | (material.Rim.A > 0 ? ShaderFeatures.Rim : 0);
}
