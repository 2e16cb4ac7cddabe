/*
 * Keeps an axis-aligned box as two corners, which it grows, tests and transforms by value. The
 * border belongs to the box, so boxes that only touch still intersect.
 */
namespace Vorn.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and becomes whatever is first included in it.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = Empty;
        foreach (var point in points)
            bounds = bounds.Including(point);
        // Without points the box would still be the inside-out Empty, so a zero box at the origin
        // is returned instead.
        return points.IsEmpty ? default : bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks the box, and one beyond half its size makes the corners cross.
    /// </summary>
    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The bounds of this box after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        // Each axis adds the absolute share of every turned extent, so the result encloses the
        // turned box. Extents of 1 turned 45 degrees about Z reach 0.707 + 0.707 = 1.414 along X
        // and Y.
        var reach =
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z;
        return Around(Vector3.Transform(Center, matrix), reach * 2);
    }
}
