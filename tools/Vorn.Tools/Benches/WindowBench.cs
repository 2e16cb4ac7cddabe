using System.CommandLine;
using System.Diagnostics;
using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>A full bot match from a player's view in the real window, uncapped.</summary>
internal static class WindowBench
{
    private const double WarmingSeconds = 6;

    /// <summary>Pixels of mouse motion a second, so that the view sweeps the map.</summary>
    private const float Turning = 120;

    public static Command Create()
    {
        var map = new Option<int>("--map");
        var quality = new Option<QualityLevel?>("--quality");
        var seconds = new Option<double>("--seconds") { DefaultValueFactory = _ => 15 };
        var command = new Command("window", "A match of 16 in the real window.") { map, quality, seconds };
        command.SetAction(line => Run(line.GetValue(map), line.GetValue(quality), line.GetValue(seconds)));
        return command;
    }

    private static int Run(int map, QualityLevel? quality, double seconds)
    {
        using var process = Process.GetCurrentProcess();
        using var host = new DesktopHost([]);
        GameContent.Install();
        Scenes.Load(MainMenu.SceneName);
        host.Frame();
        var startSeconds = Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);

        var loading = Stopwatch.StartNew();
        WindowMatch.Enter(host, map);
        var mapSeconds = Math.Round(loading.Elapsed.TotalSeconds, 2);

        Graphics.Quality = quality ?? Graphics.Quality;
        (Screen.TargetFrameRate, Graphics.VSync) = (0, false);
        Input.Feed.Press(Key.W);
        Play(host, WarmingSeconds);
        var frames = Play(host, seconds);
        Figures.Print(
            new
            {
                fps = Math.Round(1000 / frames.Average(), 1),
                frameMsP99 = Figures.P99(frames),
                peakMb = Figures.PeakMb(process),
                startSeconds,
                mapSeconds,
            }
        );
        return 0;
    }

    /// <summary>Answers each frame's milliseconds.</summary>
    private static List<float> Play(DesktopHost host, double seconds)
    {
        List<float> frames = [];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; )
        {
            var before = clock.Elapsed;
            Input.Feed.MoveMouse(new(Turning * Time.UnscaledDelta, 0));
            host.Frame();
            frames.Add((float)(clock.Elapsed - before).TotalMilliseconds);
        }
        return frames;
    }
}
