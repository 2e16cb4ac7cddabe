/*
 * Packs one object's values into a fixed buffer, each as a kind byte and then its raw bytes, and
 * unpacks them on the other side. BeginWriting or BeginReading sets the direction first; the Write
 * overloads then go through Put and the Read methods through Take. Reads must follow the order of
 * the writes, since only the kind byte tells one value from the next.
 */
using System.Runtime.InteropServices;

namespace Vorn.Net;

/// <summary>One object's state. Each value carries its type; a read of the wrong one, or past the end, drops the rest.</summary>
public sealed class StateStream
{
    private enum Kind : byte
    {
        Bool,
        Byte,
        Int,
        Float,
        Vector3,
        Quaternion,
    }

    private readonly byte[] buffer = new byte[Limits.StateBytes];
    private ReadOnlyMemory<byte> unread;
    private int length;

    internal StateStream() { }

    public bool IsWriting { get; private set; }

    /// <summary>
    /// A view of the live buffer, not a copy: the next BeginWriting and Put overwrite what it
    /// shows.
    /// </summary>
    internal ReadOnlyMemory<byte> Written => buffer.AsMemory(0, length);

    public void Write(bool value) => Put(Kind.Bool, value);

    public void Write(byte value) => Put(Kind.Byte, value);

    public void Write(int value) => Put(Kind.Int, value);

    public void Write(float value) => Put(Kind.Float, value);

    public void Write(Vector3 value) => Put(Kind.Vector3, value);

    public void Write(Quaternion value) => Put(Kind.Quaternion, value);

    public bool ReadBool() => Take(Kind.Bool, 1)[0] != 0;

    public byte ReadByte() => Take(Kind.Byte, 1)[0];

    public int ReadInt() => MemoryMarshal.Read<int>(Take(Kind.Int, sizeof(int)));

    public float ReadFloat() => ValueCodec.Floats<float>(Take(Kind.Float, sizeof(float)));

    public Vector3 ReadVector3() => ValueCodec.Floats<Vector3>(Take(Kind.Vector3, 3 * sizeof(float)));

    public Quaternion ReadQuaternion() => ValueCodec.Floats<Quaternion>(Take(Kind.Quaternion, 4 * sizeof(float)));

    internal void BeginWriting() => (IsWriting, length) = (true, 0);

    internal void BeginReading(ReadOnlyMemory<byte> state) => (IsWriting, unread) = (false, state);

    private void Put<T>(Kind kind, T value)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));
        buffer[length] = (byte)kind;
        bytes.CopyTo(buffer.AsSpan(length + 1));
        length += bytes.Length + 1;
    }

    private ReadOnlySpan<byte> Take(Kind kind, int size)
    {
        // One byte more than the size is needed, for the kind: an int takes 5, so 4 left is too
        // short. A failed check leaves unread where it was.
        if (unread.Length <= size || unread.Span[0] != (byte)kind)
            throw new ProtocolException("a state is too short or has a value of the wrong type");
        var bytes = unread.Span.Slice(1, size);
        unread = unread[(size + 1)..];
        return bytes;
    }
}
