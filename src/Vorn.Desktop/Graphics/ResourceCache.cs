using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>
/// What the graphics card holds for engine objects. Whatever goes unused for a while is freed, and what
/// <c>isLarge</c> names sooner: a large picture that is shown only for a while, as a map's loading screen is, need not
/// stay through the match that follows.
/// </summary>
internal sealed class ResourceCache<TKey, TResource>(Func<TKey, TResource> make, Func<TKey, bool>? isLarge = null)
    : IDisposable
    where TKey : class
    where TResource : IDisposable
{
    public const int FramesBetweenSweeps = 4096;

    /// <summary>Frames that a large resource is kept unused, and between the sweeps that look for such.</summary>
    public const int FramesKeptLarge = 256;

    private readonly Dictionary<TKey, (TResource Resource, int LastUsed)> entries = [];
    private int frames;

    public TResource Get(TKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            var made = make(key);
            entries[key] = (made, frames);
            return made;
        }
        entry.LastUsed = frames;
        return entry.Resource;
    }

    public void EndFrame()
    {
        frames++;
        if (frames % FramesBetweenSweeps == 0)
            Sweep(FramesBetweenSweeps, _ => true);
        else if (isLarge is not null && frames % FramesKeptLarge == 0)
            Sweep(FramesKeptLarge, isLarge);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Resource.Dispose();
        entries.Clear();
    }

    /// <summary>Frees those of <paramref name="chosen"/> that went unused for the last <paramref name="unused"/> frames.</summary>
    private void Sweep(int unused, Func<TKey, bool> chosen)
    {
        foreach (var (key, (resource, lastUsed)) in entries)
        {
            if (frames - lastUsed < unused || !chosen(key))
                continue;
            resource.Dispose();
            entries.Remove(key);
        }
    }
}
