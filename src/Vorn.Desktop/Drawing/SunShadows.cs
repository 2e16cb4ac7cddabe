namespace Vorn.Desktop;

/// <summary>
/// The scene's depth as the sun sees it. The still world is drawn once; each frame the patches that moving things
/// covered are put back from that, and they are drawn again. So a surface needs one look-up for both kinds of shadow.
/// </summary>
internal sealed unsafe class SunShadows(TextureCache textures) : IDisposable
{
    /// <summary>Metres that a shadow is taken to reach at most, when asking whether it can be seen.</summary>
    private const float ShadowLength = 6;

    /// <summary>A thing this much smaller than its distance casts no shadow worth drawing.</summary>
    private const float SmallestCaster = 0.03f;

    private static readonly Bounds EmptySceneArea = Bounds.Around(default, new(40));

    private readonly ShaderFamily shaders = new("caster.vert", "caster.frag");
    private readonly List<Bounds> patches = [];
    private (RenderTarget Still, RenderTarget Live)? maps;
    private (int World, int Size) drawnFor;
    private Vector3 toSun;

    /// <summary>From the world to 0 to 1 across the map and in depth.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    public int Size => drawnFor.Size;

    /// <summary>Metres.</summary>
    public float TexelWidth { get; private set; }

    public void Refresh(StaticWorld world, Vector3 toSun)
    {
        var wanted = (world.Version, QualityProfile.Current.ShadowMapSize);
        if (drawnFor == wanted)
            return;

        if (Size != wanted.ShadowMapSize)
        {
            FreeMaps();
            maps = wanted.ShadowMapSize > 0 ? (NewMap(wanted.ShadowMapSize), NewMap(wanted.ShadowMapSize)) : null;
        }
        (drawnFor, this.toSun) = (wanted, toSun);
        patches.Clear();
        if (maps is not var (still, live))
            return;

        var area = world.Baked?.Area ?? EmptySceneArea;
        WorldToMap = Projections.BoxAlong(-toSun, area.Min, area.Max);
        var columns = Matrix4x4.Transpose(WorldToMap);
        TexelWidth = 1 / (Size * MathF.Min(columns.X.AsVector3().Length(), columns.Y.AsVector3().Length()));

        still.Bind();
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBit);
        BeginCasters();
        world.DrawShadows(material => Use(material, Matrix4x4.Identity, bothSides: true));
        EndCasters();
        live.CopyFrom(still.Id, Gl.DepthBit, 0, 0, Size, Size);
    }

    /// <summary>Draws the movers whose shadows the view may show.</summary>
    public void DrawMovers(Movers movers, View view)
    {
        if (maps is not var (still, live))
            return;

        foreach (var (min, max) in patches)
            live.CopyFrom(still.Id, Gl.DepthBit, (int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
        patches.Clear();

        live.Bind();
        BeginCasters();
        foreach (ref readonly var mover in movers.All)
        {
            if (!Casts(mover, view) || movers.MeshOf(mover) is not { } mesh)
                continue;
            Use(mover.Material, mover.Pose, mover.Material.DoubleSided, mover.Bones);
            mesh.Draw();
            NotePatch(mover.Bounds);
        }
        EndCasters();
    }

    /// <summary>Without movers for the weapon's camera, which stands inside its owner's shadow.</summary>
    public void Bind(bool withMovers) => (withMovers ? maps?.Live : maps?.Still)?.Depth?.Bind(TextureSlot.ShadowMap);

    public void Dispose()
    {
        shaders.Dispose();
        FreeMaps();
    }

    private static RenderTarget NewMap(int size)
    {
        var depth = new GpuTexture(size, size, storage: Gl.Depth16);
        depth.Set(Gl.CompareMode, Gl.CompareToReference);
        return new(null, depth);
    }

    private bool Casts(in Mover mover, View view)
    {
        var renderer = mover.Renderer;
        var isSeen = renderer.Shadows == ShadowCasting.On && view.Layers.Contains(renderer.SceneObject.Layer);
        if (mover.IsBlended || mover.Material.IsWater || !(isSeen || renderer.Shadows == ShadowCasting.ShadowsOnly))
            return false;

        var (bounds, distance) = (mover.Bounds, view.DistanceTo(mover.Bounds));
        var cast = -toSun * MathF.Min(ShadowLength, MathF.Max(bounds.Size.Y, 2) / MathF.Max(toSun.Y, 0.1f));
        return distance < QualityProfile.Current.MovingShadowRange
            && mover.Size > MathF.Min(distance * SmallestCaster, 1)
            && view.Sees(bounds.Including(new Bounds(bounds.Min + cast, bounds.Max + cast)), mover.Size);
    }

    private void NotePatch(Bounds bounds)
    {
        var patch = bounds.Transformed(WorldToMap * Matrix4x4.CreateScale(Size)).Grown(2);
        patches.Add(new(Vector3.Max(patch.Min, Vector3.Zero), Vector3.Clamp(patch.Max, Vector3.Zero, new(Size))));
    }

    private void BeginCasters()
    {
        SurfacePainter.SetBlend(BlendMode.Opaque);
        Gl.DepthRange(0, 1);

        // What stands between the area and the sun still shades it; the rim stays clear, and lights all beyond it.
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(1, 1, Size - 2, Size - 2);
    }

    private static void EndCasters()
    {
        Gl.Disable(Gl.DepthClamp);
        Gl.Disable(Gl.ScissorTest);
    }

    private void Use(Material material, in Matrix4x4 pose, bool bothSides, Matrix4x4[]? bones = null)
    {
        var holes = material.Blend == BlendMode.Cutout ? material.BaseMap : null;
        if (holes is not null)
            textures.Get(holes).Bind(TextureSlot.BaseMap);
        var features = (holes is null ? 0 : ShaderFeatures.Cutout) | (bones is null ? 0 : ShaderFeatures.Skinned);
        var program = shaders.Use(features);
        program.Set(Uniform.Model, pose * WorldToMap * Projections.UnitToClip);
        if (bones is not null)
            program.Set(Uniform.Bones, bones);
        program.Set(Uniform.BasePlacement, SurfacePainter.BasePlacementOf(material));
        Gl.Switch(Gl.CullFace, !bothSides);
        Gl.FrontFace(pose.GetDeterminant() < 0 ? Gl.CounterClockwise : Gl.Clockwise);
    }

    private void FreeMaps()
    {
        maps?.Still.Dispose();
        maps?.Live.Dispose();
    }
}
