using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>
/// Many bare clients from one address, whose news the calling thread takes in, that say hello and then sit idle or say
/// what they are told to.
/// </summary>
internal sealed class Swarm : IDisposable
{
    private readonly IPAddress from;
    private readonly int port;
    private readonly List<Member> members = [];

    public Swarm(IPAddress from, int port) => (this.from, this.port) = (from, port);

    public int Seated => members.Count(member => member.IsWelcome && member.Cause is null);

    public int Told(DisconnectCause cause) => members.Count(member => member.Cause == cause);

    public int Ended => members.Count(member => member.Cause is not null);

    /// <param name="first">What each says after its hello, by its place in the swarm.</param>
    public void Add(int count, Func<int, Request>? first = null)
    {
        // Each is started before any asks for a seat, so that the requests leave together even when starting a
        // transport's threads is slow on a busy computer.
        var added = new List<Member>(count);
        for (int i = 0; i < count; i++)
            added.Add(new Member(from, first?.Invoke(members.Count + i)));
        added.ForEach(member => member.Connect(port));
        members.AddRange(added);
    }

    /// <summary>Has each member that has been welcomed say something, by its place in the swarm.</summary>
    public void Say(Func<int, Request> what)
    {
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].IsWelcome)
                members[i].Say(what(i));
        }
    }

    /// <summary>Serves them all until the condition holds or the time is up.</summary>
    public bool Serve(Func<bool> until, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (DateTime.UtcNow < deadline)
        {
            Poll();
            if (until())
                return true;
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>Takes in what has arrived for each, once.</summary>
    public void Poll()
    {
        foreach (var member in members)
            member.Manager.PollEvents();
    }

    public void Dispose() => members.ForEach(member => member.Manager.Stop());

    /// <summary>
    /// The connect request that a client sends first, as it is on the wire, to a port that was free and is again.
    /// </summary>
    public static (byte[] Datagram, int Port) CaptureConnectRequest(IPAddress from)
    {
        using var target = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)target.Client.LocalEndPoint!).Port;
        var tap = new Tap();
        var manager = new NetManager(new EventBasedNetListener(), tap);
        manager.Start(from, IPAddress.IPv6Any, 0);
        var token = new NetDataWriter();
        token.Put(ConnectToken.New());
        manager.Connect(new IPEndPoint(IPAddress.Loopback, port), token);
        SpinWait.SpinUntil(() => tap.First is not null, TimeSpan.FromSeconds(10));
        manager.Stop();
        return (tap.First ?? throw new TimeoutException("The client sent nothing."), port);
    }

    private sealed class Member
    {
        private readonly Framing framing = new(Limits.NoticeBytes);
        private readonly WireWriter writer = new();
        private NetPeer? relay;

        public Member(IPAddress from, Request? first)
        {
            var listener = new EventBasedNetListener();
            listener.PeerConnectedEvent += peer =>
            {
                relay = peer;
                Say(new Request.Hello("test", "1", "", false));
                if (first is not null)
                    Say(first);
            };
            listener.NetworkReceiveEvent += (_, reader, _, method) =>
            {
                ReadOnlyMemory<byte> data = reader.GetRemainingBytes();
                if (method == DeliveryMethod.ReliableOrdered && framing.TryJoin(data, out data))
                    IsWelcome |= NoticeCodec.Decode(data) is Notice.Welcome;
            };
            listener.PeerDisconnectedEvent += (_, info) =>
                Cause ??= info.AdditionalData is { IsNull: false, AvailableBytes: > 0 } told
                    ? (DisconnectCause)told.GetByte()
                    : DisconnectCause.ConnectionLost;
            Manager = new(listener) { UnsyncedEvents = false, DisconnectTimeout = 30_000 };
            Manager.Start(from, IPAddress.IPv6Any, 0);
        }

        public void Connect(int port)
        {
            var token = new NetDataWriter();
            token.Put(ConnectToken.New());
            Manager.Connect(new IPEndPoint(IPAddress.Loopback, port), token);
        }

        public NetManager Manager { get; }
        public bool IsWelcome { get; private set; }
        public DisconnectCause? Cause { get; private set; }

        public void Say(Request request) =>
            Framing.Split(
                writer.Encode(request),
                relay!,
                static (peer, piece) => peer.Send(piece, DeliveryMethod.ReliableOrdered)
            );
    }

    /// <summary>Keeps a copy of the first datagram sent, and changes nothing.</summary>
    private sealed class Tap() : PacketLayerBase(0)
    {
        public byte[]? First { get; private set; }

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

        public override void ProcessOutBoundPacket(
            ref IPEndPoint endPoint,
            ref byte[] data,
            ref int offset,
            ref int length
        ) => First ??= data.AsSpan(offset, length).ToArray();
    }
}

/// <summary>Sockets that send one datagram each, from their own ports, and count what comes back.</summary>
internal sealed class Replayer : IDisposable
{
    private readonly List<Socket> sockets = [];

    public Replayer(IEnumerable<IPAddress> from)
    {
        foreach (var address in from)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(address, 0));
            sockets.Add(socket);
        }
    }

    public void SendAll(byte[] datagram, int port)
    {
        foreach (var socket in sockets)
            socket.SendTo(datagram, new IPEndPoint(IPAddress.Loopback, port));
    }

    /// <summary>How many of the sockets have heard anything back.</summary>
    public int Answered() => sockets.Count(socket => socket.Available > 0);

    public void Dispose() => sockets.ForEach(socket => socket.Dispose());
}
