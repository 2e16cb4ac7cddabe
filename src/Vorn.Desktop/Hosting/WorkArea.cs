using System.Drawing;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>
/// The part of the desktop that the panels and docks leave to windows. An X server's window manager publishes it on the
/// root window; elsewhere, and where none does, it is taken to be the whole of each display.
/// </summary>
internal static unsafe class WorkArea
{
    private const nuint Cardinal = 6;

    /// <summary>The work area that overlaps a display, or the display itself.</summary>
    public static Rectangle Within(Rectangle display)
    {
        if (OfDesktop() is { } area && Rectangle.Intersect(area, display) is { Width: > 0, Height: > 0 } inside)
            return inside;
        return display;
    }

    /// <summary>Where a window of that size goes: in the middle of the area, and never past its left or top edge.</summary>
    public static Point Centre(Size window, Rectangle area) =>
        new(
            area.X + Math.Max(0, (area.Width - window.Width) / 2),
            area.Y + Math.Max(0, (area.Height - window.Height) / 2)
        );

    /// <summary>The current desktop's work area as the window manager sets it, in the whole screen's pixels.</summary>
    private static Rectangle? OfDesktop()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XDefaultRootWindow", out var rootOf)
            || !NativeLibrary.TryGetExport(library, "XInternAtom", out var intern)
            || !NativeLibrary.TryGetExport(library, "XGetWindowProperty", out var read)
            || !NativeLibrary.TryGetExport(library, "XFree", out var free)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)
        )
            return null;

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
            return null;
        try
        {
            var root = ((delegate* unmanaged<nint, nuint>)rootOf)(display);
            var reader = (delegate* unmanaged<
                nint,
                nuint,
                nuint,
                nint,
                nint,
                int,
                nuint,
                nuint*,
                int*,
                nuint*,
                nuint*,
                byte**,
                int>)read;
            var atom = (delegate* unmanaged<nint, byte*, int, nuint>)intern;
            var desktop = Read(Atom("_NET_CURRENT_DESKTOP"), 1) is [var current] ? (int)current : 0;
            // Four numbers for each desktop: left, top, width and height.
            var areas = Read(Atom("_NET_WORKAREA"), 4 * (desktop + 1));
            if (areas.Length < 4)
                return null;
            var first = areas.Length >= 4 * (desktop + 1) ? 4 * desktop : 0;
            return new Rectangle(
                (int)areas[first],
                (int)areas[first + 1],
                (int)areas[first + 2],
                (int)areas[first + 3]
            );

            nuint Atom(string name)
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* text = bytes)
                    return atom(display, text, 1);
            }

            long[] Read(nuint property, int wanted)
            {
                if (property == 0)
                    return [];
                nuint type,
                    items,
                    after;
                int format;
                byte* data;
                if (reader(display, root, property, 0, wanted, 0, Cardinal, &type, &format, &items, &after, &data) != 0)
                    return [];
                try
                {
                    // The library hands 32-bit items over as C longs.
                    if (type != Cardinal || format != 32 || data is null)
                        return [];
                    var values = new long[(int)items];
                    for (var i = 0; i < values.Length; i++)
                        values[i] = ((nint*)data)[i];
                    return values;
                }
                finally
                {
                    if (data is not null)
                        ((delegate* unmanaged<byte*, int>)free)(data);
                }
            }
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)close)(display);
        }
    }
}
