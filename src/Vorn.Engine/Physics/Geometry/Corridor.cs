namespace Vorn.Engine;

/// <summary>The space that a box passes through on a straight way. With no length it is the box itself.</summary>
internal struct Corridor
{
    private const float Padding = 0.001f;
    private const float AlmostZero = 1e-20f;

    private readonly Vector3 leading;
    private readonly Vector3 trailing;
    private readonly Vector3 inverse;

    /// <summary>A cast shortens this with each hit, so that nothing behind the hit is looked at.</summary>
    public float Length;

    public Corridor(in Bounds start, Vector3 direction, float length)
    {
        leading = start.Max + new Vector3(Padding);
        trailing = start.Min - new Vector3(Padding);
        inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(AlmostZero)), direction);
        Length = length;
    }

    public Corridor(in Bounds box)
        : this(box, Vector3.One, 0) { }

    /// <summary>From where to where along the X axis the corridor runs.</summary>
    public readonly (float From, float To) SpanX
    {
        get
        {
            // The inverse is that of the direction, so this is how far along X the box moves over the length.
            var shift = Length / inverse.X;
            return float.IsFinite(shift)
                ? (MathF.Min(trailing.X, trailing.X + shift), MathF.Max(leading.X, leading.X + shift))
                : (float.NegativeInfinity, float.PositiveInfinity);
        }
    }

    public readonly bool Touches(in Bounds box)
    {
        var a = (box.Min - leading) * inverse;
        var b = (box.Max - trailing) * inverse;
        var enter = Vector3.MinNative(a, b);
        var leave = Vector3.MaxNative(a, b);
        return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0))
            <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, Length));
    }
}
