/*
 * Scales each component to an integer and packs them with the first in the lowest bits.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vorn.Desktop;

/// <summary>Squeezes vectors into the 32 bits that vertices and textures keep them in.</summary>
internal static class Packing
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Color(Vector4 color) =>
        Bytes(Vector4.ClampNative(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Normal(Vector3 unit) => Bytes(new Vector4(unit * 127, 0));

    public static uint Uv(Vector2 uv) =>
        (uint)(uv.X * ushort.MaxValue + 0.5f) | (uint)(uv.Y * ushort.MaxValue + 0.5f) << 16;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Bytes(Vector4 values)
    {
        // Conversion drops the fraction, so Color adds 0.5 to round: 0.5 becomes 128. Narrowing
        // keeps the low bits, so a normal's -127 survives as the signed byte 0x81.
        var whole = Vector128.ConvertToInt32Native(values.AsVector128());
        var halves = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
    }
}
