using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Vorn.Relay;

/// <summary>
/// Keeps the datagrams that a transport sends on its own thread and puts them on the wire together, up to
/// <see cref="Batch"/> with one system call, where the transport would make one for each.
/// </summary>
/// <remarks>
/// It sits between the transport and its socket as the transport's packet layer, which sees every datagram on its way
/// out. A datagram that it keeps it turns to an IPv6 address, which a transport started on IPv4 alone sends nowhere.
/// Only on Linux on x64; a datagram sent from another thread, or too long for its place, goes out at once as before.
/// </remarks>
internal sealed unsafe class Outbox : PacketLayerBase, IDisposable
{
    public const int Batch = 256;

    private const int SlotBytes = 2048;
    private const int Interrupted = 4;

    private static readonly IPEndPoint Nowhere = new(IPAddress.IPv6Loopback, 9);

    private readonly DatagramBatch batch = new(Batch, SlotBytes);
    private Socket? socket;
    private int owner = -1;
    private int kept;

    private Outbox()
        : base(0) { }

    /// <summary>An outbox to give a transport as its layer, or none where it must send each datagram itself.</summary>
    public static Outbox? Open() =>
        OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture == Architecture.X64
        && LiteNetManager.IPv6Support
            ? new Outbox()
            : null;

    /// <summary>From now on, keeps what the calling thread sends on the socket of this started transport.</summary>
    public void Serve(LiteNetManager manager)
    {
        socket = Intake.SocketOf(manager);
        owner = socket is null || manager.IPv6Enabled ? -1 : Environment.CurrentManagedThreadId;
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if (
            Environment.CurrentManagedThreadId != owner
            || batch.IsDisposed
            || length > SlotBytes
            || endPoint.AddressFamily != AddressFamily.InterNetwork
        )
            return;
        if (kept == Batch)
            Send();
        var name = batch.Address(kept);
        BitConverter.TryWriteBytes(name, (ushort)AddressFamily.InterNetwork);
        (name[2], name[3]) = ((byte)(endPoint.Port >> 8), (byte)endPoint.Port);
        endPoint.Address.TryWriteBytes(name.Slice(4, 4), out _);
        data.AsSpan(offset, length).CopyTo(batch.Bytes(kept, length));
        batch.Vectors[kept].Length = (nuint)length;
        kept++;
        endPoint = Nowhere;
    }

    /// <summary>Puts on the wire what it keeps. Only on the thread that it serves.</summary>
    public void Send()
    {
        int descriptor = socket is null ? -1 : (int)socket.Handle;
        for (int sent = 0, tries = 0; sent < kept && tries < Batch * 2; tries++)
        {
            int count = sendmmsg(descriptor, batch.Headers + sent, (uint)(kept - sent), 0);
            if (count > 0)
                sent += count;
            else if (Marshal.GetLastPInvokeError() != Interrupted)
                // As the transport does with a datagram that the socket refuses, this one is let go.
                sent++;
        }
        kept = 0;
    }

    public void Dispose() => batch.Dispose();

    [DllImport("libc", SetLastError = true)]
    private static extern int sendmmsg(int socket, MessageHeader* headers, uint count, int flags);
}
