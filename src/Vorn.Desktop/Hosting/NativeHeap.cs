using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>The C library's allocator, which the graphics driver uses.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Mesa's software renderer frees megabytes after each frame and asks for them again. Handing them back to the system
    /// each time can double what a frame costs.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (
            !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out var address)
        )
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
    }
}
