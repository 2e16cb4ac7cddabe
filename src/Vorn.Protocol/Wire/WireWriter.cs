/*
 * Encodes a message as a plain run of MessagePack values, with no array around them, so a reader
 * must take the fields in the order written. Begin empties the buffer and writes the kind; the
 * chained calls then append to it, each field through Put. Since the buffer is shared, one
 * instance builds one message at a time.
 */
using System.Buffers;
using MessagePack;

namespace Vorn.Protocol;

/// <summary>Writes the fields of one message after another into a buffer that it reuses.</summary>
public sealed class WireWriter
{
    private readonly ArrayBufferWriter<byte> buffer = new();

    /// <summary>The message so far; valid until the next one begins.</summary>
    internal ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    internal WireWriter Begin(int kind)
    {
        buffer.ResetWrittenCount();
        return Int(kind);
    }

    internal WireWriter Int(int value) => Put(value, static (ref w, v) => w.Write(v));

    internal WireWriter Bool(bool value) => Put(value, static (ref w, v) => w.Write(v));

    /// <summary>
    /// Travels as whole milliseconds, with halves rounded to the even one: 1.0625 s becomes 1062.
    /// </summary>
    internal WireWriter Time(double seconds) => Put((long)Math.Round(seconds * 1000), static (ref w, v) => w.Write(v));

    internal WireWriter Text(string value) => Put(value, static (ref w, v) => w.Write(v));

    internal WireWriter Bytes(ReadOnlyMemory<byte> value) => Put(value, static (ref w, v) => w.Write(v.Span));

    /// <summary>
    /// Already encoded, so its bytes are copied unchanged; a default value goes out as nil.
    /// </summary>
    internal WireWriter Value(WireValue value) => Put(value, static (ref w, v) => w.WriteRaw(v.Bytes.Span));

    internal WireWriter Names(IReadOnlyCollection<string> names) => List(names, static (w, name) => w.Text(name));

    internal WireWriter Table(WireTable table) =>
        List(table, static (w, entry) => w.Text(entry.Key).Value(entry.Value));

    /// <summary>
    /// The count goes first as an ordinary integer, not an array header: a table of two entries is
    /// 2, key, value, key, value.
    /// </summary>
    internal WireWriter List<T>(IReadOnlyCollection<T> items, Func<WireWriter, T, WireWriter> writeItem)
    {
        Int(items.Count);
        foreach (var item in items)
            writeItem(this, item);
        return this;
    }

    private delegate void Field<T>(ref MessagePackWriter writer, T value);

    private WireWriter Put<T>(T value, Field<T> write)
    {
        var writer = new MessagePackWriter(buffer);
        write(ref writer, value);
        writer.Flush();
        return this;
    }
}
