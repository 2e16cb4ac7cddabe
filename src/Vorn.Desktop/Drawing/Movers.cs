/*
 * Collects the renderers that StaticPiece does not take, with their bounds and poses, and finds
 * their meshes on the graphics card. Gather rebuilds the list and paints new pictures before the
 * passes read All; MeshOf later turns an entry into its mesh.
 */
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Everything that is drawn apart from the still world, gathered once for all the passes of a frame.</summary>
internal sealed class Movers : IDisposable
{
    private readonly List<Mover> all = [];
    private readonly MeshCache meshes = new();
    private readonly NewPictures newPictures = new();

    /// <summary>
    /// Looks straight into the list, which the next Gather refills, so a span must not be kept
    /// across frames.
    /// </summary>
    public ReadOnlySpan<Mover> All => CollectionsMarshal.AsSpan(all);

    public void Gather()
    {
        all.Clear();
        meshes.EndFrame();
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            var renderer = Renderer.Live[i];
            if (renderer.Material is not { } material || StaticPiece.Takes(renderer))
                continue;
            // Effects without bounds and meshes without indices stay out of the list.
            if (renderer is EffectRenderer { Bounds: { } bounds })
                all.Add(new(renderer, material, bounds, Matrix4x4.Identity));
            else if (renderer is MeshRenderer { Mesh: { Indices.Length: > 0 } mesh } solid)
                all.Add(Place(solid, mesh, material));
            newPictures.Add(material.BaseMap);
            newPictures.Add(material.DetailMap);
        }
        newPictures.Paint();
    }

    /// <summary>Null for an effect, which has no mesh of its own.</summary>
    public GpuMesh? MeshOf(in Mover mover) =>
        mover.Renderer is MeshRenderer { Mesh: { } mesh } renderer ? meshes.Get(renderer, mesh) : null;

    public void Dispose() => meshes.Dispose();

    private Mover Place(MeshRenderer renderer, Mesh mesh, Material material)
    {
        if (PosedMesh.Applies(renderer, mesh))
        {
            var posed = meshes.Posed((SkinnedRenderer)renderer);
            // Arguments run from left to right, so FollowBones has finished before Poses is read.
            // The bounds come from the bones here, not from the renderer's transform.
            return new(renderer, material, posed.FollowBones(mesh), Matrix4x4.Identity, posed.Poses);
        }

        var pose = renderer.Transform.ToWorld;
        return new(renderer, material, mesh.Bounds.Transformed(pose), pose);
    }
}
