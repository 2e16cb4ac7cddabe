/*
 * Starts the relay as a child process through dotnet and checks it from outside: by its exit code,
 * its standard output read as JSON log entries, and what Speaker clients hear over UDP.
 * RelayProgram queues output lines as they arrive; WaitForLine takes them from that queue while
 * the program runs and keeps them in a list, so that later searches still find them. Output and
 * Entries first wait for the program to exit, so a test must end it beforehand, with kill where it
 * would otherwise go on serving.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>The relay as its host runs it: a program of its own.</summary>
public sealed class RelayProgramTests
{
    private const int Terminate = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void Help_names_every_option()
    {
        using var relay = new RelayProgram("--help");
        Assert.Equal(0, relay.Exit());
        Assert.All(
            [
                "--port",
                "--loopback",
                "--max-clients",
                "--clients-per-address",
                "--connects-per-second",
                "--report-seconds",
                "SIGTERM",
            ],
            option => Assert.Contains(option, relay.Output)
        );
    }

    [Fact]
    public void It_logs_a_json_object_a_line_and_on_sigterm_tells_its_clients_and_stops()
    {
        var salt = RoomPassword.RandomBytes();
        var key = RoomPassword.DeriveKey("secret", salt);
        using var relay = new RelayProgram("--port=0", "--loopback", "--report-seconds=0.2");
        using var player = new Speaker(relay.Port, "player");
        player.Says(new Request.CreateRoom("Den", 0, true, true, [], [], salt, key));
        using var stranger = new Speaker(relay.Port, protocol: Request.ProtocolVersion + 1);
        Speaker.Until([player, stranger], () => player.Heard<Notice.Joined>().Count == 1 && stranger.Ended is not null);
        using var guesser = new Speaker(relay.Port, "guesser").Says(new Request.JoinRoom("Den"));
        Speaker.Until([guesser], () => guesser.Heard<Notice.Challenge>().Count == 1);
        var challenge = guesser.Heard<Notice.Challenge>()[0];
        // The first proof comes from a wrong password, the second is one byte longer than
        // RoomPassword.Size; the end awaited below is BadMessage.
        guesser.Says(
            new Request.Prove(RoomPassword.Prove(RoomPassword.DeriveKey("guess", challenge.Salt), challenge.Nonce)),
            new Request.Prove(new byte[RoomPassword.Size + 1])
        );
        Speaker.Until([guesser], () => guesser.Ended is not null);
        Assert.Equal(DisconnectCause.WrongProtocolVersion, stranger.Ended);
        Assert.Equal(DisconnectCause.BadMessage, guesser.Ended);
        relay.WaitForLine(entry => entry.Message.StartsWith("Serving 1 clients"));

        Assert.Equal(0, kill(relay.Id, Terminate));
        Assert.Equal(0, relay.Exit());
        // The process has already exited, so a RelayStopped heard here must have been sent before
        // it ended.
        Speaker.Until([player], () => player.Ended is not null);
        Assert.Equal(DisconnectCause.RelayStopped, player.Ended);

        var entries = relay.Entries;
        Assert.Contains(
            entries,
            entry => entry is { Level: "Warning", Message: "Dropped 127.0.0.1: another protocol version" }
        );
        Assert.Equal("Stopped", entries[^1].Message);
        // The room key must not reach the log in either text form; hex is compared without case
        // because ToHexString writes capitals.
        Assert.DoesNotContain(
            relay.Output.Split('\n'),
            line =>
                line.Contains(Convert.ToBase64String(key))
                || line.Contains(Convert.ToHexString(key), StringComparison.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public void Garbage_from_strangers_leaves_the_log_json_and_short()
    {
        using var relay = new RelayProgram("--port=0", "--loopback");
        var dice = new Random(8);
        using (var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0)))
        {
            var to = new IPEndPoint(IPAddress.Loopback, relay.Port);
            for (int i = 0; i < 30_000; i++)
            {
                // Each datagram has 1 to 199 random bytes, and the fixed seed repeats the same
                // ones in each run.
                var datagram = new byte[dice.Next(1, 200)];
                dice.NextBytes(datagram);
                stranger.Send(datagram, to);
                if (i % 500 == 0)
                    Thread.Sleep(1);
            }
        }
        using var player = new Speaker(relay.Port, "player");
        Speaker.Until([player], () => player.Heard<Notice.Welcome>().Count == 1);

        Assert.Equal(0, kill(relay.Id, Terminate));
        Assert.Equal(0, relay.Exit());
        var entries = relay.Entries;
        // The 30,000 datagrams may leave at most 20 such lines, yet at least one; a line that was
        // not JSON would already have thrown in Entry.Parse.
        Assert.InRange(entries.Count(entry => entry.Message.StartsWith("The transport says")), 1, 20);
        Assert.Equal("Stopped", entries[^1].Message);
    }

    [Fact]
    public void A_port_in_use_is_named_and_ends_the_program()
    {
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        using var relay = new RelayProgram($"--port={port}", "--loopback");
        Assert.Equal(1, relay.Exit());
        Assert.Contains(
            relay.Entries,
            entry => entry.Level == "Critical" && entry.Message.Contains($"{port}") && entry.Message.Contains("in use")
        );
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so SIGTERM goes through
    /// libc to let the relay shut down in order.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private sealed class RelayProgram : IDisposable
    {
        private readonly Process process;
        private readonly BlockingCollection<string> lines = [];
        private readonly List<string> read = [];

        public RelayProgram(params string[] arguments)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(RelayServer).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
            };
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, line) =>
            {
                // Data is null at the end of the output; completing the collection then makes
                // TryTake return false at once when it is empty, instead of waiting out its time.
                if (line.Data is { } text)
                    lines.Add(text);
                else
                    lines.CompleteAdding();
            };
            process.BeginOutputReadLine();
        }

        public int Id => process.Id;

        /// <summary>
        /// With --port=0 the system picks the port, so it is read from the Listening entry; a
        /// second call finds that entry among the lines kept.
        /// </summary>
        public int Port
        {
            get
            {
                var listening = WaitForLine(entry => entry.Message.StartsWith("Listening"));
                return listening.State.GetProperty("Port").GetInt32();
            }
        }

        public string Output => string.Join('\n', ReadAll());

        public List<Entry> Entries => [.. ReadAll().Select(Entry.Parse)];

        /// <summary>
        /// Looks through the lines already taken, then takes new ones until one matches. It throws
        /// when the time is up, or sooner if the output ends without a match.
        /// </summary>
        public Entry WaitForLine(Func<Entry, bool> wanted)
        {
            var deadline = DateTime.UtcNow + Patience;
            foreach (var entry in read.Select(Entry.Parse))
            {
                if (wanted(entry))
                    return entry;
            }
            while (lines.TryTake(out var line, deadline - DateTime.UtcNow))
            {
                read.Add(line);
                if (Entry.Parse(line) is var entry && wanted(entry))
                    return entry;
            }
            throw new TimeoutException("The relay never logged the line that was awaited.");
        }

        public int Exit()
        {
            Assert.True(process.WaitForExit(Patience), "The relay did not stop.");
            // The overload with a time limit can return before the redirected output has been
            // fully handled; this one waits for that too, so that no line is missing from the
            // queue.
            process.WaitForExit();
            return process.ExitCode;
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }

        /// <summary>
        /// Waits for the exit, then adds what is left in the queue after the lines WaitForLine
        /// took, so that the list holds the whole output in order.
        /// </summary>
        private List<string> ReadAll()
        {
            Exit();
            while (lines.TryTake(out var line, Patience))
                read.Add(line);
            return read;
        }
    }

    /// <summary>One line of the relay's log.</summary>
    private sealed record Entry(string Level, string Message, JsonElement State)
    {
        public static Entry Parse(string line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            // State is optional: a default JsonElement stands for none, and GetProperty on that
            // would throw.
            return new(
                root.GetProperty("LogLevel").GetString()!,
                root.GetProperty("Message").GetString()!,
                root.TryGetProperty("State", out var state) ? state : default
            );
        }
    }
}
