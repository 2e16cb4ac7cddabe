/*
 * Sorts the movers that a camera sees into a solid and a blended list and draws them through the
 * painter. Choose must run for a camera before DrawSolid and DrawBlended. The lists hold indices
 * into the gathered movers, so they are void once those are gathered again. Neighbouring effects
 * may be joined into one mesh.
 */
namespace Vorn.Desktop;

/// <summary>Draws the movers that a camera sees: the solid ones from near to far, and later the rest from far to near.</summary>
internal sealed class MoverPass(Movers movers, SurfacePainter painter, Func<Vector3, Ambience> lightAt) : IDisposable
{
    private readonly List<(float Order, int Mover)> solid = [];
    private readonly List<(float Order, int Mover)> blended = [];
    private readonly EffectBatch effects = new();

    public void Choose(View view, Camera camera)
    {
        solid.Clear();
        blended.Clear();
        for (var i = 0; i < movers.All.Length; i++)
        {
            ref readonly var mover = ref movers.All[i];
            if (!Shows(mover, camera) || !view.Sees(mover.Bounds, mover.Size))
                continue;
            if (mover.IsBlended)
                blended.Add((OrderOf(mover, view), i));
            else
                solid.Add((view.DistanceTo(mover.Bounds), i));
        }
        solid.Sort();
        // The lowest order goes first: decals from -2,065,535 to -2,000,000, water at -1,000,000,
        // then the others by negative distance, so one at 30 comes before one at 5. Equal orders
        // fall back on the index.
        blended.Sort();
        effects.Begin(camera.Transform);
    }

    public void DrawSolid() => Draw(solid);

    public void DrawBlended() => Draw(blended);

    public void Dispose() => effects.Dispose();

    /// <summary>
    /// The last test leaves out a mover whose material reads the texture this camera draws into, as
    /// sampling a texture while drawing to it gives undefined results.
    /// </summary>
    private static bool Shows(in Mover mover, Camera camera) =>
        mover.Renderer.Shadows != ShadowCasting.ShadowsOnly
        && camera.VisibleLayers.Contains(mover.Renderer.SceneObject.Layer)
        && !(camera.Target is { } target && (mover.Material.Reflection == target || mover.Material.BaseMap == target));

    /// <summary>Marks lie on solid surfaces and so go first, in runs of one material. Water lies under most else.</summary>
    private static float OrderOf(in Mover mover, View view) =>
        mover.Renderer is Decal ? -2e6f - (mover.Material.GetHashCode() & 0xFFFF)
        : mover.Material.IsWater ? -1e6f
        : -Vector3.Distance(view.Eye, mover.Bounds.Center);

    private void Draw(List<(float Order, int Mover)> order)
    {
        for (var i = 0; i < order.Count; i++)
        {
            ref readonly var mover = ref movers.All[order[i].Mover];
            if (mover.Renderer is EffectRenderer effect)
            {
                effects.Add(effect);
                // Of three neighbours with the same unlit material, the first two are only added
                // and the third draws them all. Lit effects go singly, because light is looked up
                // at one centre per draw.
                if (i + 1 < order.Count && SharesDraw(mover, movers.All[order[i + 1].Mover]))
                    continue;
            }

            var mesh = movers.MeshOf(mover);
            painter.Use(mover.Material, mover.Pose, mover.Bones, lightAt(mover.Bounds.Center), isEffect: mesh is null);
            (mesh ?? effects.Finish()).Draw();
        }
    }

    private static bool SharesDraw(in Mover one, in Mover next) =>
        next.Renderer is EffectRenderer && next.Material == one.Material && !one.Material.IsLit;
}
