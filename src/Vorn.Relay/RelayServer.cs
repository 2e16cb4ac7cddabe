using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Vorn.Relay;

/// <summary>Serves a <see cref="Hub"/> over UDP. One thread reads, decides and sends, so nothing queues up unseen.</summary>
public sealed class RelayServer : IDisposable
{
    /// <summary>Reliable packets that may wait for one client before it counts as too slow.</summary>
    private const int MostBacklog = 4096;

    private static readonly TimeSpan BacklogCheck = TimeSpan.FromSeconds(0.1);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Meter meter = new("Vorn.Relay");
    private readonly HashSet<Peer> peers = [];
    private readonly Counter<long> received;
    private readonly Histogram<double> forwarding;
    private readonly Waits waits = new();
    private readonly double reportSeconds;
    private readonly ILogger log;
    private readonly Hub hub;
    private readonly NetManager manager;
    private readonly Thread thread;
    private volatile bool stopping;
    private long receivedSoFar;

    /// <param name="endPoint">Port 0 takes any free one.</param>
    /// <param name="reportSeconds">How often the log says how busy the relay is.</param>
    /// <exception cref="IOException">The port cannot be opened.</exception>
    public RelayServer(IPEndPoint endPoint, HubOptions options, ILogger log, double reportSeconds = 60)
    {
        this.log = log;
        this.reportSeconds = reportSeconds;
        hub = new(options, () => clock.Elapsed.TotalSeconds);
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

        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerConnectedEvent += socket => peers.Add(new Peer(socket, hub));
        listener.PeerDisconnectedEvent += (socket, _) => Forget(socket.Tag as Peer);
        listener.NetworkReceiveEvent += (socket, reader, _, method) =>
            Receive(socket.Tag as Peer, reader.RawData.AsMemory(reader.Position, reader.AvailableBytes), method);
        manager = new(listener)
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
        if (!IsFree(endPoint) || !manager.StartInManualMode(endPoint.Address, IPAddress.IPv6Any, endPoint.Port))
        {
            meter.Dispose();
            throw new IOException(
                $"Cannot listen on UDP {endPoint}: the port is in use or the address is not this computer's."
            );
        }

        thread = new(Serve) { IsBackground = true, Name = "Relay" };
        thread.Start();
        log.LogInformation("Listening on UDP {Address}:{Port}", endPoint.Address, Port);
    }

    public int Port => manager.LocalPort;

    internal Meter Meter => meter;

    /// <summary>Tells the clients, then closes the socket.</summary>
    public void Dispose()
    {
        stopping = true;
        thread.Join();
        meter.Dispose();
    }

    // Asked first because the transport reports a failed bind only by printing a stack trace.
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

    // A message that arrives while the relay sleeps waits for the next poll, and what it causes is sent at the end of
    // that round; so no message waits longer than from the start of the round before to the end of its own.
    private void Serve()
    {
        var last = clock.Elapsed;
        var previousPoll = last;
        var nextReport = last.TotalSeconds + reportSeconds;
        var nextBacklogCheck = last;
        var pausedBefore = GC.GetTotalPauseDuration();
        while (!stopping)
        {
            var poll = clock.Elapsed;
            long before = receivedSoFar;
            manager.PollEvents();
            hub.Tick();
            var now = clock.Elapsed;
            if (now >= nextBacklogCheck)
            {
                nextBacklogCheck = now + BacklogCheck;
                foreach (var peer in peers.Where(peer => peer.Backlog > MostBacklog).ToList())
                    hub.Drop(peer.Connection, DisconnectCause.TooMuchTraffic, "it does not keep up");
            }
            manager.ManualUpdate((float)(now - last).TotalMilliseconds);
            last = now;

            var flushed = clock.Elapsed;
            if (receivedSoFar > before)
                Waited((flushed - previousPoll).TotalMilliseconds, receivedSoFar - before);
            previousPoll = poll;
            if (flushed.TotalSeconds >= nextReport)
            {
                var paused = GC.GetTotalPauseDuration();
                Report(paused - pausedBefore);
                pausedBefore = paused;
                nextReport = flushed.TotalSeconds + reportSeconds;
            }
            Thread.Sleep(peers.Count > 0 ? 1 : 20);
        }
        hub.Stop();
        manager.Stop(sendDisconnectMessages: false);
        log.LogInformation("Stopped");
    }

    private void Waited(double ms, long messages)
    {
        waits.Add(ms, messages);
        for (long i = 0; i < messages; i++)
            forwarding.Record(ms);
    }

    private void Report(TimeSpan paused)
    {
        log.LogInformation(
            "Serving {Clients} clients in {Rooms} rooms; {Messages} messages in {Seconds} s, forwarded within {ForwardingMsP99} ms at the 99th percentile and {ForwardingMsMax} ms at most; {GcPauseMs} ms paused for garbage collection",
            hub.ClientCount,
            hub.RoomCount,
            waits.Count,
            reportSeconds,
            waits.Percentile(0.99),
            Math.Round(waits.LongestMs, 2),
            Math.Round(paused.TotalMilliseconds, 1)
        );
        waits.Clear();
    }

    private void Admit(ConnectionRequest request)
    {
        if (hub.IsFull)
            request.RejectForce([(byte)DisconnectCause.RelayFull], 0, 1);
        else
            request.Accept();
    }

    private void Forget(Peer? peer)
    {
        if (peer is not null && peers.Remove(peer))
            hub.Remove(peer.Connection);
    }

    private void Receive(Peer? peer, ReadOnlyMemory<byte> data, DeliveryMethod method)
    {
        if (peer is null)
            return;
        received.Add(1);
        receivedSoFar++;
        try
        {
            if (method != DeliveryMethod.ReliableOrdered || peer.Framing.TryJoin(data, out data))
                hub.Receive(peer.Connection, data);
        }
        catch (ProtocolException error)
        {
            hub.Drop(peer.Connection, error.Cause, error.Message);
        }
        catch (Exception error)
        {
            log.LogError(error, "A message from {Address} met a fault in the relay", peer.Address);
            hub.Drop(peer.Connection, DisconnectCause.BadMessage, "its message met a fault");
        }
    }

    private sealed class Peer : IPeer
    {
        private readonly NetPeer socket;

        public Peer(NetPeer socket, Hub hub)
        {
            this.socket = socket;
            socket.Tag = this;
            Connection = hub.Open(this);
        }

        public Connection Connection { get; }
        public Framing Framing { get; } = new(Limits.RequestBytes);
        public string Address => socket.Address.ToString();
        public int Backlog => socket.GetPacketsCountInReliableQueue(0, ordered: true);

        public void Send(ReadOnlySpan<byte> message, bool reliable)
        {
            if (reliable)
                Framing.Split(
                    message,
                    socket,
                    static (socket, piece) => socket.Send(piece, DeliveryMethod.ReliableOrdered)
                );
            else
                socket.Send(message, DeliveryMethod.Sequenced);
        }

        public void Close(DisconnectCause cause) => socket.Disconnect(new[] { (byte)cause });
    }
}
