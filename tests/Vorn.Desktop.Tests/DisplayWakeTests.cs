/*
 * Checks against a real X server that DisplayWake holds off screen blanking only while asked to.
 * The test starts a virtual display, and ScreenSaverWatch gives it a two-second timeout through
 * its own Xlib connection, then reports whether the saver is on. The watch is opened before the
 * DisplayWake and closed after it, and the display goes last, in Dispose.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorn.Desktop.Tests;

public sealed class DisplayWakeTests : IDisposable
{
    private readonly VirtualDisplay display = new();

    [Fact]
    public void An_idle_X_display_stays_lit_while_asked_and_blanks_on_its_own_timer_afterwards()
    {
        using var server = new ScreenSaverWatch(display.Name, timeoutSeconds: 2);
        using var wake = new DisplayWake(new DisplayWake.XServer(display.Name));
        var clock = Stopwatch.StartNew();

        // Four seconds is twice the timeout, so without the refreshes the screen would have
        // blanked by the end.
        while (clock.Elapsed < TimeSpan.FromSeconds(4))
        {
            wake.Refresh(wanted: true, clock.Elapsed);
            Thread.Sleep(50);
        }
        Assert.False(server.IsBlank);

        wake.Refresh(wanted: false, clock.Elapsed);
        // Three idle seconds outlast the two-second timeout, with one to spare.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Assert.True(server.IsBlank);
    }

    public void Dispose() => display.Dispose();

    /// <summary>
    /// A connection that sets the server's blanking timeout and reads whether it has blanked. It stays open, since a
    /// server that loses its last client starts afresh.
    /// </summary>
    private sealed unsafe class ScreenSaverWatch : IDisposable
    {
        private const int ScreenSaverOn = 1;
        private const int PreferBlanking = 1;

        private readonly nint x = NativeLibrary.Load("libX11.so.6");
        private readonly nint saverInfo = NativeLibrary.Load("libXss.so.1");
        private readonly nint connection;

        public ScreenSaverWatch(string name, int timeoutSeconds)
        {
            var text = Marshal.StringToCoTaskMemUTF8(name);
            connection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x, "XOpenDisplay"))(text);
            Marshal.FreeCoTaskMem(text);
            // XOpenDisplay returns null when it cannot connect, and the calls below would crash on
            // that.
            Assert.NotEqual(0, connection);
            var setSaver = (delegate* unmanaged<nint, int, int, int, int, int>)
                NativeLibrary.GetExport(x, "XSetScreenSaver");
            // The first zero turns off the saver's periodic change of pattern. Xlib buffers
            // requests, so without the flush the timeout might not reach the server before the
            // test starts waiting.
            setSaver(connection, timeoutSeconds, 0, PreferBlanking, 0);
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XFlush"))(connection);
        }

        public bool IsBlank
        {
            get
            {
                var root = ((delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x, "XDefaultRootWindow"))(
                    connection
                );
                // Xlib allocates this record, so it is released with XFree, after the state has
                // been read.
                var info = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(saverInfo, "XScreenSaverAllocInfo"))();
                var query = (delegate* unmanaged<nint, nuint, nint, int>)
                    NativeLibrary.GetExport(saverInfo, "XScreenSaverQueryInfo");
                query(connection, root, info);

                // The record begins with the saver's window, then its state.
                var state = Marshal.ReadInt32(info, sizeof(nuint));
                ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XFree"))(info);
                return state == ScreenSaverOn;
            }
        }

        public void Dispose() =>
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XCloseDisplay"))(connection);
    }
}
