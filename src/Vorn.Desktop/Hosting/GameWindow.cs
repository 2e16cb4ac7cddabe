using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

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
    private int frameRate;

    public unsafe GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnOpeningMessage);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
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
        Screen.ResolutionChanged += NoteRequest;
    }

    /// <summary>Pixels.</summary>
    public static Vector2 Size => Vector2.Max(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    /// <summary>A window that fills the display draws the scene at the chosen resolution, and stretches it.</summary>
    public Vector2 PictureSize => Vector2.Min(chosenSize ?? Size, Size);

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

        if (frameRate != Screen.TargetFrameRate)
            Raylib.SetTargetFPS(frameRate = Screen.TargetFrameRate);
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

    private void Apply(Resolution size, DisplayMode mode)
    {
        Raylib.ClearWindowState(
            ConfigFlags.FullscreenMode | ConfigFlags.BorderlessWindowMode | ConfigFlags.MaximizedWindow
        );
        chosenSize = mode == DisplayMode.FullScreenWindow ? new Vector2(size.Width, size.Height) : null;
        if (mode is DisplayMode.Windowed or DisplayMode.ExclusiveFullScreen)
            Raylib.SetWindowSize(size.Width, size.Height);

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
