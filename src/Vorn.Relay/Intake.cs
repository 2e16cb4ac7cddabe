using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LiteNetLib;

namespace Vorn.Relay;

/// <summary>
/// Takes in what waits on a transport's socket, up to <see cref="Batch"/> datagrams with one system call, and hands
/// each to the transport as though it had read it itself. The transport on its own asks the socket how much waits
/// before each datagram and once more when none does, three or four system calls for each; and it reads each into a
/// buffer of the largest size a datagram can have, which it keeps in its pool afterwards.
/// </summary>
/// <remarks>
/// Only on Linux on x64, where the layout of the kernel's structures below holds; elsewhere <see cref="Open"/> gives
/// none, and the transport reads for itself. It reaches into the transport's own workings, so
/// <see cref="IsSupported"/> checks, once, that they are still there.
/// </remarks>
internal sealed unsafe class Intake : IDisposable
{
    public const int Batch = 32;

    private const int DontWait = 0x40;
    private const int Truncated = 0x20;
    private const int Interrupted = 4;
    private const int WouldBlock = 11;
    private const int Refused = 111;

    // A datagram on IPv4 is at most this long.
    private const int SlotBytes = 65536;

    private static readonly FieldInfo? SocketField = typeof(LiteNetManager).GetField(
        "_udpSocketv4",
        BindingFlags.Instance | BindingFlags.NonPublic
    );

    private static readonly Lazy<bool> Works = new(Probe);

    private readonly DatagramBatch batch = new(Batch, SlotBytes);
    private readonly IPEndPoint lookup = new(IPAddress.Any, 0);

    // The transport takes an address as an object; these are kept for the addresses seen last, a bounded few.
    private readonly Dictionary<uint, IPAddress> seen = [];
    private const int MostSeen = 16384;

    private Intake() { }

    public static bool IsSupported =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64 && Works.Value;

    /// <summary>An intake for one thread to use for any number of transports, or none where each must read for itself.</summary>
    public static Intake? Open() => IsSupported ? new Intake() : null;

    /// <summary>The socket of a transport started on IPv4 alone.</summary>
    public static Socket? SocketOf(LiteNetManager manager) =>
        SocketField?.GetValue(manager) is Socket { AddressFamily: AddressFamily.InterNetwork } socket ? socket : null;

    /// <summary>
    /// Hands a transport in manual mode everything that waits on its socket now; its events are raised before this
    /// returns.
    /// </summary>
    /// <returns>How many datagrams it took in.</returns>
    public int TakeIn(LiteNetManager manager, Socket socket)
    {
        if (batch.IsDisposed)
            return 0;
        int taken = 0;
        int descriptor = (int)socket.Handle;
        for (int tries = 0; tries < 1024; tries++)
        {
            for (int i = 0; i < Batch; i++)
            {
                batch.Headers[i].NameLength = DatagramBatch.AddressBytes;
                batch.Headers[i].Flags = 0;
            }
            int count = recvmmsg(descriptor, batch.Headers, Batch, DontWait, null);
            if (count < 0)
            {
                int error = Marshal.GetLastPInvokeError();
                // What an earlier send was refused with comes back once, in place of a datagram.
                if (error is Interrupted or Refused)
                    continue;
                break;
            }
            for (int i = 0; i < count; i++)
                Hand(manager, i);
            taken += count;
            if (count < Batch)
                break;
        }
        return taken;
    }

    public void Dispose() => batch.Dispose();

    private void Hand(LiteNetManager manager, int i)
    {
        ref var header = ref batch.Headers[i];
        int length = (int)header.Received;
        if ((header.Flags & Truncated) != 0 || header.NameLength != DatagramBatch.AddressBytes || length == 0)
            return;
        ReadOnlySpan<byte> name = batch.Address(i);
        if (BitConverter.ToUInt16(name) != (ushort)AddressFamily.InterNetwork)
            return;
        var packet = Transport.PoolGetPacket(manager, length);
        batch.Bytes(i, length).CopyTo(Transport.RawData(packet));
        uint address = BitConverter.ToUInt32(name.Slice(4, 4));
        if (!seen.TryGetValue(address, out var known))
        {
            if (seen.Count >= MostSeen)
                seen.Clear();
            seen[address] = known = new IPAddress(address);
        }
        (lookup.Address, lookup.Port) = (known, (name[2] << 8) | name[3]);
        // What the transport does not know yet it may keep, so that gets an address of its own.
        IPEndPoint from = Transport.TryGetPeer(manager, lookup, out var peer)
            ? peer
            : new IPEndPoint(lookup.Address, lookup.Port);
        Transport.OnMessageReceived(manager, packet, from);
    }

    private static bool Probe()
    {
        try
        {
            var manager = new LiteNetManager(new EventBasedLiteNetListener());
            var packet = Transport.PoolGetPacket(manager, 8);
            var nobody = new IPEndPoint(IPAddress.Loopback, 1);
            if (Transport.RawData(packet).Length < 8 || Transport.TryGetPeer(manager, nobody, out _))
                return false;
            // An empty datagram goes back to the pool unread.
            Transport.Size(packet) = 0;
            Transport.OnMessageReceived(manager, packet, nobody);
            return true;
        }
        catch (MemberAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int recvmmsg(int socket, MessageHeader* headers, uint count, int flags, void* timeout);

    /// <summary>What the transport keeps to itself, reached by name.</summary>
    private static class Transport
    {
        private const string Packet = "LiteNetLib.NetPacket, LiteNetLib";

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PoolGetPacket")]
        [return: UnsafeAccessorType(Packet)]
        public static extern object PoolGetPacket(LiteNetManager manager, int size);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "RawData")]
        public static extern ref byte[] RawData([UnsafeAccessorType(Packet)] object packet);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Size")]
        public static extern ref int Size([UnsafeAccessorType(Packet)] object packet);

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "TryGetPeer")]
        public static extern bool TryGetPeer(LiteNetManager manager, IPEndPoint address, out LiteNetPeer peer);

        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "OnMessageReceived")]
        public static extern void OnMessageReceived(
            LiteNetManager manager,
            [UnsafeAccessorType(Packet)] object packet,
            IPEndPoint from
        );
    }
}
