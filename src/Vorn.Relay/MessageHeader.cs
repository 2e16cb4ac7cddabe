using System.Runtime.InteropServices;

namespace Vorn.Relay;

// struct mmsghdr on x64 Linux: a struct msghdr, padded to 56 bytes, then the length received.
[StructLayout(LayoutKind.Explicit, Size = 64)]
internal unsafe struct MessageHeader
{
    [FieldOffset(0)]
    public byte* Name;

    [FieldOffset(8)]
    public uint NameLength;

    [FieldOffset(16)]
    public IoVector* Vectors;

    [FieldOffset(24)]
    public nuint VectorCount;

    [FieldOffset(32)]
    public void* Control;

    [FieldOffset(40)]
    public nuint ControlLength;

    [FieldOffset(48)]
    public int Flags;

    [FieldOffset(56)]
    public uint Received;
}

[StructLayout(LayoutKind.Sequential)]
internal unsafe struct IoVector
{
    public byte* Base;
    public nuint Length;
}

/// <summary>
/// Room for a batch of datagrams in the form that the kernel's batch calls take: for each a header, one piece, an
/// IPv4 address and a slot of bytes, each header pointing at its own piece and address, each piece at its slot.
/// </summary>
internal sealed unsafe class DatagramBatch : IDisposable
{
    public const int AddressBytes = 16;

    public readonly MessageHeader* Headers;
    public readonly IoVector* Vectors;
    private readonly byte* addresses;
    private readonly byte* slots;
    private readonly int slotBytes;
    private bool disposed;

    public DatagramBatch(int count, int slotBytes)
    {
        this.slotBytes = slotBytes;
        Headers = (MessageHeader*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(MessageHeader));
        Vectors = (IoVector*)NativeMemory.AllocZeroed((nuint)count, (nuint)sizeof(IoVector));
        addresses = (byte*)NativeMemory.AllocZeroed((nuint)count, AddressBytes);
        // Pages that no datagram reaches are never given memory.
        slots = (byte*)NativeMemory.Alloc((nuint)count, (nuint)slotBytes);
        for (int i = 0; i < count; i++)
        {
            Vectors[i] = new() { Base = Slot(i), Length = (nuint)slotBytes };
            Headers[i].Name = addresses + i * AddressBytes;
            Headers[i].NameLength = AddressBytes;
            Headers[i].Vectors = Vectors + i;
            Headers[i].VectorCount = 1;
        }
    }

    public bool IsDisposed => disposed;

    public Span<byte> Address(int i) => new(addresses + i * AddressBytes, AddressBytes);

    public Span<byte> Bytes(int i, int length) => new(Slot(i), length);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        NativeMemory.Free(Headers);
        NativeMemory.Free(Vectors);
        NativeMemory.Free(addresses);
        NativeMemory.Free(slots);
    }

    private byte* Slot(int i) => slots + (long)i * slotBytes;
}
