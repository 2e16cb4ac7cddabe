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
    }

    /// <summary><c>vorn.json</c> beside the program, overridden by the variables that start with <c>VORN_</c>.</summary>
    public IConfiguration Configuration { get; } =
        new ConfigurationBuilder().AddJsonFile("vorn.json", optional: true).AddEnvironmentVariables("VORN_").Build();

    public bool IsRunning => !Engine.Runtime.IsQuitRequested && !Raylib.WindowShouldClose();

    internal TextureCache Textures { get; } = new();

    /// <param name="seconds">The game time that the frame takes; without it, the time that has really passed.</param>
    public void Frame(float? seconds = null)
    {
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
        renderer.Draw(window.PictureSize, GameWindow.Size);
        interfacePass.Draw(GameWindow.Size);
        if (FrameCapture.IsWanted)
            FrameCapture.Deliver(Screenshot.Take(GameWindow.Size));
        Raylib.EndDrawing();
        Textures.EndFrame();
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
