namespace Vorn.Engine;

/// <summary>The geometry of an arm or a leg.</summary>
public static class TwoBones
{
    private const float Tiny = 1e-5f;

    /// <summary>
    /// Where the middle joint lies when a limb reaches from <paramref name="start"/> for <paramref name="target"/>,
    /// bending towards <paramref name="pole"/>. A limb that cannot reach points straight at the target.
    /// </summary>
    public static Vector3 Joint(Vector3 start, Vector3 target, Vector3 pole, float upperLength, float lowerLength)
    {
        var distance = MathF.Max(Vector3.Distance(start, target), Tiny);
        var axis = (target - start) / distance;
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        along = Math.Clamp(along, -upperLength, upperLength);

        var aside = pole - start - axis * Vector3.Dot(pole - start, axis);
        if (aside.Length() < Tiny)
            aside = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        var height = MathF.Sqrt(upperLength * upperLength - along * along);
        return start + axis * along + aside * (height / MathF.Max(aside.Length(), Tiny));
    }
}
