using System.Buffers;
using MessagePack;

namespace Vorn.Protocol;

/// <summary>One value in its MessagePack form. The relay stores and compares values without knowing their types.</summary>
public readonly struct WireValue(byte[] encoded) : IEquatable<WireValue>
{
    private static readonly byte[] NilBytes = [MessagePackCode.Nil];

    public static WireValue Nil => default;

    public ReadOnlyMemory<byte> Bytes => encoded ?? NilBytes;

    public bool IsNil => Bytes.Span[0] == MessagePackCode.Nil;

    public static WireValue Of(int number)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        WriteInt(ref writer, number);
        writer.Flush();
        return new(buffer.WrittenSpan.ToArray());
    }

    /// <summary>Writes an int in a form that no other integer type takes, so that it is read back as an int.</summary>
    public static void WriteInt(ref MessagePackWriter writer, int number)
    {
        if (number is >= MessagePackRange.MinFixNegativeInt and <= MessagePackRange.MaxFixPositiveInt)
            writer.Write(number);
        else
            writer.WriteInt32(number);
    }

    public static bool IsIntCode(byte code) =>
        code is MessagePackCode.Int32 or <= MessagePackCode.MaxFixInt or >= MessagePackCode.MinNegativeFixInt;

    /// <summary>The value when it is an int, otherwise null.</summary>
    public int? AsInt() => IsIntCode(Bytes.Span[0]) ? new MessagePackReader(Bytes).ReadInt32() : null;

    public bool Equals(WireValue other) => Bytes.Span.SequenceEqual(other.Bytes.Span);

    public override bool Equals(object? obj) => obj is WireValue other && Equals(other);

    public override int GetHashCode() => Bytes.Length;
}
