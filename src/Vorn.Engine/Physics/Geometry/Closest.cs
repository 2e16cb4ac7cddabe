/*
 * Answers each query with the closest point on both shapes, from which Solid derives its gaps and
 * normals. Segments builds on OnSegment, and SegmentAndTriangle falls back on Segments for the
 * three edges when the triangle's inside does not hold the answer. SegmentAndBox works in the
 * box's own frame, so callers must bring the segment there first.
 */
namespace Vorn.Engine;

/// <summary>Exact closest points between points, segments, boxes and triangles.</summary>
internal static class Closest
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than 1e-6 counts as a point and is not
    /// divided by.
    /// </summary>
    private const float Tiny = 1e-12f;

    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var squared = along.LengthSquared();
        return squared < Tiny ? a : a + along * Math.Clamp(Vector3.Dot(point - a, along) / squared, 0, 1);
    }

    public static (Vector3 OnFirst, Vector3 OnSecond) Segments(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = b - a;
        var second = d - c;
        var across = Vector3.Cross(first, second);
        var squared = across.LengthSquared();
        // Where the endless lines come closest, as a share of the first segment. Parallel lines
        // have no single such place, so any start will do. Clamping can spoil the match, so the
        // point is projected onto the second segment and back: a share of 2.5 becomes 1, the end
        // b.
        var share = squared < Tiny ? 0 : Vector3.Dot(Vector3.Cross(c - a, second), across) / squared;
        var onSecond = OnSegment(a + first * Math.Clamp(share, 0, 1), c, d);
        return (OnSegment(onSecond, a, b), onSecond);
    }

    /// <summary>For a box centred on the origin.</summary>
    public static (Vector3 OnSegment, Vector3 OnBox) SegmentAndBox(Vector3 a, Vector3 b, Vector3 extents)
    {
        // Along the segment the squared distance has a rising slope that bends only at the box's six planes.
        // Narrowing to the straight stretch where the slope crosses zero leaves one linear equation.
        var along = b - a;
        float low = 0;
        float high = 1;
        var lowSlope = Slope(low);
        var highSlope = Slope(high);
        if (lowSlope >= 0)
            return At(low);
        if (highSlope <= 0)
            return At(high);

        for (var plane = 0; plane < 6; plane++)
        {
            var axis = plane >> 1;
            // Planes 0 to 5 are the + and - faces of X, Y and Z in turn. A segment parallel to a
            // plane gives infinity or NaN; the negated test below skips both, which t <= low || t
            // >= high would not do for NaN.
            var t = (((plane & 1) == 0 ? extents[axis] : -extents[axis]) - a[axis]) / along[axis];
            if (!(t > low && t < high))
                continue;

            var slope = Slope(t);
            if (slope < 0)
                (low, lowSlope) = (t, slope);
            else
                (high, highSlope) = (t, slope);
        }

        // The low slope is below 0 and the high one is not, so the divisor is never 0. Slopes of
        // -2 at 0.5 and 2 at 1 give 0.75.
        return At(low + (high - low) * lowSlope / (lowSlope - highSlope));

        (Vector3, Vector3) At(float t) => (a + along * t, Vector3.ClampNative(a + along * t, -extents, extents));

        float Slope(float t)
        {
            var (onSegment, onBox) = At(t);
            return Vector3.Dot(onSegment - onBox, along);
        }
    }

    public static (Vector3 OnSegment, Vector3 OnTriangle) SegmentAndTriangle(
        Vector3 from,
        Vector3 to,
        Vector3 a,
        Vector3 b,
        Vector3 c
    )
    {
        // The corners must not lie in one line, or there is no normal.
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var fromHeight = Vector3.Dot(from - a, normal);
        var toHeight = Vector3.Dot(to - a, normal);

        // Ends on opposite sides cross the plane: heights of 3 and -1 meet it at 3 / 4 of the way.
        // Otherwise the end nearer the plane is tried.
        var nearest =
            fromHeight * toHeight < 0 ? Vector3.Lerp(from, to, fromHeight / (fromHeight - toHeight))
            : MathF.Abs(fromHeight) <= MathF.Abs(toHeight) ? from
            : to;
        var foot = nearest - normal * Vector3.Dot(nearest - a, normal);
        if (IsOver(foot, a, b, c, normal))
            return (nearest, foot);

        return Nearer(Nearer(Segments(from, to, a, b), Segments(from, to, b, c)), Segments(from, to, c, a));
    }

    /// <summary>Whether a point lies within a triangle's outline, with a hair's allowance so that seams are tight.</summary>
    public static bool IsOver(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        // Each product is edge length times distance, so the allowance is 1e-5 m on a 1 m edge and
        // half that on a 2 m one.
        const float Seam = -1e-5f;
        return Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= Seam
            && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= Seam
            && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= Seam;
    }

    private static (Vector3, Vector3) Nearer((Vector3 A, Vector3 B) one, (Vector3 A, Vector3 B) other) =>
        Vector3.DistanceSquared(one.A, one.B) <= Vector3.DistanceSquared(other.A, other.B) ? one : other;
}
