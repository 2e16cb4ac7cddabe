namespace Vorn.Desktop;

/// <summary>Keeps the graphics card's copies of meshes up to date, and bends those that follow bones.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly ResourceCache<Mesh, RigidMesh> rigid = new(mesh => new(mesh));
    private readonly ResourceCache<SkinnedRenderer, PosedMesh> posed = new(renderer => new(renderer));

    /// <summary>A mesh that follows bones comes back in its rest pose, for the vertex shader to bend.</summary>
    public GpuMesh Get(MeshRenderer renderer, Mesh mesh) =>
        PosedMesh.Applies(renderer, mesh) ? Posed((SkinnedRenderer)renderer).Current(mesh) : rigid.Get(mesh).Current();

    public PosedMesh Posed(SkinnedRenderer renderer) => posed.Get(renderer);

    public void EndFrame()
    {
        rigid.EndFrame();
        posed.EndFrame();
    }

    public void Dispose()
    {
        rigid.Dispose();
        posed.Dispose();
    }

    private sealed class RigidMesh(Mesh source) : IDisposable
    {
        private readonly GpuMesh copy = new();
        private int? version;

        public GpuMesh Current()
        {
            if (version == source.Version)
                return copy;

            version = source.Version;
            copy.SetVertices(Vertex.AllOf(source));
            copy.SetIndices(source.Indices);
            return copy;
        }

        public void Dispose() => copy.Dispose();
    }
}
