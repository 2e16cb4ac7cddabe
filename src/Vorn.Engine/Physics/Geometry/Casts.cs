/*
 * Finds how far a ray, capsule or box travels before it meets one solid. Cast drops triangles seen
 * from behind, then picks by shape: boxes go to Jitter's sweep, shapes of no radius to Ray, the
 * rest to RoundFromOutside. That runs Capsule, which closes the measured gap step by step, and
 * then rejects starts inside the solid. An impact means a hit only when the method returns true.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>Moves a ray, a capsule or a box in a straight line against one solid. Directions are of unit length.</summary>
internal static class Casts
{
    private const float Precision = 1e-4f;
    private const float Grazing = 1e-5f;
    private const int MaxAdvances = 24;

    /// <summary>Misses a solid that the shape starts inside, and a triangle seen from behind.</summary>
    public static bool Cast(in Solid shape, Vector3 direction, float length, in Solid target, out Impact impact)
    {
        impact = default;
        if (target.Kind == Solid.Kinds.Triangle && Vector3.Dot(shape.Center - target.A, target.FaceNormal) < 0)
            return false;
        if (shape.Kind == Solid.Kinds.Box)
            return Box(shape, direction, length, target, out impact);
        if (shape.Radius == 0)
            return Ray(shape.A, direction, length, target, out impact);
        return RoundFromOutside(shape, direction, length, target, out impact);
    }

    public static bool Ray(Vector3 origin, Vector3 direction, float length, in Solid target, out Impact impact) =>
        target.Kind switch
        {
            Solid.Kinds.Box => RayAtBox(origin, direction, length, target, out impact),
            Solid.Kinds.Triangle => RayAtTriangle(origin, direction, length, target, out impact),
            _ => RoundFromOutside(Solid.Sphere(origin, 0), direction, length, target, out impact),
        };

    /// <summary>A capsule that already touches the target is stopped at once, unless it is moving away.</summary>
    public static bool Capsule(in Solid capsule, Vector3 direction, float length, in Solid target, out Impact impact)
    {
        // The gap is a convex function of the distance travelled, so following its tangent to zero never overshoots,
        // and against a flat face it is exact at the first go.
        float travelled = 0;
        for (var advance = 0; ; advance++)
        {
            var offset = direction * travelled;
            var gap = target.GapTo(capsule.A + offset, capsule.B + offset);
            impact = new Impact(travelled, gap.Point, gap.Normal);

            // The gap closed per metre: 1 head-on, 0 when sliding along. Being convex, a gap that
            // is not shrinking now never will, so the cast can end here, before a division by
            // zero.
            var approach = -Vector3.Dot(gap.Normal, direction);
            if (approach < Grazing)
                return false;

            var clearance = gap.Distance - capsule.Radius;
            // A start that overlaps has negative clearance and hits at distance 0. When the steps
            // run out, the distance so far counts as the hit.
            if (clearance < Precision || advance == MaxAdvances)
                return true;

            // With a radius of 0.5, a face 2 m from the segment and an approach of 0.5, this steps
            // 1.5 / 0.5 = 3 m.
            travelled += clearance / approach;
            if (travelled > length)
                return false;
        }
    }

    /// <summary>
    /// Capsule gives distance 0 both to a touching start and to one inside. Measuring the gap again
    /// tells them apart: less than the radius is inside, and a miss.
    /// </summary>
    private static bool RoundFromOutside(
        in Solid shape,
        Vector3 direction,
        float length,
        in Solid target,
        out Impact impact
    ) =>
        Capsule(shape, direction, length, target, out impact)
        && (impact.Distance > 0 || target.GapTo(shape.A, shape.B).Distance >= shape.Radius);

    private static bool Box(in Solid box, Vector3 direction, float length, in Solid target, out Impact impact)
    {
        // Both solids are in world space already, hence the identity pose. The sweep is not told
        // the length, so that is checked afterwards.
        var meets = NarrowPhase.Sweep(
            target,
            box,
            JQuaternion.Identity,
            JVector.Zero,
            direction,
            out var point,
            out _,
            out var normal,
            out var distance
        );
        impact = new Impact(distance, point, normal);
        return meets && distance > 0 && distance <= length;
    }

    private static bool RayAtBox(Vector3 origin, Vector3 direction, float length, in Solid box, out Impact impact)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var start = Vector3.Transform(origin - box.A, inverse);
        var heading = Vector3.Transform(direction, inverse);
        var facing = Vector3.CopySign(Vector3.One, heading);
        var pace = Vector3.MaxNative(Vector3.Abs(heading), new Vector3(1e-20f));
        // Mirrored by its heading, the ray enters each axis at -B and leaves at B. For a half size
        // of 1, a start at -3 and a pace of 1, that is at 2 and 4.
        var enter = (-box.B - start * facing) / pace;
        var leave = (box.B - start * facing) / pace;

        var axis =
            enter.Y >= enter.X && enter.Y >= enter.Z ? 1
            : enter.X >= enter.Z ? 0
            : 2;
        // The ray is inside only once it has entered on the last axis. From within the box this is
        // negative, so it misses.
        var distance = enter[axis];
        impact = default;
        if (distance < 0 || distance > length || !Vector3.LessThanOrEqualAll(new Vector3(distance), leave))
            return false;

        impact = new Impact(distance, origin + direction * distance, box.BoxAxis(axis) * -facing[axis]);
        return true;
    }

    private static bool RayAtTriangle(Vector3 origin, Vector3 direction, float length, in Solid face, out Impact impact)
    {
        var normal = face.FaceNormal;
        var approach = -Vector3.Dot(normal, direction);
        // An approach of 0 gives infinity or NaN here, which the first test below rejects.
        var distance = Vector3.Dot(origin - face.A, normal) / approach;
        impact = new Impact(distance, origin + direction * distance, normal);
        return approach > 0
            && distance >= 0
            && distance <= length
            && Closest.IsOver(impact.Point, face.A, face.B, face.C, normal);
    }
}
