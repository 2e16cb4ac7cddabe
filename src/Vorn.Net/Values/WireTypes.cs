using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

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
    internal static object? Plain(object? value) => value is Enum named ? Number(named) : value;

    /// <summary>As <see cref="Plain(object?)"/>, boxing only what has no box kept for it.</summary>
    internal static object? Plain<T>(T value)
    {
        if (!typeof(T).IsValueType)
            return Plain((object?)value);
        if (typeof(T) == typeof(bool))
            return Unsafe.As<T, bool>(ref value) ? True : False;
        if (typeof(T) == typeof(int))
            return Numbers.Of(Unsafe.As<T, int>(ref value));
        if (typeof(T).IsEnum)
        {
            var kind = Type.GetTypeCode(typeof(T));
            return Named.Of(typeof(T)).Number(ToLong(ref value, kind), kind);
        }
        return value;
    }

    /// <summary>The value as the wanted type, or null. A number makes an enum only if the enum has that value.</summary>
    internal static object? As(object? value, Type wanted)
    {
        if (wanted.IsInstanceOfType(value))
            return value;
        if (!wanted.IsEnum || value?.GetType() != Enum.GetUnderlyingType(wanted))
            return null;
        return Named.Of(wanted).Find(value);
    }

    /// <summary>A value as an enum of its type, without a box for it, or false as <see cref="As"/> would give null.</summary>
    internal static bool TryAs<T>(object? value, [MaybeNullWhen(false)] out T result)
    {
        if (value is T same)
        {
            result = same;
            return true;
        }

        result = default;
        if (!typeof(T).IsEnum || value is null || value.GetType() != Enum.GetUnderlyingType(typeof(T)))
            return false;
        if (Named.Of(typeof(T)).Find(value) is not { } named)
            return false;
        result = (T)named;
        return true;
    }

    /// <summary>The same boxed number for the same value of an enum, so that a call does not box it again.</summary>
    private static object Number(Enum named)
    {
        var kind = named.GetTypeCode();
        return Named.Of(named.GetType()).Number(ToLong(named, kind), kind);
    }

    // Unboxing an enum as its underlying type reads it as it is, where a conversion would box its number first.
    private static long ToLong(object value, TypeCode kind) =>
        kind switch
        {
            TypeCode.SByte => (sbyte)value,
            TypeCode.Byte => (byte)value,
            TypeCode.Int16 => (short)value,
            TypeCode.UInt16 => (ushort)value,
            TypeCode.Int32 => (int)value,
            TypeCode.UInt32 => (uint)value,
            TypeCode.Int64 => (long)value,
            _ => unchecked((long)(ulong)value),
        };

    private static long ToLong<T>(ref T value, TypeCode kind) =>
        kind switch
        {
            TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
            TypeCode.Byte => Unsafe.As<T, byte>(ref value),
            TypeCode.Int16 => Unsafe.As<T, short>(ref value),
            TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
            TypeCode.Int32 => Unsafe.As<T, int>(ref value),
            TypeCode.UInt32 => Unsafe.As<T, uint>(ref value),
            TypeCode.Int64 => Unsafe.As<T, long>(ref value),
            _ => unchecked((long)Unsafe.As<T, ulong>(ref value)),
        };

    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>Boxed numbers that calls send again and again, such as view ids, up to a bound.</summary>
    private static class Numbers
    {
        private const int MostKept = 4096;
        private static readonly Dictionary<int, object> Kept = [];

        public static object Of(int number)
        {
            lock (Kept)
            {
                if (Kept.TryGetValue(number, out var box))
                    return box;
                box = number;
                if (Kept.Count < MostKept)
                    Kept[number] = box;
                return box;
            }
        }
    }

    /// <summary>The boxes of one enum's values and of their numbers, made once each.</summary>
    private sealed class Named
    {
        // Flags can be combined in many ways, and strangers can send any number; only so many boxes are kept.
        private const int MostKept = 256;

        private static readonly Dictionary<Type, Named> ByType = [];
        private readonly Dictionary<long, object> numbers = [];
        private readonly Dictionary<long, object> values = [];
        private readonly Type type;
        private readonly TypeCode kind;
        private readonly bool isFlags;

        private Named(Type type) =>
            (this.type, kind, isFlags) = (type, Type.GetTypeCode(type), type.IsDefined(typeof(FlagsAttribute), false));

        public static Named Of(Type type)
        {
            lock (ByType)
            {
                if (!ByType.TryGetValue(type, out var named))
                    ByType[type] = named = new Named(type);
                return named;
            }
        }

        public object Number(long value, TypeCode underlying)
        {
            lock (numbers)
            {
                if (numbers.TryGetValue(value, out var number))
                    return number;
                number = Convert.ChangeType(Enum.ToObject(type, value), underlying);
                if (numbers.Count < MostKept)
                    numbers[value] = number;
                return number;
            }
        }

        /// <param name="number">A boxed number of the enum's underlying type.</param>
        public object? Find(object number)
        {
            var value = ToLong(number, kind);
            lock (values)
            {
                if (values.TryGetValue(value, out var named))
                    return named;
                if (!Enum.IsDefined(type, number) && !isFlags)
                    return null;
                named = Enum.ToObject(type, number);
                if (values.Count < MostKept)
                    values[value] = named;
                return named;
            }
        }
    }
}
