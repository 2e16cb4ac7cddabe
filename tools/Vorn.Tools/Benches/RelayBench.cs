using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vorn.Relay;

namespace Vorn.Tools;

/// <summary>Full rooms streaming through the real relay program on loopback.</summary>
internal static class RelayBench
{
    public const int RoomSize = 16;

    private const int Threads = 4;
    private const double JoiningSeconds = 60;
    private const double WarmingSeconds = 3;
    private const double DrainingSeconds = 2;

    public static Command Create()
    {
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 1024 };
        var seconds = new Option<double>("--seconds") { DefaultValueFactory = _ => 15 };
        var command = new Command("relay", "Rooms of 16 that stream ten times a second.") { clients, seconds };
        command.SetAction(line => Run(Math.Max(1, line.GetValue(clients) / RoomSize), line.GetValue(seconds)));
        return command;
    }

    private static int Run(int rooms, double seconds)
    {
        var port = FreePort();
        using var relay = StartRelay(port, rooms * RoomSize);
        var crowds = Enumerable
            .Range(0, rooms)
            .GroupBy(room => room % Threads)
            .Select(share => new Crowd(share, port))
            .ToList();
        try
        {
            void Everyone(Action<Crowd> work) =>
                Task.WaitAll(
                    crowds.Select(crowd => Task.Factory.StartNew(() => work(crowd), TaskCreationOptions.LongRunning))
                );

            Everyone(crowd => crowd.Join(JoiningSeconds));
            Everyone(crowd => crowd.Stream(WarmingSeconds));
            Everyone(crowd => crowd.Stream(seconds, measured: true));
            Everyone(crowd => crowd.Idle(DrainingSeconds));

            var (seated, lost) = (crowds.Sum(crowd => crowd.Seated), crowds.Sum(crowd => crowd.ReliableOwed));
            Figures.Print(
                new
                {
                    clients = seated,
                    messagesPerSecond = (int)(crowds.Sum(crowd => crowd.Latencies.Count) / seconds),
                    latencyMsP99 = Figures.P99([.. crowds.SelectMany(crowd => crowd.Latencies)]),
                    lost,
                    peakMb = Figures.PeakMb(relay),
                }
            );
            return seated == rooms * RoomSize && lost == 0 ? 0 : 1;
        }
        finally
        {
            relay.Kill();
        }
    }

    private static int FreePort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return probe.Client.LocalEndPoint is IPEndPoint bound ? bound.Port : 0;
    }

    private static Process StartRelay(int port, int clients)
    {
        string[] arguments =
        [
            typeof(RelayServer).Assembly.Location,
            "--loopback",
            $"--port={port}",
            $"--max-clients={clients}",
        ];
        var relay =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("The relay did not start.");

        // Its first line says that it listens; the rest is read only so that the pipe never fills.
        relay.StandardOutput.ReadLine();
        _ = relay.StandardOutput.ReadToEndAsync();
        return relay;
    }
}
