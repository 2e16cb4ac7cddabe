/*
 * Holds one shape as a small value and answers how far a segment lies from it and whether two
 * shapes overlap. Kind decides what A, B and C mean, so build one through the factory methods.
 * GapTo is the core: casts step by it, and Overlaps uses it whenever a capsule is involved. Other
 * pairs go to Jitter's narrow phase, which sees the shape through SupportMap and GetCenter.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>
/// One convex piece of a collider, in world space: a box, a capsule (a sphere is a capsule of no length) or a triangle.
/// </summary>
internal readonly struct Solid : ISupportMappable
{
    public enum Kinds : byte
    {
        /// <summary>
        /// Must stay first: the Capsule factory leaves Kind at its default of 0.
        /// </summary>
        Capsule,
        Box,
        Triangle,
    }

    // Closer than this, the line between two closest points is mostly rounding error.
    private const float Touching = 1e-4f;

    public Kinds Kind { get; private init; }

    /// <summary>A box's centre, a capsule's one end, a triangle's first corner.</summary>
    public Vector3 A { get; private init; }

    /// <summary>A box's half size, a capsule's other end, a triangle's second corner.</summary>
    public Vector3 B { get; private init; }

    /// <summary>A triangle's third corner.</summary>
    public Vector3 C { get; private init; }

    /// <summary>
    /// Set for boxes only.
    /// </summary>
    public Quaternion Rotation { get; private init; }
    /// <summary>
    /// Stays 0 for triangles, so GapTo can subtract it for them and capsules alike.
    /// </summary>
    public float Radius { get; private init; }

    public Vector3 Center =>
        Kind switch
        {
            Kinds.Box => A,
            Kinds.Capsule => (A + B) / 2,
            _ => (A + B + C) / 3,
        };

    /// <summary>
    /// Exact equality holds because Sphere passes one centre as both ends.
    /// </summary>
    public bool IsSphere => Kind == Kinds.Capsule && A == B;

    /// <summary>
    /// Its side follows from the order of the corners: (0,0,0), (0,0,1), (1,0,1) faces +Y.
    /// </summary>
    public Vector3 FaceNormal => Vector3.Normalize(Vector3.Cross(B - A, C - A));

    /// <summary>
    /// A turned box reaches along each world axis by the sum of its own axes' shares. A half size
    /// of 1 turned 45 degrees about Y reaches 0.71 + 0.71 = 1.41 along X.
    /// </summary>
    public Bounds Bounds =>
        Kind switch
        {
            Kinds.Box => Bounds.Around(
                A,
                2 * (Vector3.Abs(BoxAxis(0)) * B.X + Vector3.Abs(BoxAxis(1)) * B.Y + Vector3.Abs(BoxAxis(2)) * B.Z)
            ),
            Kinds.Capsule => Bounds.Of([A, B]).Grown(Radius),
            _ => Bounds.Of([A, B]).Including(C),
        };

    /// <summary>
    /// Extents are half sizes and must not be negative, since closest points are clamped between
    /// -extents and extents.
    /// </summary>
    public static Solid Box(Vector3 center, Vector3 extents, Quaternion rotation) =>
        new()
        {
            Kind = Kinds.Box,
            A = center,
            B = extents,
            Rotation = rotation,
        };

    public static Solid Capsule(Vector3 a, Vector3 b, float radius) =>
        new()
        {
            A = a,
            B = b,
            Radius = radius,
        };

    public static Solid Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public static Solid Triangle(Vector3 a, Vector3 b, Vector3 c) =>
        new()
        {
            Kind = Kinds.Triangle,
            A = a,
            B = b,
            C = c,
        };

    public Vector3 BoxAxis(int axis) => Vector3.Transform(Vector3.Zero.WithElement(axis, 1), Rotation);

    /// <summary>The same solid as seen from a frame with the given pose.</summary>
    public Solid RelativeTo(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        // A box's B is a size, not a place, so it is not moved.
        return this with
        {
            A = Vector3.Transform(A - origin, inverse),
            B = Kind == Kinds.Box ? B : Vector3.Transform(B - origin, inverse),
            C = Vector3.Transform(C - origin, inverse),
            Rotation = inverse * Rotation,
        };
    }

    /// <summary>The gap to a segment, or to a point when both ends are the same.</summary>
    public Gap GapTo(Vector3 from, Vector3 to)
    {
        if (Kind == Kinds.Box)
            return GapToBox(from, to);

        var (onSegment, onCore) =
            Kind == Kinds.Capsule ? Closest.Segments(from, to, A, B) : Closest.SegmentAndTriangle(from, to, A, B, C);
        var distance = Vector3.Distance(onSegment, onCore);
        if (distance > Touching)
        {
            var normal = (onSegment - onCore) / distance;
            return new Gap(distance - Radius, onCore + normal * Radius, normal);
        }

        // The core lines meet, so no direction can be derived from them; X is an arbitrary way
        // out.
        if (Kind == Kinds.Capsule)
            return new Gap(-Radius, onCore + Vector3.UnitX * Radius, Vector3.UnitX);

        var face = FaceNormal;
        // The lower end decides. Ends 0.3 above and 0.2 below the face give -0.2, so a capsule of
        // radius 0.4 needs a push of 0.6 to clear it.
        return new Gap(MathF.Min(Vector3.Dot(from - A, face), Vector3.Dot(to - A, face)), onCore, face);
    }

    public bool Overlaps(in Solid other)
    {
        if (other.Kind == Kinds.Capsule)
            return GapTo(other.A, other.B).Distance <= other.Radius;
        // The other is no capsule here, so the swapped call ends at the first test and goes no
        // deeper.
        if (Kind == Kinds.Capsule)
            return other.Overlaps(this);
        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Furthest(direction);

    public void GetCenter(out JVector point) => point = Center;

    /// <summary>
    /// The point of the solid that lies furthest along a direction, which need not be of unit
    /// length. For a box, the signs of the direction in its own frame pick the corner.
    /// </summary>
    private Vector3 Furthest(Vector3 direction)
    {
        if (Kind == Kinds.Box)
        {
            var local = Vector3.Transform(direction, Quaternion.Conjugate(Rotation));
            return A + Vector3.Transform(Vector3.CopySign(B, local), Rotation);
        }

        var best = Vector3.Dot(B - A, direction) > 0 ? B : A;
        if (Kind == Kinds.Triangle)
            return Vector3.Dot(C - best, direction) > 0 ? C : best;

        // A zero direction would divide by zero, so it gets the bare end.
        var length = direction.Length();
        return length > 0 ? best + direction * (Radius / length) : best;
    }

    private Gap GapToBox(Vector3 from, Vector3 to)
    {
        // Into the box's frame, where it is centred and upright as SegmentAndBox needs; the
        // results are turned back below.
        var inverse = Quaternion.Conjugate(Rotation);
        from = Vector3.Transform(from - A, inverse);
        to = Vector3.Transform(to - A, inverse);

        var (onSegment, onBox) = Closest.SegmentAndBox(from, to, B);
        var distance = Vector3.Distance(onSegment, onBox);
        var (gap, normal) = distance > Touching ? (distance, (onSegment - onBox) / distance) : NearestWayOut(from, to);
        return new Gap(gap, A + Vector3.Transform(onBox, Rotation), Vector3.Transform(normal, Rotation));
    }

    private (float Gap, Vector3 Normal) NearestWayOut(Vector3 from, Vector3 to)
    {
        var middle = (from + to) / 2;
        // Per axis, minus the push that takes the whole segment out on its middle's side. With a
        // half size of 1, a middle of 0.8 and a half span of 0.1, that is -0.3. The largest value
        // is the shortest way out, and ties favour Y.
        var gaps = Vector3.Abs(middle) - Vector3.Abs(to - middle) - B;
        var axis =
            gaps.Y >= gaps.X && gaps.Y >= gaps.Z ? 1
            : gaps.X >= gaps.Z ? 0
            : 2;
        return (gaps[axis], Vector3.Zero.WithElement(axis, middle[axis] < 0 ? -1 : 1));
    }
}
