using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rectangle = System.Drawing.Rectangle;
using Size = System.Drawing.Size;

namespace Vorn.Desktop;

/// <summary>The native window, kept in step with <see cref="Screen"/>.</summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly Resolution[] CommonSizes =
    [
        new(1024, 768),
        new(1280, 720),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1440),
        new(3840, 2160),
    ];

    /// <summary>The window library's errors for a missing interface, version and pixel format.</summary>
    private static readonly string[] NoOpenGlErrors = ["Error: 65542", "Error: 65543", "Error: 65545"];

    private readonly DisplayWake wake = DisplayWake.ForThisComputer();
    private readonly long opened = Stopwatch.GetTimestamp();
    private Resolution? asked;
    private Vector2? chosenSize;

    public unsafe GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnOpeningMessage);
        // Hidden until it has the size and the place that the display it opens on calls for.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, "Vorn");
        Raylib.SetTraceLogCallback(null);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);

        var display = Display;
        var fitting = CommonSizes.Where(size => size.Width <= display.Width && size.Height <= display.Height);
        Screen.Resolutions =
        [
            .. fitting.Select(size => size with { RefreshRate = display.RefreshRate }).Append(display).Distinct(),
        ];

        // Until the player chooses, the largest size that the desktop has room for.
        var area = WorkArea.Within(DisplayArea);
        var first = Screen
            .Resolutions.Where(size => Fits(size, area))
            .Select(size => new Size(size.Width, size.Height))
            .DefaultIfEmpty(area.Size)
            .MaxBy(size => size.Width * size.Height);
        Raylib.SetWindowSize(first.Width, first.Height);
        Place(first, area);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Screen.Resize(first.Width, first.Height);
        Screen.ResolutionChanged += NoteRequest;
    }

    /// <summary>Pixels.</summary>
    public static Vector2 Size => Vector2.Max(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    /// <summary>A window that fills the display draws the scene at the chosen resolution, and stretches it.</summary>
    public Vector2 PictureSize => Vector2.Min(chosenSize ?? Size, Size);

    /// <summary>Where the display that the window is on lies on the desktop, in pixels.</summary>
    private static Rectangle DisplayArea
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetMonitorPosition(monitor);
            return new((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    private static Resolution Display
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return new(
                Raylib.GetMonitorWidth(monitor),
                Raylib.GetMonitorHeight(monitor),
                Raylib.GetMonitorRefreshRate(monitor)
            );
        }
    }

    public void Refresh()
    {
        if (asked is { } resolution)
            Apply(resolution, Screen.Mode);
        asked = null;

        if (Graphics.VSync && !Raylib.IsWindowState(ConfigFlags.VSyncHint))
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        if (!Graphics.VSync && Raylib.IsWindowState(ConfigFlags.VSyncHint))
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Screen.Resize((int)Size.X, (int)Size.Y);
        wake.Refresh(Screen.KeepAwake, Stopwatch.GetElapsedTime(opened));
    }

    public void Dispose()
    {
        Screen.ResolutionChanged -= NoteRequest;
        wake.Dispose();
        Raylib.CloseWindow();
    }

    private void NoteRequest() => asked = Screen.CurrentResolution;

    private static bool Fits(Resolution size, Rectangle area) => size.Width <= area.Width && size.Height <= area.Height;

    /// <summary>Centres the window on the desktop that the display leaves to windows.</summary>
    private static void Place(Size size, Rectangle area)
    {
        var corner = WorkArea.Centre(size, area);
        Raylib.SetWindowPosition(corner.X, corner.Y);
    }

    private void Apply(Resolution size, DisplayMode mode)
    {
        // A size on offer that the panels leave no room for, such as the display's own, would hang off the desktop
        // as a window; it fills the display at that size instead. A larger one, which only the tools ask for, stays
        // a window, with its corner on the desktop's.
        var (display, area) = (DisplayArea, WorkArea.Within(DisplayArea));
        if (mode == DisplayMode.Windowed && !Fits(size, area) && Fits(size, display))
            mode = DisplayMode.FullScreenWindow;

        Raylib.ClearWindowState(
            ConfigFlags.FullscreenMode | ConfigFlags.BorderlessWindowMode | ConfigFlags.MaximizedWindow
        );
        chosenSize = mode == DisplayMode.FullScreenWindow ? new Vector2(size.Width, size.Height) : null;
        if (mode is DisplayMode.Windowed or DisplayMode.ExclusiveFullScreen)
            Raylib.SetWindowSize(size.Width, size.Height);
        if (mode == DisplayMode.Windowed)
            Place(new(size.Width, size.Height), area);

        if (mode == DisplayMode.ExclusiveFullScreen)
            Raylib.ToggleFullscreen();
        else if (mode == DisplayMode.FullScreenWindow)
            Raylib.ToggleBorderlessWindowed();
        else if (mode == DisplayMode.MaximizedWindow)
            Raylib.MaximizeWindow();
    }

    // Raylib goes on after failing to open the window, and crashes. Its warning is the last chance to say why.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnOpeningMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!message.Contains("Failed to initialize") && !NoOpenGlErrors.Any(message.Contains))
            return;

        Console.Error.WriteLine(
            message.Contains("initialize GLFW")
                ? "Vorn cannot start because there is no display to open a window on."
                : "Vorn cannot start because the graphics driver does not offer OpenGL 3.3."
        );
        Environment.Exit(1);
    }
}
