using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;
using Vorn.Protocol;

namespace Vorn.Tools;

/// <summary>The clients of some rooms, each with a socket of its own, all served by the calling thread.</summary>
internal sealed class Crowd : IDisposable
{
    private const double StreamSeconds = 0.1;
    private const int StatesToAnEvent = 10;
    private const int StateBytes = 64;

    private readonly WireWriter writer = new();
    private readonly List<Client> clients = [];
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

    public void Dispose() => clients.ForEach(client => client.Stop());

    private void Serve(double seconds, bool streaming)
    {
        for (var end = Now + seconds; Now < end; Thread.Sleep(1))
        {
            foreach (var client in clients)
                client.Serve(streaming);
        }
    }

    private sealed class Client
    {
        private readonly Crowd crowd;
        private readonly string room;
        private readonly NetManager manager;
        private readonly NetPeer relay;
        private readonly Framing framing = new(Limits.NoticeBytes);
        private double lastServed = Now;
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
            };
            manager.StartInManualMode(source, IPAddress.IPv6Loopback, 0);
            var token = new NetDataWriter();
            token.Put(ConnectToken.New());
            relay = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), token);
        }

        public double NextSend { get; set; }

        public bool IsSeated => view != 0 && relay.ConnectionState == ConnectionState.Connected;

        public void Stop() => manager.Stop();

        public void Serve(bool streaming)
        {
            manager.PollEvents();
            var now = Now;
            if (streaming && IsSeated && now >= NextSend)
                SendState(now);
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
                    Send(new Request.JoinRoom(room));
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
