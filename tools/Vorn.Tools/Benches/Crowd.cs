using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;
using Vorn.Protocol;
using Vorn.Relay;

namespace Vorn.Tools;

/// <summary>The clients of some rooms, each with a socket of its own, all served by the calling thread.</summary>
/// <remarks>
/// It runs on the same computer as the relay and competes with it for the processors, so it does little for a client
/// with nothing to do: the kernel names the sockets with something to read, and a client's transport is otherwise let
/// be until it sends, or for a few milliseconds at most.
/// </remarks>
internal sealed class Crowd : IDisposable
{
    private const double StreamSeconds = 0.1;
    private const int StatesToAnEvent = 10;
    private const int StateBytes = 64;
    private const double MostIdleSeconds = 0.005;

    // As a player would wait before trying a room again, rather than asking as fast as the answers come.
    private const double RejoinSeconds = 0.2;

    private readonly WireWriter writer = new();
    private readonly List<Client> clients = [];
    private readonly List<Client> watched = [];
    private readonly Readiness? readiness;
    private readonly Intake? intake = Intake.Open();
    private readonly byte[] state = new byte[StateBytes];
    private bool isMeasuring;

    public Crowd(IEnumerable<int> rooms, int port)
    {
        foreach (var room in rooms)
            for (var seat = 0; seat < RelayBench.RoomSize; seat++)
                clients.Add(
                    new Client(
                        this,
                        $"Room {room}",
                        isHost: seat == 0,
                        port,
                        SourceOf(room * RelayBench.RoomSize + seat)
                    )
                );
        watched.AddRange(clients.Where(client => client.Socket is not null));
        if (watched.Count == clients.Count)
            readiness = new([.. watched.Select(client => client.Socket!)]);
    }

    /// <summary>Milliseconds from one client's send to another's receipt, for each state that arrived while measuring.</summary>
    public List<float> Latencies { get; } = [];

    /// <summary>Deliveries of reliable events that are due and have not happened.</summary>
    public long ReliableOwed { get; private set; }

    public int Seated => clients.Count(client => client.IsSeated);

    private static double Now => Stopwatch.GetElapsedTime(0).TotalSeconds;

    // The relay takes few connections from one address, so each client sends from an address of its own. Linux
    // delivers all of 127.0.0.0/8 on loopback.
    private static IPAddress SourceOf(int client) =>
        OperatingSystem.IsLinux() ? new([127, 1, (byte)(client / 250), (byte)(client % 250 + 1)]) : IPAddress.Loopback;

    public void Join(double patience)
    {
        for (var end = Now + patience; Seated < clients.Count && Now < end; )
            Idle(StreamSeconds);
    }

    public void Stream(double seconds, bool measured = false)
    {
        isMeasuring = measured;
        foreach (var client in clients)
            client.NextSend = Now + Random.Shared.NextDouble() * StreamSeconds;
        Serve(seconds, streaming: true);
        isMeasuring = false;
    }

    public void Idle(double seconds) => Serve(seconds, streaming: false);

    public void Dispose()
    {
        readiness?.Dispose();
        clients.ForEach(client => client.Stop());
        intake?.Dispose();
    }

    private void Serve(double seconds, bool streaming)
    {
        for (var end = Now + seconds; Now < end; Thread.Sleep(1))
        {
            FindReadable();
            foreach (var client in clients)
                client.Serve(streaming);
        }
    }

    private void FindReadable()
    {
        if (readiness is null)
            clients.ForEach(client => client.HasMail = true);
        else
            readiness.Find(place => watched[place].HasMail = true);
    }

    private sealed class Client
    {
        private readonly Crowd crowd;
        private readonly string room;
        private readonly NetManager manager;
        private readonly NetPeer relay;
        private readonly Framing framing = new(Limits.NoticeBytes);
        private double lastServed = Now;
        private double? rejoinAt;
        private int view;
        private int sent;

        public Client(Crowd crowd, string room, bool isHost, int port, IPAddress source)
        {
            (this.crowd, this.room) = (crowd, room);
            var listener = new EventBasedNetListener();
            listener.PeerConnectedEvent += _ =>
            {
                Send(new Request.Hello("bench", "", "", ForChat: false));
                Send(
                    isHost
                        ? new Request.CreateRoom(room, RelayBench.RoomSize, true, true, [], [], [], [])
                        : new Request.JoinRoom(room)
                );
            };
            listener.NetworkReceiveEvent += (_, reader, _, method) =>
            {
                ReadOnlyMemory<byte> data = reader.RawData.AsMemory(reader.Position, reader.AvailableBytes);
                if (method != DeliveryMethod.ReliableOrdered || framing.TryJoin(data, out data))
                    Hear(NoticeCodec.Decode(data));
            };
            manager = new(listener)
            {
                AutoRecycle = true,
                IPv6Enabled = false,
                MaxConnectAttempts = 100,
                UseNativeSockets = true,
            };
            manager.StartInManualMode(source, IPAddress.IPv6Loopback, 0);
            // The transport does not show its socket; without it every client is polled every round.
            Socket = Intake.SocketOf(manager);
            var token = new NetDataWriter();
            token.Put(ConnectToken.New());
            relay = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), token);
        }

        public double NextSend { get; set; }

        public Socket? Socket { get; }

        /// <summary>Whether its socket has something to read this round.</summary>
        public bool HasMail { get; set; }

        public bool IsSeated => view != 0 && relay.ConnectionState == ConnectionState.Connected;

        public void Stop() => manager.Stop();

        // What it heard may want an answer, and what it sends goes out at once; a seated client with neither is
        // updated only now and then, for the transport's own timers and resends.
        public void Serve(bool streaming)
        {
            bool heard = HasMail || !IsSeated;
            HasMail = false;
            // A client takes in what waits with one system call; the transport would ask the socket again before and
            // after each datagram.
            if (heard && crowd.intake is not null && Socket is not null)
                crowd.intake.TakeIn(manager, Socket);
            else if (heard)
                manager.PollEvents();
            var now = Now;
            if (rejoinAt <= now)
            {
                rejoinAt = null;
                Send(new Request.JoinRoom(room));
            }
            bool sends = streaming && IsSeated && now >= NextSend;
            if (sends)
                SendState(now);
            if (!heard && !sends && now - lastServed < MostIdleSeconds)
                return;
            manager.ManualUpdate((float)(now - lastServed) * 1000);
            lastServed = now;
        }

        private void SendState(double now)
        {
            NextSend += StreamSeconds;
            BitConverter.TryWriteBytes(crowd.state, now);
            Send(new Request.State(view, crowd.state));
            if (++sent % StatesToAnEvent != 0)
                return;
            Send(new Request.Event(Recipient.Others, 1, WireValue.Of(sent)));
            crowd.ReliableOwed += RelayBench.RoomSize - 1;
        }

        private void Hear(Notice notice)
        {
            switch (notice)
            {
                case Notice.State heard when crowd.isMeasuring:
                    crowd.Latencies.Add((float)(Now - BitConverter.ToDouble(heard.Data.Span)) * 1000);
                    break;
                case Notice.Event:
                    crowd.ReliableOwed--;
                    break;
                case Notice.Joined joined:
                    view = ViewIds.FirstOf(joined.ViewBlock);
                    Send(new Request.Spawn(view, RoomOwned: false, "Player", WireValue.Nil));
                    break;

                // The host may not have made the room yet.
                case Notice.JoinRefused:
                    rejoinAt = Now + RejoinSeconds;
                    break;
            }
        }

        private void Send(Request request)
        {
            var message = crowd.writer.Encode(request);
            if (request.IsReliable)
                Framing.Split(message, relay, static (peer, piece) => peer.Send(piece, DeliveryMethod.ReliableOrdered));
            else
                relay.Send(message, DeliveryMethod.Sequenced);
        }
    }
}
