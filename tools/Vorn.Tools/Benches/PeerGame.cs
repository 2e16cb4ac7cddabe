using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Tools;

/// <summary>
/// Another game's own timed playback of a recorded match, run in a window of the same size on the same display, so
/// that one run gives both figures.
/// </summary>
internal sealed partial record PeerGame(string Name, string Program, Func<int, int, string[]> Arguments)
{
    /// <summary>Both print frames, seconds and frames a second when their playback ends.</summary>
    [GeneratedRegex(@"(\d+) frames,? ([\d.]+) seconds:? ([\d.]+) fps")]
    private static partial Regex Result { get; }

    /// <summary>A playback that takes longer is taken to hang.</summary>
    private static readonly TimeSpan MostTime = TimeSpan.FromMinutes(20);

    private const string Timer = "/usr/bin/time";

    public static readonly PeerGame[] All =
    [
        new(
            "openarena",
            "/usr/games/openarena",
            (width, height) =>
                [
                    // Its default memory is too small for this recording's players.
                    "+set",
                    "com_hunkmegs",
                    "256",
                    "+set",
                    "r_mode",
                    "-1",
                    "+set",
                    "r_customwidth",
                    $"{width}",
                    "+set",
                    "r_customheight",
                    $"{height}",
                    "+set",
                    "r_fullscreen",
                    "0",
                    "+set",
                    "timedemo",
                    "1",
                    "+set",
                    "nextdemo",
                    "quit",
                    "+demo",
                    "demo088-test1",
                ]
        ),
        new(
            "nexuiz",
            "/usr/games/nexuiz",
            (width, height) =>
                [
                    "+vid_width",
                    $"{width}",
                    "+vid_height",
                    $"{height}",
                    "+vid_fullscreen",
                    "0",
                    "-benchmark",
                    "demos/bench1",
                ]
        ),
    ];

    public static PeerGame? Named(string name) => All.FirstOrDefault(peer => peer.Name == name);

    public bool IsInstalled => File.Exists(Program) && File.Exists(Timer);

    /// <summary>Answers the frames a second and the peak resident megabytes, or why there are none.</summary>
    public Measured Measure(int width, int height)
    {
        // A home of its own, so that a player's settings neither change the figure nor are changed by it.
        var home = Directory.CreateTempSubdirectory("vorn-peer-");
        try
        {
            var output = Timed(Program, Arguments(width, height), home.FullName);
            var match = Result.Matches(output.Text).LastOrDefault();
            return match is null
                ? Measured.Failed($"{Name} printed no result: {Tail(output.Text)}")
                : new(
                    Math.Round(double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture), 1),
                    output.PeakMb,
                    null
                );
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>Runs a program under the system's timer, which reports its peak resident memory as it ends.</summary>
    public static (string Text, double PeakMb) Timed(string program, IEnumerable<string> arguments, string? home = null)
    {
        var report = Path.GetTempFileName();
        try
        {
            var start = new ProcessStartInfo(Timer)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            foreach (var argument in (string[])["-f", "%M", "-o", report, program, .. arguments])
                start.ArgumentList.Add(argument);
            if (home is not null)
                start.Environment["HOME"] = home;

            using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Timer} did not start");
            process.StandardInput.Close();
            var (text, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            if (!process.WaitForExit(MostTime))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            var kilobytes = File.ReadLines(report).Select(ParseKilobytes).LastOrDefault(value => value > 0);
            return (text.Result + errors.Result, Math.Round(kilobytes / 1024.0, 1));
        }
        finally
        {
            File.Delete(report);
        }
    }

    private static long ParseKilobytes(string line) => long.TryParse(line.Trim(), out var value) ? value : 0;

    private static string Tail(string text) => text.Length <= 400 ? text : text[^400..];

    public sealed record Measured(double Fps, double PeakMb, string? Error)
    {
        public static Measured Failed(string error) => new(0, 0, error);
    }
}
