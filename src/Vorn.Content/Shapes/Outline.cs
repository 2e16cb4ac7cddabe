/*
 * Prepares outlines for extruding: Anticlockwise fixes the direction, Inset shrinks the shape and
 * Triangulate fills it. The last two rely on anticlockwise order, so Anticlockwise has to run
 * first. Inset keeps the number and order of the points, which lets triangles found on one outline
 * be used on its inset copy.
 */
namespace Vorn.Content;

/// <summary>Work on simple polygons in the plane.</summary>
internal static class Outline
{
    public static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> points)
    {
        // Sums to twice the signed area: a unit square gives 2 when anticlockwise and -2 when
        // clockwise.
        var area = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            area += Cross(points[j], points[i]);

        var ordered = points.ToArray();
        if (area < 0)
            Array.Reverse(ordered);
        return ordered;
    }

    /// <summary>Moves every edge of an anticlockwise outline inwards.</summary>
    public static Vector2[] Inset(Vector2[] points, float distance)
    {
        // Keeps the mitre of a sharp corner from running far into the shape.
        const float MitreLimit = 0.35f;
        var inset = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var before = Inward(points[(i + points.Length - 1) % points.Length], points[i]);
            var after = Inward(points[i], points[(i + 1) % points.Length]);
            // At a right angle the dot product is 0, so with a distance of 0.1 the corner (0, 0)
            // of a square moves to (0.1, 0.1).
            inset[i] = points[i] + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), MitreLimit);
        }
        return inset;
    }

    /// <summary>Cuts an anticlockwise outline into triangles by clipping ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        while (left.Count >= 3)
        {
            // If no corner passes, this yields 0 and that corner is cut anyway. Each round thus
            // removes a point, the loop ends, and n points give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(points, left, Corner(i)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }

    /// <summary>
    /// An ear turns left and has no other remaining point inside it or on its border.
    /// </summary>
    private static bool IsEar(Vector2[] points, List<int> left, (int A, int B, int C) corner)
    {
        var (a, b, c) = (points[corner.A], points[corner.B], points[corner.C]);
        bool Inside(Vector2 p) => Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
        return Cross(b - a, c - b) > 0
            && !left.Any(i => i != corner.A && i != corner.B && i != corner.C && Inside(points[i]));
    }

    /// <summary>
    /// Repeated points have no direction; zero keeps Normalize from returning NaN.
    /// </summary>
    private static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
