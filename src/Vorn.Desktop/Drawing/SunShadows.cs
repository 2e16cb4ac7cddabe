namespace Vorn.Desktop;

/// <summary>
/// The scene's depth as the sun sees it. The still world is drawn once. Each frame the moving things are drawn over it
/// for the main camera, and then the patches that they covered are drawn again from the still world's clusters there.
/// So a surface needs one look-up for both kinds of shadow, and one map holds both.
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
    private Bounds[] casters = [];
    private RenderTarget? map;
    private StaticWorld? world;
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
            map?.Dispose();
            map = wanted.ShadowMapSize > 0 ? NewMap(wanted.ShadowMapSize) : null;
        }
        (drawnFor, this.toSun, this.world) = (wanted, toSun, world);
        patches.Clear();
        if (map is null)
            return;

        var area = world.Baked?.Area ?? EmptySceneArea;
        WorldToMap = Projections.BoxAlong(-toSun, area.Min, area.Max);
        var columns = Matrix4x4.Transpose(WorldToMap);
        TexelWidth = 1 / (Size * MathF.Min(columns.X.AsVector3().Length(), columns.Y.AsVector3().Length()));

        map.Bind();
        Gl.DepthMask(1);
        Gl.Clear(Gl.DepthBit);
        BeginCasters();
        world.DrawShadows(UseStill);
        EndCasters();
        var toMap = WorldToMap * Matrix4x4.CreateScale(Size);
        casters = [.. world.CasterBounds.Select(bounds => bounds.Transformed(toMap))];
    }

    /// <summary>Draws the movers whose shadows the view may show, until <see cref="Restore"/>.</summary>
    public void DrawMovers(Movers movers, View view)
    {
        if (map is null)
            return;

        map.Bind();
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

    /// <summary>
    /// Takes the movers out of the map again, for the cameras that must not see their shadows, such as the weapon's,
    /// which stands inside its owner's shadow. Each patch is cleared and the still world's clusters there drawn again:
    /// as the nearest depth wins whatever the order, the patch comes back as it was. Leaves the map bound.
    /// </summary>
    public void Restore()
    {
        if (map is null || world is null || patches.Count == 0)
            return;

        map.Bind();
        BeginCasters();
        Gl.DepthMask(1);
        foreach (var (min, max) in patches)
        {
            // The rim stays clear, as the casters' scissor keeps it.
            var (left, bottom) = ((int)MathF.Max(min.X, 1), (int)MathF.Max(min.Y, 1));
            var (right, top) = ((int)MathF.Min(max.X, Size - 1), (int)MathF.Min(max.Y, Size - 1));
            if (right <= left || top <= bottom)
                continue;
            Gl.Scissor(left, bottom, right - left, top - bottom);
            Gl.Clear(Gl.DepthBit);
            world.DrawShadows(UseStill, cluster => Touches(casters[cluster], min, max));
        }
        EndCasters();
        patches.Clear();
    }

    /// <summary>Until <see cref="Restore"/>, with the movers' shadows in it.</summary>
    public void Bind() => map?.Depth?.Bind(TextureSlot.ShadowMap);

    public void Dispose()
    {
        shaders.Dispose();
        map?.Dispose();
    }

    private static bool Touches(Bounds onMap, Vector3 min, Vector3 max) =>
        onMap.Min.X <= max.X + 1 && onMap.Max.X >= min.X - 1 && onMap.Min.Y <= max.Y + 1 && onMap.Max.Y >= min.Y - 1;

    private void UseStill(Material material) => Use(material, Matrix4x4.Identity, bothSides: true);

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
}
