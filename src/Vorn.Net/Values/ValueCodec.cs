/*
 * Converts between the game's values and MessagePack bytes so that each value comes back with the
 * type it had. Encode runs Write, which calls itself through WriteArray and WriteTable for nested
 * values and falls back on Extend for structs, players and registered types; Decode mirrors this
 * with Read, ReadArray, ReadTable and ReadExtension. Property tables are encoded value by value,
 * so each can be limited, compared or dropped alone. The writing and reading halves must change
 * together. StateStream uses Floats directly for its own format.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using MessagePack;

namespace Vorn.Net;

/// <summary>Turns the game's values into wire values and back, keeping their exact types.</summary>
internal static class ValueCodec
{
    /// <summary>
    /// The numbers travel as the extension's type code, from 0 for Vector2 to 5 for Custom, so
    /// reordering or inserting a member changes the wire format.
    /// </summary>
    private enum Extension : sbyte
    {
        Vector2,
        Vector3,
        Quaternion,
        Color,
        Player,
        Custom,
    }

    // An array's first item is the place of its element type here.
    private static readonly Type[] Elements =
    [
        typeof(object),
        typeof(int),
        typeof(float),
        typeof(bool),
        typeof(string),
        typeof(Vector3),
    ];

    /// <exception cref="ArgumentException">The value cannot travel. Finding out here spares the sender a drop by the relay.</exception>
    public static WireValue Encode(object? value, int mostBytes = Limits.PayloadBytes)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value, 0);
        writer.Flush();
        // The size is known only after the whole value is written. A value of exactly mostBytes
        // still passes.
        return buffer.WrittenCount <= mostBytes
            ? new(buffer.WrittenSpan.ToArray())
            : throw new ArgumentException($"A value of {buffer.WrittenCount} bytes is too large to send.");
    }

    /// <exception cref="ProtocolException">The value is not one that <see cref="Encode"/> makes of sound input.</exception>
    public static object? Decode(WireValue value)
    {
        try
        {
            var reader = new MessagePackReader(value.Bytes);
            return Read(ref reader);
        }
        catch (Exception error) when (error is not ProtocolException)
        {
            // A custom type's reader may throw anything at bytes that it does not like.
            throw new ProtocolException($"a value cannot be decoded ({error.GetType().Name})");
        }
    }

    public static WireTable EncodeProperties(PropertyTable? table)
    {
        var wire = new WireTable();
        // A missing table gives an empty one. A null value is encoded like any other, not skipped,
        // because in a change of properties it stands for removal.
        foreach (var (key, value) in table ?? [])
            wire[key as string ?? throw new ArgumentException("A property's key must be a text.")] = Encode(
                value,
                Limits.PropertyBytes
            );
        return wire;
    }

    /// <summary>A value that cannot be decoded reads as absent, so that one bad property spoils no join and no room list.</summary>
    public static PropertyTable DecodeProperties(WireTable wire)
    {
        var table = new PropertyTable();
        foreach (var (key, value) in wire)
        {
            try
            {
                table[key] = Decode(value);
            }
            catch (ProtocolException error)
            {
                Log.Warning($"Dropped a property: {error.Message}.");
                // The key stays with a null, so applying this table to a player or room removes
                // any older value instead of leaving it in place.
                table[key] = null;
            }
        }
        return table;
    }

    private static void Write(ref MessagePackWriter writer, object? value, int depth)
    {
        // The outermost value has depth 0 and each array or table adds one, so a value at exactly
        // Limits.Nesting is still written. This also stops a table that contains itself.
        if (depth > Limits.Nesting)
            throw new ArgumentException("A value is nested too deeply to send.");

        // Plain turns an enum into its number first, so an enum lands in one of the number cases
        // and not in Extend.
        switch (WireTypes.Plain(value))
        {
            case null:
                writer.WriteNil();
                break;
            case bool flag:
                writer.Write(flag);
                break;
            // Byte, short and long are written in their full format even when small, because Read
            // chooses the type by the format code. A byte 5 in the shortest integer format would
            // come back as an int.
            case byte number:
                writer.WriteUInt8(number);
                break;
            case short number:
                writer.WriteInt16(number);
                break;
            case int number:
                WireValue.WriteInt(ref writer, number);
                break;
            case long number:
                writer.WriteInt64(number);
                break;
            case float number:
                writer.Write(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            // Must stand before the Array case, which would also match and write the bytes one
            // item at a time.
            case byte[] bytes:
                writer.Write(bytes);
                break;
            case Array array:
                WriteArray(ref writer, array, depth);
                break;
            case PropertyTable table:
                WriteTable(ref writer, table, depth);
                break;
            case var other:
                writer.WriteExtensionFormat(Extend(other));
                break;
        }
    }

    private static void WriteArray(ref MessagePackWriter writer, Array array, int depth)
    {
        // The header counts one extra item for the element type. An int[] of 7 and 8 goes out as a
        // header of 3, then 1, 7, 8; ReadArray takes 3 - 1 = 2 as the length and Elements[1], int,
        // as the type.
        writer.WriteArrayHeader(array.Length + 1);
        // IndexOf gives -1 for an element type that is not listed, and Max makes that 0. A
        // double[] therefore arrives as an object[] whose items are still doubles.
        Write(ref writer, Math.Max(0, Array.IndexOf(Elements, array.GetType().GetElementType())), depth + 1);
        foreach (var item in array)
            Write(ref writer, item, depth + 1);
    }

    private static void WriteTable(ref MessagePackWriter writer, PropertyTable table, int depth)
    {
        writer.WriteMapHeader(table.Count);
        foreach (var (key, value) in table)
        {
            Write(ref writer, key, depth + 1);
            Write(ref writer, value, depth + 1);
        }
    }

    /// <summary>
    /// A player travels as its actor number alone and is looked up again on arrival. A registered
    /// type puts its code in the first byte, before whatever its own writer returns.
    /// </summary>
    private static ExtensionResult Extend(object value) =>
        value switch
        {
            Vector2 vector => Pack(Extension.Vector2, vector),
            Vector3 vector => Pack(Extension.Vector3, vector),
            Quaternion rotation => Pack(Extension.Quaternion, rotation),
            Color color => Pack(Extension.Color, color),
            NetPlayer player => Pack(Extension.Player, player.ActorNumber),
            _ when WireTypes.ByType.TryGetValue(value.GetType(), out var custom) => new(
                (sbyte)Extension.Custom,
                (byte[])[custom.Code, .. custom.Write(value)]
            ),
            _ => throw new ArgumentException(
                $"A {value.GetType().Name} cannot be sent: register it with {nameof(WireTypes)}."
            ),
        };

    /// <summary>
    /// Copies the value's memory as it lies, so the field order and size of T are part of the wire
    /// format.
    /// </summary>
    private static ExtensionResult Pack<T>(Extension kind, T value)
        where T : unmanaged => new((sbyte)kind, MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray());

    // Nesting needs no check here: the message was measured as it was read.
    private static object? Read(ref MessagePackReader reader) =>
        (reader.NextMessagePackType, reader.NextCode) switch
        {
            _ when reader.TryReadNil() => null,
            (MessagePackType.Boolean, _) => reader.ReadBoolean(),
            (_, MessagePackCode.UInt8) => reader.ReadByte(),
            (_, MessagePackCode.Int16) => reader.ReadInt16(),
            (_, MessagePackCode.Int64) => reader.ReadInt64(),
            (MessagePackType.Integer, _) => reader.ReadInt32(),
            (_, MessagePackCode.Float32) => Finite(reader.ReadSingle()),
            (_, MessagePackCode.Float64) => Finite(reader.ReadDouble()),
            (MessagePackType.String, _) => reader.ReadString(),
            (MessagePackType.Binary, _) => reader.ReadBytes()?.ToArray(),
            (MessagePackType.Array, _) => ReadArray(ref reader),
            (MessagePackType.Map, _) => ReadTable(ref reader),
            _ => ReadExtension(reader.ReadExtensionFormat()),
        };

    private static Array ReadArray(ref MessagePackReader reader)
    {
        int length = reader.ReadArrayHeader() - 1;
        var array = Array.CreateInstance(Elements[reader.ReadInt32()], length);
        // SetValue throws when an item does not fit the element type, and Decode turns that into a
        // ProtocolException, as it does for a bad element index or a negative length.
        for (int i = 0; i < length; i++)
            array.SetValue(Read(ref reader), i);
        return array;
    }

    private static PropertyTable ReadTable(ref MessagePackReader reader)
    {
        var table = new PropertyTable();
        // The key is read before the value because C# evaluates an indexer's argument before the
        // right-hand side. That matches the order in WriteTable. A repeated key keeps its last
        // value.
        for (int left = reader.ReadMapHeader(); left > 0; left--)
            table[Read(ref reader) ?? throw new ProtocolException("a table has a null key")] = Read(ref reader);
        return table;
    }

    /// <summary>
    /// A player who is not in the current room reads as null, not as an error, while an
    /// unregistered custom code throws.
    /// </summary>
    private static object? ReadExtension(ExtensionResult extension)
    {
        byte[] bytes = extension.Data.ToArray();
        return (Extension)extension.TypeCode switch
        {
            Extension.Vector2 => Floats<Vector2>(bytes),
            Extension.Vector3 => Floats<Vector3>(bytes),
            Extension.Quaternion => Floats<Quaternion>(bytes),
            Extension.Color => Floats<Color>(bytes),
            Extension.Player => Network.CurrentRoom?.GetPlayer(MemoryMarshal.Read<int>(bytes)),
            Extension.Custom when WireTypes.ByCode.TryGetValue(bytes[0], out var custom) => custom.Read(bytes[1..]),
            _ => throw new ProtocolException("a value has an unknown type"),
        };
    }

    /// <summary>Reads a struct of floats. One infinity or NaN from a stranger would spread through the whole simulation.</summary>
    public static T Floats<T>(ReadOnlySpan<byte> bytes)
        where T : unmanaged
    {
        // Finite is called only for its exception. For a Vector3 it checks three floats in 12
        // bytes; fewer bytes than T needs make the Read below throw.
        foreach (float number in MemoryMarshal.Cast<byte, float>(bytes))
            Finite(number);
        return MemoryMarshal.Read<T>(bytes);
    }

    private static T Finite<T>(T number)
        where T : INumberBase<T> => T.IsFinite(number) ? number : throw new ProtocolException("a number is not finite");
}
