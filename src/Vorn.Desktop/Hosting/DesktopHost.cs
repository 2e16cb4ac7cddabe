using System.Diagnostics;
using Microsoft.Extensions.Configuration;
using Raylib_cs;
using Vorn.Net;

namespace Vorn.Desktop;

/// <summary>Runs the engine in a window. The game and the tools both drive it, a frame at a time.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Profile profile;
    private readonly RelayDirectory relays;
    private readonly GameWindow window;
    private readonly SceneRenderer renderer;
    private readonly Speakers speakers;
    private readonly Mouse mouse = new();
    private readonly InterfacePass interfacePass;
    private long lastFrame;
    private long lastShown;
    private bool isDrawn;
    private readonly Action showDrawn;

    public DesktopHost(IReadOnlyList<string> commandLine)
    {
        NativeHeap.KeepFreedMemory();
        // While the window and its context open.
        Sky.PaintAhead();
        Engine.Runtime.Start(commandLine);
        Scenes.Built += BakedAhead.Start;
        profile = new(Configuration);
        LightCache.Folder = Path.Combine(profile.Folder, "light");
        relays = new(Configuration);
        Network.Settings.Dial = region => new UdpLink(relays.Find(region));
        window = new();
        renderer = new(Textures);
        speakers = new();
        PictureFiles.Decoder = Screenshot.Load;
        Clipboard.Store = new SystemClipboard();
        Input.MouseIsFinger = Configuration["TOUCH"] == "1";
        interfacePass = new(Textures);
        Log.Info($"Drawing with {GraphicsDevice.Name}.");
        lastFrame = Stopwatch.GetTimestamp();
        showDrawn = ShowDrawn;
    }

    /// <summary><c>vorn.json</c> beside the program, overridden by the variables that start with <c>VORN_</c>.</summary>
    public IConfiguration Configuration { get; } =
        new ConfigurationBuilder().AddJsonFile("vorn.json", optional: true).AddEnvironmentVariables("VORN_").Build();

    public bool IsRunning => !Engine.Runtime.IsQuitRequested && !Raylib.WindowShouldClose();

    internal TextureCache Textures { get; } = new();

    /// <param name="seconds">The game time that the frame takes; without it, the time that has really passed.</param>
    /// <remarks>
    /// The window shows the frame before this one only once this frame's step is taken and its view worked out, just
    /// before this frame draws on the screen, so that a software renderer's threads shade that frame while this thread
    /// steps the game. The window's events are read at the start, as late as they can be for this step; the picture
    /// that they lead to is shown during the next frame, less than a frame later than if each frame were shown at its
    /// own end.
    /// </remarks>
    public unsafe void Frame(float? seconds = null)
    {
        if (isDrawn)
            Raylib.PollInputEvents();
        var now = Stopwatch.GetTimestamp();
        var passed = (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;

        window.Refresh();
        Keyboard.Poll(Input.Feed);
        mouse.Poll(Input.Feed);
        Gamepads.Poll(Input.Feed);
        Engine.Runtime.Step(seconds ?? passed);
        mouse.FollowCursor();

        Raylib.BeginDrawing();
        renderer.Draw(window.PictureSize, GameWindow.Size, showDrawn);
        interfacePass.Draw(GameWindow.Size);
        if (FrameCapture.IsWanted)
            FrameCapture.Deliver(Screenshot.Take(GameWindow.Size));
        // What Raylib's own end of a frame would do before it shows it.
        Rlgl.DrawRenderBatchActive();
        Gl.Flush();
        isDrawn = true;
        Textures.EndFrame();
    }

    /// <summary>Shows the last frame drawn, no sooner than the chosen frame rate allows.</summary>
    private void ShowDrawn()
    {
        if (!isDrawn)
            return;
        Raylib.SwapScreenBuffer();
        if (Screen.TargetFrameRate > 0)
        {
            var due = lastShown + Stopwatch.Frequency / Screen.TargetFrameRate;
            var early = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            if (early > TimeSpan.FromMilliseconds(2))
                Thread.Sleep(early - TimeSpan.FromMilliseconds(1));
            while (Stopwatch.GetTimestamp() < due)
                Thread.SpinWait(100);
        }
        lastShown = Stopwatch.GetTimestamp();
    }

    public void Dispose()
    {
        Scenes.Built -= BakedAhead.Start;
        BakedAhead.Forget();
        Engine.Runtime.Stop();
        speakers.Dispose();
        interfacePass.Dispose();
        renderer.Dispose();
        Textures.Dispose();
        window.Dispose();
        relays.Dispose();
        profile.Dispose();
    }
}
