using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Draws what never moves, and bakes it anew when that or the daylight has changed.</summary>
internal sealed unsafe class StaticWorld : IDisposable
{
    /// <summary>Metres from which a face is drawn even if it seems hidden: it is what shows through a narrow gap.</summary>
    private const float BackdropSize = 6;

    private static readonly List<MeshRenderer> Unmade = [];

    private readonly GpuMesh mesh = new();
    private readonly GpuMesh casters;
    private readonly List<(Material Material, int First, int Count, Bounds Bounds)> casterClusters = [];
    private readonly ShaderFamily depthOnly = new("caster.vert", "caster.frag");
    private readonly GpuTexture lightmap = new(1, 1);
    private readonly List<(Material Material, int First, int Count, bool FacesSun)> draws = [];
    private readonly List<(float Distance, int Cluster)> inView = [];
    private readonly List<int> indices = [];
    private readonly List<int> turnedAway = [];

    // For each batch and cluster, how many of its indices, from the first, belong to triangles that may face the sun.
    private int[][] sunward = [];

    // Which clusters of which batches the index buffer holds, in the order of the batches and clusters. While a view
    // sees the same ones, the buffer and its draws stand.
    private readonly List<(int Batch, int Cluster)> seen = [];
    private readonly List<(int Batch, int Cluster)> uploaded = [];
    private bool holdsView;
    private bool collectionDue;
    private (int Renderers, Daylight Daylight)? bakedFrom;

    public StaticWorld() => casters = new(mesh);

    /// <summary>Null while nothing in the scene is static.</summary>
    public BakedWorld? Baked { get; private set; }

    /// <summary>Rises with each bake.</summary>
    public int Version { get; private set; }

    public void Refresh(SceneLighting lighting, Daylight daylight)
    {
        if (collectionDue)
        {
            collectionDue = false;
            BakedWorld.CollectAll();
        }
        MakeNewMeshes();
        var state = (Fingerprint(), daylight);
        if (bakedFrom == state)
            return;

        (bakedFrom, Baked, holdsView) = (state, null, false);
        casterClusters.Clear();
        Version++;
        var clock = Stopwatch.StartNew();
        if (BakedWorld.OfLiveScenes(lighting, daylight) is not { } baked)
            return;

        Take(baked, daylight.ToSun);
        // The bake leaves a hundred megabytes behind. Better to collect them while loading than in a fight, and in the
        // next frame rather than this one: the scene's first picture, which a player waits for, need not wait for them,
        // and no slot of this frame's holds the copies that the card now has. A bake made ahead had its own garbage
        // collected where it was made, and leaves only those copies.
        collectionDue = true;
        var triangles = baked.Batches.Sum(batch => batch.Clusters.Sum(cluster => cluster.Indices.Length / 3));
        var how = baked.IsFromCache ? "with the light kept from before" : "with the light worked out anew";
        Log.Info(
            $"Baked {triangles} triangles and {baked.Lightmap.SampleCount} texels in {clock.ElapsedMilliseconds} ms, {how}."
        );
    }

    /// <summary>
    /// Sends a bake to the graphics card and lets the copies go. A frame of its own, so that no slot of the caller's
    /// holds them through the collection that follows.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Take(BakedWorld baked, Vector3 toSun)
    {
        Baked = baked;
        FaceTheSun(baked, toSun);
        mesh.SetVertices(baked.Vertices);
        KeepCasters(baked);
        lightmap.Upload(Lightmap.Width, baked.Lightmap.Height, MemoryMarshal.AsBytes(baked.Lightmap.Pixels.AsSpan()));
        baked.ForgetUploaded();
    }

    public ReadOnlySpan<Facet> OccludersFor(Camera camera) =>
        Baked is not null
        && camera.MirrorPlane is null
        && (Baked.OccluderLayers & ~camera.VisibleLayers) == LayerMask.None
            ? Baked.Occluders
            : [];

    public void Draw(View view, SurfacePainter painter)
    {
        var batches = Baked?.Batches ?? [];
        seen.Clear();
        for (var i = 0; i < batches.Length; i++)
        {
            if (view.Layers.Contains(batches[i].Key.Layer) && batches[i].Key.Shadows != ShadowCasting.ShadowsOnly)
                Find(i, batches[i], view);
        }
        if (seen.Count == 0)
            return;

        // The order from near to far is the one of when the clusters came into view: it only spares a little overdraw
        // in the depth pass, and sending every index again costs more.
        if (!holdsView || !CollectionsMarshal.AsSpan(seen).SequenceEqual(CollectionsMarshal.AsSpan(uploaded)))
        {
            Begin();
            for (var start = 0; start < seen.Count; )
            {
                var batch = seen[start].Batch;
                var end = start;
                while (end < seen.Count && seen[end].Batch == batch)
                    end++;
                Queue(batches[batch], sunward[batch], view, start, end);
                start = end;
            }
            Upload();
            uploaded.Clear();
            uploaded.AddRange(seen);
            holdsView = true;
        }
        LayDepth(view);
        lightmap.Bind(TextureSlot.Lightmap);
        foreach (var (material, first, count, facesSun) in draws)
        {
            painter.UseBaked(material, facesSun);
            mesh.Draw(first, count);
        }
    }

    /// <summary>Where each cluster that casts shadows lies, in the order that <see cref="DrawShadows"/> counts them.</summary>
    public IEnumerable<Bounds> CasterBounds => casterClusters.Select(cluster => cluster.Bounds);

    /// <summary>Draws what casts shadows; with <paramref name="takes"/>, only the clusters whose numbers it takes.</summary>
    public void DrawShadows(Action<Material> use, Func<int, bool>? takes = null)
    {
        var (material, first, end) = ((Material?)null, 0, 0);
        for (var i = 0; i < casterClusters.Count; i++)
        {
            var cluster = casterClusters[i];
            if (takes is not null && !takes(i))
                continue;
            // Neighbours in the buffer go in one draw.
            if (cluster.Material == material && cluster.First == end)
            {
                end += cluster.Count;
                continue;
            }
            Flush();
            (material, first, end) = (cluster.Material, cluster.First, cluster.First + cluster.Count);
        }
        Flush();

        void Flush()
        {
            if (material is null || end == first)
                return;
            use(material);
            casters.Draw(first, end - first);
        }
    }

    public void Dispose()
    {
        depthOnly.Dispose();
        casters.Dispose();
        mesh.Dispose();
        lightmap.Dispose();
    }

    /// <summary>
    /// Draws the depth of the solid surfaces before any colour, so that the shading, which is most of what a software
    /// renderer spends on a frame, is done once for each pixel instead of once for each surface behind it. The depth is
    /// laid a hair behind, and the colour drawn after it tests and writes as ever: the picture is the same.
    /// </summary>
    private void LayDepth(View view)
    {
        SurfacePainter.SetBlend(BlendMode.Opaque);
        depthOnly.Use(ShaderFeatures.None).Set(Uniform.Model, view.WorldToClip);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1, 2);
        Gl.Enable(Gl.CullFace);
        Gl.FrontFace(view.IsFlipped ? Gl.CounterClockwise : Gl.Clockwise);
        foreach (var (material, first, count, _) in draws)
        {
            if (material.Blend == BlendMode.Opaque)
                mesh.Draw(first, count);
        }
        Gl.ColorMask(1, 1, 1, 1);
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    private static int Fingerprint()
    {
        var sum = 0;
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            if (Renderer.Live[i] is MeshRenderer renderer && StaticPiece.Takes(renderer))
                sum += HashCode.Combine(renderer, renderer.Material, renderer.Mesh, renderer.Mesh?.Version);
        }
        return sum;
    }

    /// <summary>A map's layout makes its meshes when they are first asked for, and asks for all of them at once.</summary>
    private static void MakeNewMeshes()
    {
        for (var i = 0; i < Renderer.Live.Count; i++)
        {
            var live = Renderer.Live[i];
            if (
                live
                is MeshRenderer { IsWaitingToMake: true, SceneObject.IsStatic: true } renderer
                    and not SkinnedRenderer
            )
                Unmade.Add(renderer);
        }
        if (Unmade.Count == 0)
            return;
        MeshRenderer.MakeAll(Unmade);
        Unmade.Clear();
    }

    /// <summary>Sends the indices of every cluster that casts shadows once, for the shadows to draw any of them.</summary>
    private void KeepCasters(BakedWorld baked)
    {
        casterClusters.Clear();
        Begin();
        foreach (var batch in baked.Batches.Where(batch => batch.Key.Shadows != ShadowCasting.Off))
        {
            foreach (var cluster in batch.Clusters)
            {
                casterClusters.Add((batch.Key.Material, indices.Count, cluster.Indices.Length, cluster.Bounds));
                indices.AddRange(cluster.Indices);
            }
        }
        casters.SetIndices(CollectionsMarshal.AsSpan(indices));
        indices.Clear();
    }

    private void Begin()
    {
        draws.Clear();
        indices.Clear();
    }

    private void Upload() => mesh.SetIndices(CollectionsMarshal.AsSpan(indices), Gl.StreamDraw);

    /// <summary>Notes the clusters of a batch that the view may show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Find(int index, StaticBatch batch, View view)
    {
        for (var i = 0; i < batch.Clusters.Length; i++)
        {
            ref readonly var cluster = ref batch.Clusters[i];
            if (cluster.Detail > BackdropSize ? view.Frames(cluster.Bounds) : view.Sees(cluster.Bounds, cluster.Detail))
                seen.Add((index, i));
        }
    }

    /// <summary>
    /// Adds the clusters of one batch that were found, nearest first: in one draw the triangles that may face the sun,
    /// and in another those that face away from it.
    /// </summary>
    private void Queue(StaticBatch batch, int[] sunwardCounts, View view, int start, int end)
    {
        inView.Clear();
        for (var i = start; i < end; i++)
            inView.Add((view.DistanceTo(batch.Clusters[seen[i].Cluster].Bounds), seen[i].Cluster));
        inView.Sort();
        foreach (var facesSun in (ReadOnlySpan<bool>)[true, false])
        {
            var first = indices.Count;
            foreach (var (_, cluster) in inView)
            {
                var all = batch.Clusters[cluster].Indices.AsSpan();
                indices.AddRange(facesSun ? all[..sunwardCounts[cluster]] : all[sunwardCounts[cluster]..]);
            }
            if (indices.Count > first)
                draws.Add((batch.Key.Material, first, indices.Count - first, facesSun));
        }
    }

    /// <summary>
    /// Puts the triangles of each cluster that face away from the sun after the others, keeping the order of each kind.
    /// The sun lights no part of them whatever the shadows, so they are drawn without looking the shadows up. A
    /// triangle counts only when every corner turns clearly away, so that no normal between them can face the sun.
    /// </summary>
    private void FaceTheSun(BakedWorld baked, Vector3 toSun)
    {
        // Beyond what packing the normals into bytes and reading them back can move a product with the sun's direction.
        const float Margin = 0.02f;
        var vertices = baked.Vertices;
        sunward = new int[baked.Batches.Length][];
        for (var b = 0; b < baked.Batches.Length; b++)
        {
            var clusters = baked.Batches[b].Clusters;
            sunward[b] = new int[clusters.Length];
            for (var c = 0; c < clusters.Length; c++)
            {
                var all = clusters[c].Indices;
                var kept = 0;
                turnedAway.Clear();
                for (var i = 0; i < all.Length; i += 3)
                {
                    var (x, y, z) = (all[i], all[i + 1], all[i + 2]);
                    if (Facing(x) < -Margin && Facing(y) < -Margin && Facing(z) < -Margin)
                    {
                        turnedAway.AddRange(x, y, z);
                        continue;
                    }
                    (all[kept], all[kept + 1], all[kept + 2]) = (x, y, z);
                    kept += 3;
                }
                CollectionsMarshal.AsSpan(turnedAway).CopyTo(all.AsSpan(kept));
                sunward[b][c] = kept;
            }
        }

        float Facing(int vertex)
        {
            var packed = vertices[vertex].Normal;
            var normal = new Vector3((sbyte)packed, (sbyte)(packed >> 8), (sbyte)(packed >> 16)) / 127;
            return Vector3.Dot(normal, toSun);
        }
    }
}
