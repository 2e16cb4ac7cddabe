/*
 * Measures how many streaming clients the relay can hold. The command starts the relay as a child
 * process on a loopback port, divides the rooms among crowds, and drives the crowds in step
 * through joining, warming, a measured stream and draining. Meanwhile a background thread collects
 * the reports that the relay writes to its output, and the main thread polls their number to place
 * the measured span. Each run prints one line of figures and answers whether the limits held,
 * which decides the exit code and, when growing, whether a larger run follows.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Vorn.Relay;

namespace Vorn.Tools;

/// <summary>Full rooms streaming through the real relay program on loopback.</summary>
internal static class RelayBench
{
    /// <summary>
    /// Runs are made of whole rooms, so a client count is rounded down: 1000 clients become 62
    /// rooms with 992 clients.
    /// </summary>
    public const int RoomSize = 16;

    private const double JoiningSeconds = 90;
    private const double WarmingSeconds = 3;
    private const double DrainingSeconds = 3;
    /// <summary>
    /// Both limits are exclusive: a 99th percentile of exactly 10 ms fails the run.
    /// </summary>
    private const double MostForwardingMs = 10;
    /// <summary>
    /// Held against the relay's peak over its whole life, joining included, not just over the
    /// measured span.
    /// </summary>
    private const double MostMegabytes = 300;
    /// <summary>
    /// Short, so that streaming stops soon after a report has come in and the next phase starts
    /// close to it.
    /// </summary>
    private const double StreamStep = 0.05;
    private const int ClientsPerThread = 512;

    public static Command Create()
    {
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 1024 };
        var seconds = new Option<double>("--seconds") { DefaultValueFactory = _ => 15 };
        var grow = new Option<int>("--grow")
        {
            Description = "After a run that holds, go again with this many more clients, until one fails.",
        };
        var threads = new Option<int>("--threads")
        {
            Description = "Threads that drive the clients.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 2, 8),
        };
        var relayThreads = new Option<int>("--relay-threads")
        {
            Description =
                "Threads that serve clients in the relay; by default one for every 512 clients, at least the relay's own default and at most half the cores.",
        };
        var command = new Command("relay", "Rooms of 16 that stream ten times a second.")
        {
            clients,
            seconds,
            grow,
            threads,
            relayThreads,
        };
        command.SetAction(line =>
        {
            // Fewer than one room's clients would leave no room to run, so the count is raised to
            // 16.
            int count = Math.Max(RoomSize, line.GetValue(clients));
            int step = line.GetValue(grow);
            var (held, failed) = (0, 0);
            // With 1024 clients and a step of 512, runs at 1024 and 1536 that hold and one at 2048
            // that fails give holds 1536 and failsAt 2048. A failure at the first count leaves
            // holds at 0, and the exit code is then 1.
            for (bool holds = true; holds && failed == 0; count += step)
            {
                // Each run starts a fresh relay. Zero or less for the relay's threads means that
                // they are worked out anew from the count, so they can rise as the clients grow.
                holds = Run(
                    count / RoomSize,
                    line.GetValue(seconds),
                    line.GetValue(threads),
                    line.GetValue(relayThreads) is > 0 and var given ? given : ThreadsFor(count)
                );
                (held, failed) = holds ? (count, 0) : (held, count);
                // Without a step there is a single run, whose own line of figures is the whole
                // output.
                if (step <= 0)
                    return holds ? 0 : 1;
            }
            Figures.Print(new { holds = held, failsAt = failed });
            return held > 0 ? 0 : 1;
        });
        return command;
    }

    // A thread of the relay forwards for about this many clients before its rounds grow long.
    private static int ThreadsFor(int clients) =>
        Math.Clamp(clients / ClientsPerThread, RelayServer.DefaultThreads, Math.Max(1, Environment.ProcessorCount / 2));

    private static bool Run(int rooms, double seconds, int threads, int relayThreads)
    {
        var port = FreePort();
        using var relay = new RelayProcess(port, rooms * RoomSize, seconds, relayThreads);
        // A room stays whole within one crowd. 64 rooms on 8 threads give 8 crowds of 8 rooms, or
        // 128 clients each; with fewer rooms than threads there are only as many crowds as rooms.
        var crowds = Enumerable
            .Range(0, rooms)
            .GroupBy(room => room % threads)
            .Select(share => new Crowd(share, port))
            .ToList();
        try
        {
            // Returns when the slowest crowd is done, so no two phases overlap and the sums below
            // are read while no crowd is working.
            void Everyone(Action<Crowd> work) =>
                Task.WaitAll(
                    crowds.Select(crowd => Task.Factory.StartNew(() => work(crowd), TaskCreationOptions.LongRunning))
                );

            // Forwarding is timed from one client's send to another's receipt, on the clock that all processes here
            // share, so it holds both clients' queues as well as the relay's. The relay's own report, which covers the
            // same span, bounds from above how long a message can have waited inside it.
            void StreamUntilReport()
            {
                // The count is taken once, on entry, so a report that came earlier does not end
                // the loop.
                for (int reports = relay.Reports.Count; relay.Reports.Count == reports; )
                    Everyone(crowd => crowd.Stream(StreamStep));
            }

            Everyone(crowd => crowd.Join(JoiningSeconds));
            Everyone(crowd => crowd.Stream(WarmingSeconds));
            // Lets the measured span begin just after a report, which keeps joining and the first
            // warming out of the report read later.
            StreamUntilReport();
            using var self = Process.GetCurrentProcess();
            // Processor time is read right around the measured stream, so the cost of joining and
            // warming is left out. Six processor seconds over a span of 15 seconds print as 0.4
            // cores.
            var (started, cpuBefore, ownBefore) = (
                Stopwatch.GetTimestamp(),
                CpuSeconds(relay.Process),
                CpuSeconds(self)
            );
            Everyone(crowd => crowd.Stream(seconds, measured: true));
            var (ended, cpuAfter, ownAfter) = (Stopwatch.GetTimestamp(), CpuSeconds(relay.Process), CpuSeconds(self));
            double span = Stopwatch.GetElapsedTime(started, ended).TotalSeconds;
            StreamUntilReport();
            var report = relay.Reports[^1];
            // Must come before the losses are summed, since reliable messages may still be on
            // their way when streaming stops.
            Everyone(crowd => crowd.Idle(DrainingSeconds));

            var (seated, lost) = (crowds.Sum(crowd => crowd.Seated), crowds.Sum(crowd => crowd.ReliableOwed));
            // The latencies are gathered into a new list, so the sorting inside P99 leaves the
            // crowds' own lists as they are.
            double forwarding = Figures.P99([.. crowds.SelectMany(crowd => crowd.Latencies)]);
            long states = crowds.Sum(crowd => (long)crowd.Latencies.Count);
            double peakMb = Figures.PeakMb(relay.Process);
            Figures.Print(
                new
                {
                    clients = seated,
                    statesPerSecond = (int)(states / seconds),
                    forwardingMsP99 = forwarding,
                    relayBoundMsP99 = report.P99,
                    relayBoundMsMax = report.Longest,
                    lost,
                    relayThreads,
                    relayCores = Math.Round((cpuAfter - cpuBefore) / span, 2),
                    // What the relay spends on each state that reaches a client, which the load bears on less.
                    relayMicrosecondsPerState = Math.Round((cpuAfter - cpuBefore) * 1e6 / Math.Max(1, states), 2),
                    clientCores = Math.Round((ownAfter - ownBefore) / span, 2),
                    relayGcPauseMs = report.GcPauseMs,
                    peakMb,
                    loadAverage = LoadAverage(),
                }
            );
            return seated == rooms * RoomSize && lost == 0 && forwarding < MostForwardingMs && peakMb < MostMegabytes;
        }
        finally
        {
            // Runs before the relay is disposed, so the crowds close while the relay is still up.
            crowds.ForEach(crowd => crowd.Dispose());
        }
    }

    private static double CpuSeconds(Process process)
    {
        // Process keeps the values it has read; without this the second reading could repeat the
        // first.
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    // What else the computer was doing bears on every figure here.
    private static double LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(
                File.ReadAllText("/proc/loadavg").Split(' ')[0],
                System.Globalization.CultureInfo.InvariantCulture
            )
            : double.NaN;

    private static int FreePort()
    {
        // Port 0 asks the system for an unused UDP port. The probe closes on return, which frees
        // the number for the relay.
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return probe.Client.LocalEndPoint is IPEndPoint bound ? bound.Port : 0;
    }

    private sealed record Report(double P99, double Longest, double GcPauseMs);

    /// <summary>The relay program, which says how long it kept messages once each measured span.</summary>
    private sealed class RelayProcess : IDisposable
    {
        private readonly List<Report> reports = [];

        public RelayProcess(int port, int clients, double reportSeconds, int threads)
        {
            string[] arguments =
            [
                typeof(RelayServer).Assembly.Location,
                "--loopback",
                $"--port={port}",
                $"--max-clients={clients}",
                $"--threads={threads}",
                string.Create(System.Globalization.CultureInfo.InvariantCulture, $"--report-seconds={reportSeconds}"),
                // Elsewhere every client sends from the one loopback address.
                .. OperatingSystem.IsLinux()
                    ? Array.Empty<string>()
                    : [$"--clients-per-address={clients}", $"--connects-per-second={clients}"],
            ];
            Process =
                Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })
                ?? throw new InvalidOperationException("The relay did not start.");

            // Its first line says that it listens.
            Process.StandardOutput.ReadLine();
            // Started after the first line is taken, so that two readers never share the stream.
            // It also keeps emptying the pipe, which would otherwise fill and block the relay's
            // writes.
            Task.Factory.StartNew(Read, TaskCreationOptions.LongRunning);
        }

        public Process Process { get; }

        public List<Report> Reports
        {
            get
            {
                // Read adds from another thread, so callers get a copy that cannot change while
                // they count or index it.
                lock (reports)
                    return [.. reports];
            }
        }

        public void Dispose()
        {
            // Killing the relay closes its output, which also ends the loop in Read.
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }

        private void Read()
        {
            while (Process.StandardOutput.ReadLine() is { } line)
            {
                using var entry = JsonDocument.Parse(line);
                // Other log lines are passed over, but each must be JSON with a State property, or
                // GetProperty throws. A line with ForwardingMsP99 must carry the other two figures
                // as well.
                if (
                    entry.RootElement.GetProperty("State") is var state
                    && state.TryGetProperty("ForwardingMsP99", out var p99)
                )
                {
                    lock (reports)
                        reports.Add(
                            new(
                                p99.GetDouble(),
                                state.GetProperty("ForwardingMsMax").GetDouble(),
                                state.GetProperty("GcPauseMs").GetDouble()
                            )
                        );
                }
            }
        }
    }
}
