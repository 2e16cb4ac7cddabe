using System.CommandLine;
using System.Diagnostics;
using Vorn.Content;

namespace Vorn.Tools;

/// <summary>A bot match without a window, stepped as fast as it goes.</summary>
internal static class SimBench
{
    private const float WarmingSeconds = 20;

    public static Command Create()
    {
        var players = new Option<int>("--players") { DefaultValueFactory = _ => 16 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 120, Description = "Of game time." };
        var command = new Command("sim", "A bot match, headless.") { players, seconds };
        command.SetAction(line => Run(line.GetValue(players), line.GetValue(seconds)));
        return command;
    }

    /// <summary>
    /// Plays the first seconds at the game's own pace, as a player would see them, not as fast as they go. The runtime
    /// optimises a method in the background, some time after its first calls; stepped flat out, those seconds pass
    /// before it has done so, and the measured frames would run code that the game itself runs only in its first
    /// seconds.
    /// </summary>
    private static void WarmUp(HeadlessHost host)
    {
        var frame = TimeSpan.FromSeconds(1 / host.FrameRate);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < WarmingSeconds * host.FrameRate; i++)
        {
            host.Step();
            if (frame * (i + 1) - clock.Elapsed is { Ticks: > 0 } ahead)
                Thread.Sleep(ahead);
        }
    }

    /// <summary>The processor time of the calling thread, where the system tells it, else 0.</summary>
    private static double ThreadSeconds()
    {
        const string StatFile = "/proc/thread-self/stat";
        const double TicksASecond = 100;
        if (!File.Exists(StatFile))
            return 0;

        // The name in brackets may hold spaces; the user and system times are the 12th and 13th fields after it.
        var stat = File.ReadAllText(StatFile);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / TicksASecond;
    }

    private static int Run(int players, int seconds)
    {
        // The game keeps no record of its sounds, and one that grew for minutes would be counted as the game's.
        using var host = new HeadlessHost { RecordsSounds = false };
        GameContent.Install();
        // Nobody plays the local player, and the game takes a player who touches nothing out of the match after a
        // few minutes, which would leave no match to measure for the rest of a longer run.
        kv_GameData.CoreSettings.DetectAFK = false;
        kv_OfflineRoom.Launch(
            new()
            {
                gameMode = GameMode.TDM,
                withBots = true,
                autoTeamSelection = true,
                maxPlayers = players,
                goal = 9999,
                time = 2 * seconds + 600,
            }
        );
        WarmUp(host);

        var count = Math.Max(1, (int)(seconds * host.FrameRate));
        var frames = new List<float>(count);
        var (bytes, collections, worked) = (
            GC.GetAllocatedBytesForCurrentThread(),
            GC.CollectionCount(2),
            ThreadSeconds()
        );
        var allocating = 0;
        while (frames.Count < count)
        {
            var (before, held) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            host.Step();
            frames.Add((float)Stopwatch.GetElapsedTime(before).TotalMilliseconds);
            if (GC.GetAllocatedBytesForCurrentThread() != held)
                allocating++;
        }

        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / count;
        var cpuMsPerFrame = Math.Round((ThreadSeconds() - worked) * 1000 / count, 3);
        var kills = kv_AIMananger.Instance?.BotsStatistics.Sum(bot => bot.Kills) ?? 0;
        Figures.Print(
            new
            {
                frameMsMean = Math.Round(frames.Average(), 3),
                frameMsP99 = Figures.P99(frames),
                // The main thread's own time, which others on a busy computer stretch less than the clock's.
                cpuMsPerFrame,
                bytesPerFrame,
                // A frame in which nothing spawns, dies or is hit should allocate nothing at all.
                framesAllocating = Math.Round((double)allocating / count, 3),
                gen2 = GC.CollectionCount(2) - collections,
                kills,
                load = Figures.Load(),
            }
        );

        if (!kv_Network.InRoom)
            Console.Error.WriteLine("The match was left before the measurement ended.");

        // Without a kill there was no fight, and the figures would flatter.
        return kills > 0 ? 0 : 1;
    }
}
