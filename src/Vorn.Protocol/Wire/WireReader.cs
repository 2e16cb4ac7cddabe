using System.Buffers;
using MessagePack;

namespace Vorn.Protocol;

/// <summary>Reads the fields of a message from a stranger: every length is checked before anything is allocated.</summary>
internal ref struct WireReader(ReadOnlyMemory<byte> message)
{
    private MessagePackReader reader = new(message);

    public delegate T Item<T>(ref WireReader reader);

    /// <summary>Reads a whole message; whatever is wrong with it comes out as a <see cref="ProtocolException"/>.</summary>
    public static T Decode<T>(ReadOnlyMemory<byte> message, Item<T> read)
    {
        try
        {
            var fields = new WireReader(message);
            var result = read(ref fields);
            return fields.reader.End ? result : throw new ProtocolException("bytes after the end of a message");
        }
        // The reader of the format has more ways to fail than it documents, such as a string whose length runs past
        // the end; reading touches nothing but the message, so whatever it throws means that the message is bad.
        catch (Exception e) when (e is not ProtocolException)
        {
            throw new ProtocolException("a field is missing or has the wrong type");
        }
    }

    public int Int() => reader.ReadInt32();

    public byte Byte() => reader.ReadByte();

    public bool Bool() => reader.ReadBoolean();

    public double Time() => reader.ReadInt64() / 1000.0;

    public string Name() =>
        reader.ReadString() is { Length: <= Limits.NameLength } name
            ? name
            : throw new ProtocolException("a name is missing or too long");

    public byte[] Bytes(int most) =>
        reader.ReadBytes() is { } bytes && bytes.Length <= most
            ? bytes.ToArray()
            : throw new ProtocolException("a block is missing or too large");

    /// <summary>A block that the caller uses only while the message lasts: no copy is made of it.</summary>
    public ReadOnlyMemory<byte> Borrowed(int most) =>
        reader.ReadBytes() is { Length: var length } bytes && length <= most
            ? bytes.IsSingleSegment
                ? bytes.First
                : bytes.ToArray()
            : throw new ProtocolException("a block is missing or too large");

    public WireValue Value(int mostBytes)
    {
        var start = reader.Position;
        Skip(0);
        var value = reader.Sequence.Slice(start, reader.Position);
        return value.Length <= mostBytes ? new(value.ToArray()) : throw new ProtocolException("a value is too large");
    }

    public string[] Names() => List(static (ref r) => r.Name());

    public WireTable Table()
    {
        var table = new WireTable();
        for (int left = Count(Limits.ListLength); left > 0; left--)
            table[Name()] = Value(Limits.PropertyBytes);
        return table;
    }

    public T[] List<T>(Item<T> read, int most = Limits.ListLength)
    {
        var items = new T[Count(most)];
        for (int i = 0; i < items.Length; i++)
            items[i] = read(ref this);
        return items;
    }

    private int Count(int most)
    {
        int count = Int();
        long bytesLeft = reader.Sequence.Length - reader.Consumed;
        return count >= 0 && count <= Math.Min(most, bytesLeft)
            ? count
            : throw new ProtocolException("a list is too long");
    }

    private void Skip(int depth)
    {
        if (depth > Limits.Nesting)
            throw new ProtocolException("a value is nested too deeply");

        long children = 0;
        if (reader.NextMessagePackType == MessagePackType.Array)
            children = reader.ReadArrayHeader();
        else if (reader.NextMessagePackType == MessagePackType.Map)
            children = 2L * reader.ReadMapHeader();
        else
            reader.Skip();

        for (; children > 0; children--)
            Skip(depth + 1);
    }
}
