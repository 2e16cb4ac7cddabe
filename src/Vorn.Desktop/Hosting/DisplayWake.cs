using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>Keeps the display from dimming or blanking while <see cref="Screen.KeepAwake"/> is set.</summary>
internal sealed class DisplayWake(DisplayWake.ISystem system) : IDisposable
{
    /// <summary>
    /// An X server counts a pad as nobody at all, and blanks after its own timeout, which can be as short as a few
    /// seconds. It is told this often that somebody is there; each time costs one short request.
    /// </summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private TimeSpan? lastNudge;
    private bool isHeld;

    /// <summary>
    /// What the computer offers: an X server on Linux, a power request on Windows, a power assertion on macOS, and
    /// nothing elsewhere.
    /// </summary>
    public static DisplayWake ForThisComputer() =>
        new(
            OperatingSystem.IsLinux() ? new XServer()
            : OperatingSystem.IsWindows() ? new WindowsPower()
            : OperatingSystem.IsMacOS() ? new MacPower()
            : new Nothing()
        );

    /// <param name="now">Any clock that only goes forward.</param>
    public void Refresh(bool wanted, TimeSpan now)
    {
        if (wanted != isHeld)
        {
            isHeld = wanted;
            lastNudge = null;
            system.Hold(wanted);
        }
        if (wanted && (lastNudge is not { } last || now - last >= Interval))
        {
            lastNudge = now;
            system.Nudge();
        }
    }

    public void Dispose()
    {
        if (isHeld)
            system.Hold(false);
        system.Dispose();
    }

    /// <summary>How one kind of computer is kept awake.</summary>
    internal interface ISystem : IDisposable
    {
        /// <summary>Asks for the display to stay lit until told otherwise.</summary>
        void Hold(bool on);

        /// <summary>Says that somebody is there, for a system that forgets it.</summary>
        void Nudge();
    }

    private sealed class Nothing : ISystem
    {
        public void Hold(bool on) { }

        public void Nudge() { }

        public void Dispose() { }
    }

    /// <summary>Resets the server's idle clock, as a key press does, through a connection of its own.</summary>
    /// <param name="name">The display, such as ":1"; without it, the one that the window is on.</param>
    internal sealed unsafe class XServer(string? name = null) : ISystem
    {
        private nint display;
        private delegate* unmanaged<nint, int> resetScreenSaver;
        private delegate* unmanaged<nint, int> flush;
        private delegate* unmanaged<nint, int> closeDisplay;
        private bool isUnavailable;

        public void Hold(bool on) { }

        public void Nudge()
        {
            if (display == 0 && !Open())
                return;
            resetScreenSaver(display);
            flush(display);
        }

        public void Dispose()
        {
            if (display != 0)
                closeDisplay(display);
            display = 0;
        }

        private bool Open()
        {
            if (isUnavailable)
                return false;
            isUnavailable = true;
            if (
                !NativeLibrary.TryLoad("libX11.so.6", out var library)
                || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XResetScreenSaver", out var reset)
                || !NativeLibrary.TryGetExport(library, "XFlush", out var send)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)
            )
                return false;

            var text = name is null ? 0 : Marshal.StringToCoTaskMemUTF8(name);
            display = ((delegate* unmanaged<nint, nint>)open)(text);
            Marshal.FreeCoTaskMem(text);
            if (display == 0)
                return false;
            resetScreenSaver = (delegate* unmanaged<nint, int>)reset;
            flush = (delegate* unmanaged<nint, int>)send;
            closeDisplay = (delegate* unmanaged<nint, int>)close;
            isUnavailable = false;
            return true;
        }
    }

    /// <summary>Asks Windows to keep the display on for as long as this thread says so.</summary>
    private sealed unsafe class WindowsPower : ISystem
    {
        private const uint Continuous = 0x80000000;
        private const uint DisplayRequired = 0x00000002;

        public void Hold(bool on)
        {
            if (
                NativeLibrary.TryLoad("kernel32.dll", out var library)
                && NativeLibrary.TryGetExport(library, "SetThreadExecutionState", out var address)
            )
                ((delegate* unmanaged<uint, uint>)address)(on ? Continuous | DisplayRequired : Continuous);
        }

        public void Nudge() { }

        public void Dispose() { }
    }

    /// <summary>Holds a power assertion that keeps macOS from dimming the display for want of a user.</summary>
    private sealed unsafe class MacPower : ISystem
    {
        private const string Frameworks = "/System/Library/Frameworks/";
        private const uint Utf8 = 0x08000100;
        private const uint AssertionOn = 255;

        private uint assertion;

        public void Hold(bool on)
        {
            if (!on)
            {
                Dispose();
                return;
            }
            if (
                assertion != 0
                || !NativeLibrary.TryLoad(Frameworks + "CoreFoundation.framework/CoreFoundation", out var foundation)
                || !NativeLibrary.TryLoad(Frameworks + "IOKit.framework/IOKit", out var kit)
                || !NativeLibrary.TryGetExport(foundation, "CFStringCreateWithCString", out var makeText)
                || !NativeLibrary.TryGetExport(foundation, "CFRelease", out var release)
                || !NativeLibrary.TryGetExport(kit, "IOPMAssertionCreateWithName", out var create)
            )
                return;

            var text = (delegate* unmanaged<nint, byte*, uint, nint>)makeText;
            var kind = Text(text, "PreventUserIdleDisplaySleep");
            var reason = Text(text, "A game of Vorn is on");
            uint made;
            if (((delegate* unmanaged<nint, uint, nint, uint*, int>)create)(kind, AssertionOn, reason, &made) == 0)
                assertion = made;
            ((delegate* unmanaged<nint, void>)release)(kind);
            ((delegate* unmanaged<nint, void>)release)(reason);
        }

        public void Nudge() { }

        public void Dispose()
        {
            if (
                assertion != 0
                && NativeLibrary.TryLoad(Frameworks + "IOKit.framework/IOKit", out var kit)
                && NativeLibrary.TryGetExport(kit, "IOPMAssertionRelease", out var release)
            )
                ((delegate* unmanaged<uint, int>)release)(assertion);
            assertion = 0;
        }

        private static nint Text(delegate* unmanaged<nint, byte*, uint, nint> make, string text)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
            fixed (byte* start = bytes)
                return make(0, start, Utf8);
        }
    }
}
