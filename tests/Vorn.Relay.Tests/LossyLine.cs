using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vorn.Relay.Tests;

/// <summary>
/// A bad line on loopback between clients and a relay: it passes datagrams both ways, late and with some missing, and
/// can go silent for one client as if its program had been killed. Each client is given a socket of its own towards the
/// relay, so the relay sees them apart.
/// </summary>
internal sealed class LossyLine : IDisposable
{
    private readonly Socket front = Bound();
    private readonly IPEndPoint relay;
    private readonly List<Lane> lanes = [];
    private readonly PriorityQueue<(Socket From, EndPoint To, byte[] Datagram), (long Due, long Order)> inFlight =
        new();
    private readonly Random dice;
    private readonly Thread reader;
    private readonly Thread sender;
    private volatile bool stopping;
    private long order;

    public LossyLine(int relayPort, int seed = 1)
    {
        relay = new(IPAddress.Loopback, relayPort);
        dice = new(seed);
        reader = new(Read) { IsBackground = true, Name = "Line reader" };
        sender = new(Send) { IsBackground = true, Name = "Line sender" };
        reader.Start();
        sender.Start();
    }

    public int Port => ((IPEndPoint)front.LocalEndPoint!).Port;

    /// <summary>The share of datagrams lost each way.</summary>
    public double Loss { get; set; }

    /// <summary>How late every datagram arrives, each way.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Nothing more passes to or from the client that came in that place, counting from 0.</summary>
    public void Silence(int client)
    {
        lock (lanes)
            lanes[client].IsSilent = true;
    }

    public void Dispose()
    {
        stopping = true;
        reader.Join();
        sender.Join();
        front.Dispose();
        lanes.ForEach(lane => lane.Back.Dispose());
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Read()
    {
        var buffer = new byte[2048];
        while (!stopping)
        {
            List<Socket> ready;
            lock (lanes)
                ready = [front, .. lanes.Select(lane => lane.Back)];
            Socket.Select(ready, null, null, 10_000);
            foreach (var socket in ready)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int length;
                try
                {
                    length = socket.ReceiveFrom(buffer, ref from);
                }
                catch (SocketException)
                {
                    continue;
                }
                var datagram = buffer[..length];
                if (socket == front)
                {
                    var lane = LaneOf((IPEndPoint)from);
                    Pass(lane, lane.Back, relay, datagram);
                }
                else
                {
                    var lane = lanes.Find(lane => lane.Back == socket)!;
                    Pass(lane, front, lane.Client, datagram);
                }
            }
        }
    }

    private Lane LaneOf(IPEndPoint client)
    {
        lock (lanes)
        {
            if (lanes.Find(lane => lane.Client.Equals(client)) is { } known)
                return known;
            var lane = new Lane(client, Bound());
            lanes.Add(lane);
            return lane;
        }
    }

    private void Pass(Lane lane, Socket from, EndPoint to, byte[] datagram)
    {
        lock (inFlight)
        {
            if (lane.IsSilent || dice.NextDouble() < Loss)
                return;
            long due = Stopwatch.GetTimestamp() + (long)(Delay.TotalSeconds * Stopwatch.Frequency);
            inFlight.Enqueue((from, to, datagram), (due, order++));
        }
    }

    private void Send()
    {
        while (!stopping)
        {
            (Socket From, EndPoint To, byte[] Datagram) next;
            lock (inFlight)
            {
                if (!inFlight.TryPeek(out next, out var when) || when.Due > Stopwatch.GetTimestamp())
                    next = default;
                else
                    inFlight.Dequeue();
            }
            if (next is not ({ } _, { } _, { } _))
                Thread.Sleep(1);
            else
            {
                try
                {
                    next.From.SendTo(next.Datagram, next.To);
                }
                catch (SocketException)
                {
                    // The other end has gone; so would the datagram on a real line.
                }
            }
        }
    }

    private sealed class Lane(IPEndPoint client, Socket back)
    {
        public IPEndPoint Client => client;
        public Socket Back => back;
        public volatile bool IsSilent;
    }
}
