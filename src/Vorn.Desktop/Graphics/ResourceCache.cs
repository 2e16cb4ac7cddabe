namespace Vorn.Desktop;

/// <summary>What the graphics card holds for engine objects. Whatever goes unused for a while is freed.</summary>
internal sealed class ResourceCache<TKey, TResource>(Func<TKey, TResource> make) : IDisposable
    where TKey : class
    where TResource : IDisposable
{
    private const int FramesBetweenSweeps = 4096;

    private readonly Dictionary<TKey, (TResource Resource, bool IsUsed)> entries = [];
    private int frames;

    public TResource Get(TKey key)
    {
        var resource = entries.TryGetValue(key, out var entry) ? entry.Resource : make(key);
        if (!entry.IsUsed)
            entries[key] = (resource, true);
        return resource;
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (key, (resource, isUsed)) in entries)
        {
            if (isUsed)
            {
                entries[key] = (resource, false);
                continue;
            }
            resource.Dispose();
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Resource.Dispose();
        entries.Clear();
    }
}
