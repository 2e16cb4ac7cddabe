/*
 * Measures how fast the game draws in its real window and prints the figures. The action set in
 * Create has three ways on: with peers named it hands a rebuilt command line to PeerRounds, with
 * --alone it calls RunAlone, and otherwise Run. Both runs open a DesktopHost, install the content,
 * load a scene and draw one frame before they lift the frame cap, which is static state. They then
 * drive host.Frame themselves, leave the warming frames out, and give an anonymous object to
 * Figures.Print.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Vorn.Content;
using Vorn.Desktop;

namespace Vorn.Tools;

/// <summary>A full bot match from a player's view in the real window, uncapped.</summary>
internal static class WindowBench
{
    /// <summary>
    /// Run plays this long before it starts to measure. RunAlone divides it among the spawn points,
    /// so with 12 of them the first 0.5 s at each goes uncounted, and --seconds has to be well
    /// above 6 to leave frames to average.
    /// </summary>
    private const double WarmingSeconds = 6;

    /// <summary>Pixels of mouse motion a second, so that the view sweeps the map.</summary>
    private const float Turning = 120;

    public static Command Create()
    {
        // Without the option the value is 0, which picks the first map.
        var map = new Option<int>("--map");
        // Nullable, so that an absent option can be told from a chosen level and leaves the
        // current quality as it is.
        var quality = new Option<QualityLevel?>("--quality");
        var seconds = new Option<double>("--seconds") { DefaultValueFactory = _ => 15 };
        var alone = new Option<bool>("--alone")
        {
            Description = "The map with nobody on it, looked round from each spawn point at eye height.",
        };
        var peers = new Option<string[]>("--peer")
        {
            Description =
                $"Also runs another game's timed playback in a window of the same size, round by round: {string.Join(", ", PeerGame.All.Select(peer => peer.Name))}.",
            AllowMultipleArgumentsPerToken = true,
        };
        var rounds = new Option<int>("--rounds")
        {
            Description = "With --peer: rounds of this game and then each peer.",
            DefaultValueFactory = _ => 2,
        };
        var command = new Command("window", "A match of 16 in the real window.")
        {
            map,
            quality,
            seconds,
            alone,
            peers,
            rounds,
        };
        command.SetAction(line =>
        {
            // An absent --peer and an empty one both fall through to the runs in this process.
            if (line.GetValue(peers) is { Length: > 0 } named)
            {
                // The arguments leave out --peer and --rounds, so a run started from them measures
                // this game alone and does not start rounds again.
                var own = OwnArguments(
                    line.GetValue(map),
                    line.GetValue(quality),
                    line.GetValue(seconds),
                    line.GetValue(alone)
                );
                return PeerRounds.Run(own, named, line.GetValue(rounds));
            }
            return line.GetValue(alone)
                ? RunAlone(line.GetValue(map), line.GetValue(quality), line.GetValue(seconds))
                : Run(line.GetValue(map), line.GetValue(quality), line.GetValue(seconds));
        });
        return command;
    }

    /// <summary>
    /// Map 1 for 7.5 seconds with nothing else chosen gives: bench window --map 1 --seconds 7.5.
    /// The invariant culture keeps the point from becoming a comma on some computers. These names
    /// must match the options in Create.
    /// </summary>
    private static string[] OwnArguments(int map, QualityLevel? quality, double seconds, bool alone) =>
        [
            "bench",
            "window",
            "--map",
            $"{map}",
            "--seconds",
            seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            .. quality is { } level ? ["--quality", $"{level}"] : Array.Empty<string>(),
            .. alone ? ["--alone"] : Array.Empty<string>(),
        ];

    /// <summary>
    /// Shares the time equally among the spawn points and turns the camera once round at each, with
    /// no match running.
    /// </summary>
    private static int RunAlone(int map, QualityLevel? quality, double seconds)
    {
        const string SceneName = "Bench";
        const float EyeHeight = 1.7f;
        const float FieldOfView = 70;
        using var process = Process.GetCurrentProcess();
        using var host = new DesktopHost([]);
        GameContent.Install();
        // An index outside Map.All throws here, before anything is measured.
        var chosen = Map.All[map];
        Marker[] spawns =
        [
            .. chosen.Markers(MarkerKind.Team1Spawn),
            .. chosen.Markers(MarkerKind.Team2Spawn),
            .. chosen.Markers(MarkerKind.AllSpawn),
        ];
        // Filled by the callback below while the scene is being set up, so it may only be used
        // after the load and the first frame.
        Transform? eye = null;
        Scenes.Register(
            SceneName,
            chosen.Build,
            scene => eye = scene.Add("Eye").Add(new Camera { FieldOfView = FieldOfView }).Transform
        );
        Scenes.Load(SceneName);
        host.Frame();

        Graphics.Quality = quality ?? Graphics.Quality;
        (Screen.TargetFrameRate, Graphics.VSync) = (0, false);
        List<float> frames = [];
        var working = TimeSpan.Zero;
        // With 15 seconds and 12 spawn points the share is 1.25 s, of which the first 0.5 s is
        // warming.
        var (clock, share) = (Stopwatch.StartNew(), seconds / spawns.Length);
        foreach (var (index, spawn) in spawns.Index())
        {
            eye!.Position = spawn.Position + Vector3.Up * EyeHeight;
            var turning = clock.Elapsed.TotalSeconds;
            // The deadlines are counted on one clock from the start, so a slow frame that overruns
            // one place shortens the next and does not lengthen the whole run.
            while (clock.Elapsed.TotalSeconds < share * (index + 1))
            {
                var (before, worked) = (clock.Elapsed, process.TotalProcessorTime);
                // The angle follows the time and not the number of frames: 0.5 s into a share of
                // 1.25 s is 144 degrees. Fast and slow computers thus sweep the same view.
                var turn = (float)((clock.Elapsed.TotalSeconds - turning) / share * 360);
                eye.Rotation = spawn.Rotation * Quaternion.Euler(0, turn, 0);
                host.Frame();
                // Drops what the Process object has cached, so that the processor time read after
                // the frame is current.
                process.Refresh();
                // The first frames at a new place include the drawing of what was not yet seen.
                if (clock.Elapsed.TotalSeconds - turning < WarmingSeconds / spawns.Length)
                    continue;
                frames.Add((float)(clock.Elapsed - before).TotalMilliseconds);
                // Added only for frames that are also in the list, since the sum is divided by the
                // list's count.
                working += process.TotalProcessorTime - worked;
            }
        }
        // The frame rate comes from the mean frame time, so a mean of 4 ms gives 250; it is not a
        // mean of single rates.
        Figures.Print(
            new
            {
                fps = Math.Round(1000 / frames.Average(), 1),
                frameMsP99 = Figures.P99(frames),
                // Every thread's time, the software renderer's included: what a busy computer cannot hide.
                cpuMsPerFrame = Math.Round(working.TotalMilliseconds / frames.Count, 2),
                peakMb = Figures.PeakMb(process),
                views = spawns.Length,
                width = Screen.Width,
                height = Screen.Height,
            }
        );
        return 0;
    }

    private static int Run(int map, QualityLevel? quality, double seconds)
    {
        using var process = Process.GetCurrentProcess();
        GameContent.ReadAhead();
        using var host = new DesktopHost([]);
        GameContent.Install();
        Scenes.Load(MainMenu.SceneName);
        host.Frame();
        // Counted from the start of the process, so it takes in the runtime's own start, the
        // window and the menu's first frame.
        var startSeconds = Math.Round((DateTime.Now - process.StartTime).TotalSeconds, 2);
        // Processor time says more than the clock on a busy computer, though the renderer's threads count too.
        var startCpuSeconds = CpuSeconds(process);

        var loading = Stopwatch.StartNew();
        WindowMatch.Enter(host, map);
        var mapSeconds = Math.Round(loading.Elapsed.TotalSeconds, 2);
        var mapCpuSeconds = Math.Round(CpuSeconds(process) - startCpuSeconds, 2);

        Graphics.Quality = quality ?? Graphics.Quality;
        (Screen.TargetFrameRate, Graphics.VSync) = (0, false);
        // Pressed once ahead of both calls of Play, so that the warming and the timed part run
        // under the same input.
        Input.Feed.Press(Key.W);
        // The frame times of this call are dropped.
        Play(host, WarmingSeconds);
        process.Refresh();
        // The counters are read between the two calls of Play and again after the second, so their
        // differences cover the timed frames alone.
        var worked = process.TotalProcessorTime;
        var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime(currentThread: true));
        var frames = Play(host, seconds);
        process.Refresh();
        var cpuMsPerFrame = Math.Round((process.TotalProcessorTime - worked).TotalMilliseconds / frames.Count, 2);
        // Methods that the runtime compiled while the frames were timed, on any thread, and what of that the frames'
        // own thread waited for: code still being compiled, not the game, when these are large.
        var (compiledInRun, compilingMs) = (
            JitInfo.GetCompiledMethodCount() - compiled,
            Math.Round((JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds, 1)
        );
        Figures.Print(
            new
            {
                fps = Math.Round(1000 / frames.Average(), 1),
                cpuMsPerFrame,
                frameMsP99 = Figures.P99(frames),
                compiledInRun,
                compilingMs,
                peakMb = Figures.PeakMb(process),
                // What of the peak is the managed heap; the rest is the renderer's, the window's and the runtime's own.
                heapMb = Figures.Megabytes(GC.GetGCMemoryInfo().HeapSizeBytes),
                startSeconds,
                startCpuSeconds = Math.Round(startCpuSeconds, 2),
                mapSeconds,
                mapCpuSeconds,
                width = Screen.Width,
                height = Screen.Height,
            }
        );
        return 0;
    }

    private static double CpuSeconds(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Answers each frame's milliseconds.</summary>
    private static List<float> Play(DesktopHost host, double seconds)
    {
        List<float> frames = [];
        // The time is checked before a frame and not during it, so the last one may overrun, and
        // zero seconds gives an empty list.
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; )
        {
            var before = clock.Elapsed;
            // Scaled by the last frame's length, so the sweep is the same at any frame rate: 1.2
            // pixels after a frame of 10 ms, 120 in a second.
            Input.Feed.MoveMouse(new(Turning * Time.UnscaledDelta, 0));
            host.Frame();
            frames.Add((float)(clock.Elapsed - before).TotalMilliseconds);
        }
        return frames;
    }
}
