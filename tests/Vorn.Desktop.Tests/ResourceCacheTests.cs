namespace Vorn.Desktop.Tests;

public sealed class ResourceCacheTests
{
    private const int Large = ResourceCache<Key, Held>.FramesKeptLarge;
    private const int All = ResourceCache<Key, Held>.FramesBetweenSweeps;

    /// <summary>
    /// Each key is drawn in the first frame and then every so many frames (never again for 0); after the frames run,
    /// it is still held or it was freed, and a key freed and drawn again is made anew.
    /// </summary>
    [Theory]
    [InlineData(true, 0, Large, false)]
    [InlineData(true, 0, Large - 1, true)]
    [InlineData(true, Large - 1, 3 * Large, true)]
    [InlineData(true, 0, All, false)]
    [InlineData(false, 0, Large, true)]
    [InlineData(false, 0, All - 1, true)]
    [InlineData(false, 0, All, false)]
    [InlineData(false, All - 1, 3 * All, true)]
    public void A_resource_goes_once_unused_for_a_while_and_a_large_one_sooner(
        bool isLarge,
        int drawnEvery,
        int frames,
        bool isHeld
    )
    {
        var key = new Key(isLarge);
        List<Held> made = [];
        var cache = new ResourceCache<Key, Held>(
            _ =>
            {
                made.Add(new());
                return made[^1];
            },
            drawn => drawn.IsLarge
        );

        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == 0 || drawnEvery > 0 && frame % drawnEvery == 0)
                Assert.Same(cache.Get(key), made[0]);
            cache.EndFrame();
        }

        Assert.Equal((1, !isHeld), (made.Count, made[0].IsDisposed));
        var again = cache.Get(key);
        Assert.Equal(isHeld ? 1 : 2, made.Count);
        Assert.Same(made[^1], again);
        cache.Dispose();
        Assert.All(made, held => Assert.True(held.IsDisposed));
    }

    private sealed record Key(bool IsLarge);

    private sealed class Held : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose()
        {
            Assert.False(IsDisposed);
            IsDisposed = true;
        }
    }
}
