/*
 * Carries messages to and from a relay over UDP, for an owner that polls it. The constructor
 * starts connecting on a pool thread, and reliable messages sent before that succeeds wait in a
 * queue until the peer is known. The library's callbacks run on other threads than the owner's, so
 * they leave messages and the cause of the end behind for Receive and Ended to pick up. One lock
 * keeps sending, connecting and ending from interleaving.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Vorn.Net;

/// <summary>A link over UDP. Its own threads keep it alive through a long frame, such as a scene load.</summary>
public sealed class UdpLink : ILink
{
    // Lets the last reliable messages be resent before the socket goes.
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    private readonly long started = Stopwatch.GetTimestamp();
    private readonly ConcurrentQueue<byte[]> arrived = [];
    private readonly Queue<byte[]> waiting = [];
    /// <summary>
    /// Joins the pieces of reliable messages only, as those arrive in order; others come whole.
    /// </summary>
    private readonly Framing framing = new(Limits.NoticeBytes);
    private readonly Lock gate = new();
    private readonly NetManager manager;
    private readonly Task connecting;
    private NetPeer? peer;
    private DisconnectCause? ended;

    /// <param name="from">The local address to send from; by default the system picks.</param>
    public UdpLink(RelayAddress address, IPAddress? from = null)
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerConnectedEvent += OnConnected;
        listener.NetworkReceiveEvent += (_, reader, _, method) => OnReceived(reader.GetRemainingBytes(), method);
        listener.PeerDisconnectedEvent += (_, info) => End(CauseOf(info));
        manager = new(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            EnableStatistics = true,
            UpdateTime = 10,
            DisconnectTimeout = (int)(Limits.SilenceSeconds * 1000),
        };

        // Looking up a host name can block for seconds.
        connecting = Task.Run(() =>
        {
            var token = new NetDataWriter();
            token.Put(ConnectToken.New());
            if (
                !manager.Start(from ?? IPAddress.Any, IPAddress.IPv6Any, 0)
                || manager.Connect(address.Host, address.Port, token) is null
            )
                End(DisconnectCause.RelayUnreachable);
        });
    }

    public double Now => Stopwatch.GetElapsedTime(started).TotalSeconds;

    public int RoundTripMs => peer?.RoundTripTime ?? 0;
    public (long In, long Out) Packets => (manager.Statistics.PacketsReceived, manager.Statistics.PacketsSent);

    public DisconnectCause? Ended
    {
        get
        {
            // Stays null while messages are unread: if three came just before a disconnect, the
            // cause shows only once all three are received.
            lock (gate)
                return arrived.IsEmpty ? ended : null;
        }
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        lock (gate)
        {
            // Until connected, a reliable message is copied, since its span can't outlive the
            // call, and an unreliable one is dropped.
            if (peer is null && reliable)
                waiting.Enqueue(message.ToArray());
            else if (peer is not null && reliable)
                Framing.Split(message, peer, static (peer, piece) => peer.Send(piece, DeliveryMethod.ReliableOrdered));
            else
                peer?.Send(message, DeliveryMethod.Sequenced);
        }
        // Wakes the library's thread now, rather than at its next 10 ms update.
        manager.TriggerUpdate();
    }

    public byte[]? Receive() => arrived.TryDequeue(out var message) ? message : null;

    /// <summary>
    /// Returns at once. The stop also waits for the connection attempt, so it can't come before the
    /// start.
    /// </summary>
    public void Dispose() => Task.WhenAll(connecting, Task.Delay(Linger)).ContinueWith(_ => manager.Stop());

    private void OnConnected(NetPeer connected)
    {
        lock (gate)
        {
            // Set first, or Send would queue each message again and the loop would never end. Send
            // may retake the lock that this thread holds.
            peer = connected;
            while (waiting.TryDequeue(out var message))
                Send(message, reliable: true);
        }
    }

    private void OnReceived(byte[] piece, DeliveryMethod method)
    {
        try
        {
            if (method != DeliveryMethod.ReliableOrdered)
                arrived.Enqueue(piece);
            else if (framing.TryJoin(piece, out var message))
                arrived.Enqueue(message.ToArray());
        }
        catch (ProtocolException error)
        {
            End(error.Cause);
        }
    }

    private void End(DisconnectCause cause)
    {
        // The first cause stays: a disconnect after a protocol error doesn't replace it.
        lock (gate)
            ended ??= cause;
    }

    private DisconnectCause CauseOf(DisconnectInfo info)
    {
        if (info.AdditionalData is { IsNull: false, AvailableBytes: > 0 } told)
            return (DisconnectCause)told.GetByte();
        // With no cause sent along, a peer that was never set means the connection never came
        // about.
        return peer is null ? DisconnectCause.RelayUnreachable : DisconnectCause.ConnectionLost;
    }
}
