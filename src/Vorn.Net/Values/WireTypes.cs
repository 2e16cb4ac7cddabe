using System.Diagnostics.CodeAnalysis;

namespace Vorn.Net;

/// <summary>The game's own types that can travel, and the conversions between what is sent and what arrives.</summary>
public static class WireTypes
{
    internal sealed record Custom(byte Code, Func<object, byte[]> Write, Func<byte[], object?> Read);

    internal static readonly Dictionary<Type, Custom> ByType = [];
    internal static readonly Dictionary<byte, Custom> ByCode = [];

    /// <summary>
    /// Lets a type travel under a code. When <paramref name="read"/> finds the bytes cut short or damaged, the message
    /// that carries them is dropped with a warning.
    /// </summary>
    public static void Register<T>(byte code, Func<T, byte[]> write, Func<byte[], T?> read)
        where T : notnull =>
        ByType[typeof(T)] = ByCode[code] = new(code, value => write((T)value), bytes => Refusing(read, bytes));

    private static T? Refusing<T>(Func<byte[], T?> read, byte[] bytes)
    {
        try
        {
            return read(bytes);
        }
        catch (Exception error)
            when (error is IOException or ArgumentException or FormatException or IndexOutOfRangeException)
        {
            throw new ProtocolException($"a {typeof(T).Name} arrived cut short or damaged");
        }
    }

    [return: NotNullIfNotNull(nameof(value))]
    internal static object? Plain(object? value) =>
        value is Enum named ? Convert.ChangeType(named, named.GetTypeCode()) : value;

    /// <summary>The value as the wanted type, or null. A number makes an enum only if the enum has that value.</summary>
    internal static object? As(object? value, Type wanted)
    {
        if (wanted.IsInstanceOfType(value))
            return value;
        if (!wanted.IsEnum || value?.GetType() != Enum.GetUnderlyingType(wanted))
            return null;
        return Enum.IsDefined(wanted, value) || wanted.IsDefined(typeof(FlagsAttribute), false)
            ? Enum.ToObject(wanted, value)
            : null;
    }
}
