using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Vorn.Relay;

/// <summary>
/// Serves a <see cref="Hub"/> over UDP. Each thread owns one socket on the same port and the clients that the
/// kernel gives it, acts on what they send and puts their datagrams on the wire. Rooms go on in parallel: what a
/// room's members send each other takes only that room's lock, whichever threads they are on.
/// </summary>
public sealed class RelayServer : IDisposable
{
    /// <summary>
    /// Reliable pieces from one sender that may wait for one client. A sender with more waiting somewhere is held:
    /// what it sends waits in the relay, in order, until every such client is down to half of this.
    /// </summary>
    private const int SenderShare = 1024;

    /// <summary>Messages, and their bytes, that a held sender may have waiting before it is sent away.</summary>
    private const int MostHeld = 4096;

    private const int MostHeldBytes = 1024 * 1024;

    /// <summary>
    /// How long a piece that another client caused may wait for a client before it counts as too slow. What the relay
    /// sends of its own accord is paced to what each client takes, and what a client asks for holds that client back.
    /// </summary>
    private const double Patience = 4;

    private static readonly TimeSpan BacklogCheck = TimeSpan.FromSeconds(0.1);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Meter meter = new("Vorn.Relay");
    private readonly Counter<long> received;
    private readonly Histogram<double> forwarding;
    private readonly Lock waitsLock = new();
    private readonly Waits waits = new();
    private readonly double reportSeconds;
    private readonly ILogger log;

    private readonly Hub hub;
    private readonly Lock door = new();
    private readonly Doorway doorway;
    private readonly Shard[] shards;
    private volatile bool stopping;

    // Of the thread at work: the time of its round, and the client whose message the hub is acting on.
    [ThreadStatic]
    private static double roundStart;

    [ThreadStatic]
    private static Shard.Peer? cause;

    /// <param name="endPoint">Port 0 takes any free one.</param>
    /// <param name="reportSeconds">How often the log says how busy the relay is.</param>
    /// <param name="threads">Sockets and threads that share the port; only Linux spreads clients over more than one.</param>
    /// <exception cref="IOException">The port cannot be opened.</exception>
    public RelayServer(IPEndPoint endPoint, HubOptions options, ILogger log, double reportSeconds = 60, int threads = 1)
    {
        this.log = log;
        this.reportSeconds = reportSeconds;
        hub = new(options, () => clock.Elapsed.TotalSeconds);
        doorway = new(options, () => clock.Elapsed.TotalSeconds);
        var dropped = meter.CreateCounter<long>(
            "vorn.relay.dropped",
            description: "Clients sent away for what they sent"
        );
        received = meter.CreateCounter<long>("vorn.relay.received", description: "Messages from clients");
        forwarding = meter.CreateHistogram<double>(
            "vorn.relay.forwarding",
            "ms",
            "The longest that a message can have waited in the relay before it went on"
        );
        meter.CreateObservableGauge("vorn.relay.clients", () => hub.ClientCount);
        meter.CreateObservableGauge("vorn.relay.rooms", () => hub.RoomCount);
        hub.Dropped += (peer, reason) =>
        {
            dropped.Add(1);
            log.LogWarning("Dropped {Address}: {Reason}", peer.Address, reason);
        };

        if (!IsFree(endPoint))
            throw PortTaken(endPoint);
        int count = OperatingSystem.IsLinux() ? Math.Clamp(threads, 1, 64) : 1;
        shards = new Shard[count];
        int port = endPoint.Port;
        for (int i = 0; i < count; i++)
        {
            var shard = new Shard(this, i);
            if (!shard.Start(endPoint.Address, port, shared: count > 1))
            {
                foreach (var started in shards.Take(i))
                    started.Stop();
                meter.Dispose();
                throw PortTaken(endPoint);
            }
            port = shard.Manager.LocalPort;
            shards[i] = shard;
        }
        foreach (var shard in shards)
            shard.Thread.Start();
        log.LogInformation(
            "Listening on UDP {Address}:{Port} with {Threads} threads",
            endPoint.Address,
            Port,
            shards.Length
        );
    }

    /// <summary>As many threads as are worth having on this computer.</summary>
    public static int DefaultThreads =>
        OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount / 4, 1, 4) : 1;

    public int Port => shards[0].Manager.LocalPort;

    internal Meter Meter => meter;

    internal int ClientCount => hub.ClientCount;

    /// <summary>Tells the clients, then closes the sockets.</summary>
    public void Dispose()
    {
        stopping = true;
        foreach (var shard in shards)
            shard.Thread.Join();
        hub.Stop();
        foreach (var shard in shards)
        {
            shard.RunChores();
            shard.Stop();
        }
        meter.Dispose();
        log.LogInformation("Stopped");
    }

    private static IOException PortTaken(IPEndPoint endPoint) =>
        new($"Cannot listen on UDP {endPoint}: the port is in use or the address is not this computer's.");

    // Asked first because the transport reports a failed bind only by printing a stack trace. A socket that shares
    // the port cannot be opened beside one that does not, so this also finds another relay on it.
    private static bool IsFree(IPEndPoint endPoint)
    {
        try
        {
            using var probe = new UdpClient(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Acts on a message from a client, putting down to it what the hub sends because of it.</summary>
    private void Act(Shard.Peer peer, ReadOnlyMemory<byte> message)
    {
        cause = peer;
        try
        {
            hub.Receive(peer.Connection, message);
        }
        catch (Exception error)
        {
            log.LogError(error, "A message from {Address} met a fault in the relay", peer.Address);
            hub.Drop(peer.Connection, DisconnectCause.BadMessage, "its message met a fault");
        }
        finally
        {
            cause = null;
        }
    }

    private void Waited(double ms, long messages)
    {
        lock (waitsLock)
            waits.Add(ms, messages);
        for (long i = 0; i < messages; i++)
            forwarding.Record(ms);
    }

    private void Report(TimeSpan paused)
    {
        var (clients, rooms) = (hub.ClientCount, hub.RoomCount);
        lock (waitsLock)
        {
            log.LogInformation(
                "Serving {Clients} clients in {Rooms} rooms; {Messages} messages in {Seconds} s, forwarded within {ForwardingMsP99} ms at the 99th percentile and {ForwardingMsMax} ms at most; {GcPauseMs} ms paused for garbage collection; clients per thread {Spread}",
                clients,
                rooms,
                waits.Count,
                reportSeconds,
                waits.Percentile(0.99),
                Math.Round(waits.LongestMs, 2),
                Math.Round(paused.TotalMilliseconds, 1),
                string.Join(' ', shards.Select(shard => shard.ClientCount))
            );
            waits.Clear();
        }
    }

    /// <summary>The longest that any thread's last round took: what a message handed to another thread can wait.</summary>
    private double LongestRoundMs() => shards.Max(shard => shard.LastRoundMs);

    /// <summary>One socket, the clients that arrive on it, and the thread that serves them.</summary>
    private sealed class Shard
    {
        private readonly RelayServer server;
        private readonly HashSet<Peer> peers = [];
        private readonly ConcurrentQueue<Action> chores = new();

        // Its held senders that nobody holds any more, handed over by the threads of the clients that held them.
        private readonly ConcurrentQueue<Peer> released = new();

        // Takes in all that waits with a system call for every 32 datagrams, where the transport makes two for each.
        private Intake? intake;
        private Socket? socket;

        // Sends what a round puts on the wire with a system call for every few hundred datagrams, not one for each.
        private readonly Outbox? outbox;
        private long receivedSoFar;
        private double lastRoundMs;
        private volatile int clientCount;

        public Shard(RelayServer server, int index)
        {
            this.server = server;
            var listener = new EventBasedNetListener();
            listener.ConnectionRequestEvent += Admit;
            listener.PeerConnectedEvent += socket =>
            {
                peers.Add(new Peer(socket, this));
                ClientCount = peers.Count;
            };
            listener.PeerDisconnectedEvent += (socket, _) =>
            {
                lock (server.door)
                    server.doorway.Closed(socket.Address);
                Forget(socket.Tag as Peer);
            };
            listener.NetworkReceiveEvent += (socket, reader, _, method) =>
                Receive(socket.Tag as Peer, reader.RawData.AsMemory(reader.Position, reader.AvailableBytes), method);
            outbox = Outbox.Open();
            Manager = new(listener, outbox)
            {
                AutoRecycle = true,
                IPv6Enabled = false,
                MaxFragmentsCount = 1,
                // Without these, every datagram sent or received leaves garbage behind, and collecting it stalls the
                // forwarding of everything else.
                UseNativeSockets = true,
                PacketPoolSize = 65536,
                // A poll takes everything that waits: what it leaves would wait a whole round more.
                MaxPacketPerManualReceive = 65536,
                DisconnectTimeout = (int)(Limits.SilenceSeconds * 1000),
            };
            Thread = new(Serve) { IsBackground = true, Name = $"Relay {index}" };
            IsFirst = index == 0;
        }

        public NetManager Manager { get; }
        public Thread Thread { get; }

        public int ClientCount
        {
            get => clientCount;
            private set => clientCount = value;
        }

        public double LastRoundMs => Volatile.Read(ref lastRoundMs);

        private bool IsFirst { get; }

        private Hub Hub => server.hub;

        public bool Start(IPAddress address, int port, bool shared)
        {
            Manager.ReuseAddress = shared;
            if (!Manager.StartInManualMode(address, IPAddress.IPv6Any, port))
                return false;
            if (Intake.SocketOf(Manager) is { } socket)
                (intake, this.socket) = (Intake.Open(), socket);
            return true;
        }

        public void Stop()
        {
            Manager.Stop(sendDisconnectMessages: false);
            intake?.Dispose();
            outbox?.Dispose();
        }

        /// <summary>Work for this thread's sockets that the hub asked for from another thread.</summary>
        public void Later(Action chore) => chores.Enqueue(chore);

        public void RunChores()
        {
            while (chores.TryDequeue(out var chore))
                chore();
        }

        // A message that arrives while the thread sleeps waits for the next poll, and what it causes is sent at the
        // end of that round, or of another thread's next one; so no message waits longer than from the start of the
        // round before to the end of its own, and the longest round of the others.
        private void Serve()
        {
            var clock = server.clock;
            var last = clock.Elapsed;
            var previousPoll = last;
            var nextReport = last.TotalSeconds + server.reportSeconds;
            var nextBacklogCheck = last;
            var pausedBefore = GC.GetTotalPauseDuration();
            outbox?.Serve(Manager);
            while (!server.stopping)
            {
                var poll = clock.Elapsed;
                long before = receivedSoFar;
                roundStart = poll.TotalSeconds;
                RunChores();
                // In manual mode polling the transport only reads its socket, a datagram at a time, each into a buffer
                // of the largest size that a datagram can have.
                if (intake is not null)
                    intake.TakeIn(Manager, socket!);
                else
                    Manager.PollEvents();
                if (IsFirst)
                    Hub.Tick();
                Settle();
                Release();
                var checkedAt = clock.Elapsed;
                if (checkedAt >= nextBacklogCheck)
                {
                    nextBacklogCheck = checkedAt + BacklogCheck;
                    foreach (var peer in peers.Where(peer => IsBehind(peer, checkedAt.TotalSeconds)).ToList())
                        Hub.Drop(peer.Connection, DisconnectCause.TooMuchTraffic, "it does not keep up");
                }
                RunChores();
                var now = clock.Elapsed;
                Manager.ManualUpdate((float)(now - last).TotalMilliseconds);
                outbox?.Send();
                last = now;

                var flushed = clock.Elapsed;
                Volatile.Write(ref lastRoundMs, (flushed - previousPoll).TotalMilliseconds);
                if (receivedSoFar > before)
                    server.Waited(
                        (flushed - previousPoll).TotalMilliseconds
                            + (server.shards.Length > 1 ? server.LongestRoundMs() : 0),
                        receivedSoFar - before
                    );
                previousPoll = poll;
                if (IsFirst && flushed.TotalSeconds >= nextReport)
                {
                    var paused = GC.GetTotalPauseDuration();
                    server.Report(paused - pausedBefore);
                    pausedBefore = paused;
                    nextReport = flushed.TotalSeconds + server.reportSeconds;
                }
                Thread.Sleep(server.hub.ClientCount > 0 ? 1 : 20);
            }
        }

        private void Admit(ConnectionRequest request)
        {
            var data = request.Data;
            bool isFull = Hub.IsFull;
            Doorway.Verdict verdict;
            lock (server.door)
                verdict = server.doorway.Judge(
                    request.RemoteEndPoint.Address,
                    data.RawData.AsSpan(data.Position, data.AvailableBytes),
                    isFull
                );
            switch (verdict)
            {
                case Doorway.Verdict.Admit:
                    request.Accept();
                    break;
                case Doorway.Verdict.Ignore:
                    request.RejectForce();
                    break;
                default:
                    request.RejectForce([(byte)CauseOf(verdict)], 0, 1);
                    break;
            }
        }

        private static DisconnectCause CauseOf(Doorway.Verdict verdict) =>
            verdict switch
            {
                Doorway.Verdict.TooFast => DisconnectCause.TooMuchTraffic,
                Doorway.Verdict.Stranger => DisconnectCause.WrongProtocolVersion,
                _ => DisconnectCause.RelayFull,
            };

        private static bool IsBehind(Peer peer, double now)
        {
            lock (peer.Sync)
                return now - peer.Backlog.OldestFromOthers(peer) > Patience;
        }

        // What the transport has handed on no longer waits, and a sender whose share has shrunk may go on.
        private void Settle()
        {
            foreach (var peer in peers)
            {
                if (peer.Backlog.Pieces == 0)
                    continue;
                lock (peer.Sync)
                    peer.Backlog.Settle(peer.Waiting, peer, Eased);
            }
        }

        private static void Eased(Peer receiver, Peer sender, int left)
        {
            if (left <= SenderShare / 2 && receiver.Holding.Remove(sender))
                sender.Unhold();
        }

        // A sender that is no longer held catches up, unless what it says holds it again.
        private void Release()
        {
            while (released.TryDequeue(out var peer))
            {
                while (!peer.IsGone && !peer.IsHeldBack && peer.Held.Count > 0)
                    server.Act(peer, peer.TakeHeld());
            }
        }

        private void Forget(Peer? peer)
        {
            if (peer is null || !peers.Remove(peer))
                return;
            ClientCount = peers.Count;
            peer.IsGone = true;
            peer.Held.Clear();
            lock (peer.Sync)
            {
                foreach (var sender in peer.Holding)
                    sender.Unhold();
                peer.Holding.Clear();
            }
            Hub.Remove(peer.Connection);
        }

        private void Receive(Peer? peer, ReadOnlyMemory<byte> data, DeliveryMethod method)
        {
            if (peer is null)
                return;
            server.received.Add(1);
            receivedSoFar++;
            try
            {
                if (method == DeliveryMethod.ReliableOrdered && !peer.Framing.TryJoin(data, out data))
                    return;
                if (!peer.IsHeld)
                    server.Act(peer, data);
                else if (peer.Held.Count >= MostHeld || peer.HeldBytes + data.Length > MostHeldBytes)
                    Hub.Drop(peer.Connection, DisconnectCause.TooMuchTraffic, "it sends more than its room takes");
                else
                    peer.Hold(data);
            }
            catch (ProtocolException error)
            {
                Hub.Drop(peer.Connection, error.Cause, error.Message);
            }
        }

        public sealed class Peer : IPeer
        {
            private readonly NetPeer socket;
            private readonly Shard shard;

            public Peer(NetPeer socket, Shard shard)
            {
                this.socket = socket;
                this.shard = shard;
                socket.Tag = this;
                Connection = shard.Hub.Open(this);
            }

            public Connection Connection { get; }
            public Framing Framing { get; } = new(Limits.RequestBytes);
            public string Address => socket.Address.ToString();
            public int Waiting => socket.GetPacketsCountInReliableQueue(0, ordered: true);

            // How many clients have too much from this one waiting; while any do, it is held. Counted by their threads.
            private int holders;
            private volatile bool isGone;

            /// <summary>
            /// Guards <see cref="Backlog"/> and <see cref="Holding"/>, which the threads of other clients add to as they
            /// send to this one. Nothing is taken while holding it.
            /// </summary>
            public Lock Sync { get; } = new();

            /// <summary>What waits for this client, by whom it was caused.</summary>
            public Backlog<Peer> Backlog { get; } = new();

            /// <summary>The senders that have too much waiting for this client, and are held for it.</summary>
            public HashSet<Peer> Holding { get; } = [];

            /// <summary>Its messages that wait in the relay, in the order they came. Only its own thread touches them.</summary>
            public Queue<byte[]> Held { get; } = new();

            public int HeldBytes { get; private set; }

            /// <summary>Whether another client holds it.</summary>
            public bool IsHeldBack => Volatile.Read(ref holders) > 0;

            public bool IsHeld => IsHeldBack || Held.Count > 0;

            public bool IsGone
            {
                get => isGone;
                set => isGone = value;
            }

            public void Hold(ReadOnlyMemory<byte> message)
            {
                Held.Enqueue(message.ToArray());
                HeldBytes += message.Length;
            }

            public byte[] TakeHeld()
            {
                var message = Held.Dequeue();
                HeldBytes -= message.Length;
                return message;
            }

            /// <summary>One client that held it holds it no longer; when none does, its own thread lets it go on.</summary>
            public void Unhold()
            {
                if (Interlocked.Decrement(ref holders) == 0)
                    shard.released.Enqueue(this);
            }

            // The transport takes sends from any thread, and this client's thread puts them on the wire in its next
            // round. A reliable message goes in whole, and is counted, under this client's lock, so that messages
            // that two threads send at once are not mixed piece by piece, and its backlog matches the transport's.
            public void Send(ReadOnlySpan<byte> message, bool reliable)
            {
                if (!reliable)
                {
                    socket.Send(message, DeliveryMethod.Sequenced);
                    return;
                }
                var from = cause;
                lock (Sync)
                {
                    Framing.Split(
                        message,
                        socket,
                        static (socket, piece) => socket.Send(piece, DeliveryMethod.ReliableOrdered)
                    );
                    // One that has gone holds nobody: its thread has let go of those that it held.
                    if (
                        Backlog.Add(roundStart, from, Framing.PiecesOf(message.Length)) > SenderShare
                        && !IsGone
                        && Holding.Add(from!)
                    )
                        Interlocked.Increment(ref from!.holders);
                }
            }

            // The transport is told on this client's own thread, before that thread next puts anything on the wire.
            public void Close(DisconnectCause cause) => shard.Later(() => socket.Disconnect(new[] { (byte)cause }));
        }
    }
}
