/*
 * Answers casts and sphere overlaps against the colliders of the current PhysicsWorld, and decides
 * which pairs may touch. The casts build a Solid and all end in one private Cast, which takes
 * candidates from the ColliderIndex along a Corridor and tests them piece by piece. Layer rules
 * sit in the world's LayersApart table and vanish when that world is replaced, while ignored pairs
 * are kept on the colliders themselves. CanTouch combines both with the bodies' excluded layers.
 */
namespace Vorn.Engine;

/// <summary>
/// Queries, and the rules of what collides with what. A query sees each collider where its transform is now, skips one
/// that it starts inside, and allocates nothing. Without a mask it sees every layer but <see cref="Layers.IgnoreRaycast"/>.
/// </summary>
public static class Physics
{
    /// <summary>
    /// Cast cuts longer lengths, infinity included, down to this, so a corridor stays finite.
    /// </summary>
    private const float Endless = 1e6f;

    /// <summary>Metres a second, each second.</summary>
    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    /// <summary>
    /// A mask passed by the caller replaces this one entirely, so LayerMask.All does reach the
    /// IgnoreRaycast layer.
    /// </summary>
    private static LayerMask DefaultMask => LayerMask.All.Without(Layers.IgnoreRaycast);

    /// <summary>
    /// A ray is a sphere of radius 0. The direction need not have unit length, since Cast
    /// normalizes it and the length alone sets the reach.
    /// </summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float length = Endless,
        LayerMask? mask = null,
        Triggers triggers = Triggers.Ignore
    ) => Cast(Solid.Sphere(origin, 0), direction, out hit, length, mask, triggers);

    /// <summary>
    /// From (0, 0, 0) to (0, 0, 5) this casts along +Z for 5 metres. Equal points give a zero
    /// direction and length, which Cast answers with false.
    /// </summary>
    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out CastHit hit,
        LayerMask? mask = null,
        Triggers triggers = Triggers.Ignore
    ) => Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float length = Endless,
        LayerMask? mask = null,
        Triggers triggers = Triggers.Ignore
    ) => Cast(Solid.Sphere(origin, radius), direction, out hit, length, mask, triggers);

    public static bool BoxCast(
        Vector3 center,
        Vector3 extents,
        Quaternion rotation,
        Vector3 direction,
        out CastHit hit,
        float length = Endless,
        LayerMask? mask = null,
        Triggers triggers = Triggers.Ignore
    ) => Cast(Solid.Box(center, extents, rotation), direction, out hit, length, mask, triggers);

    /// <summary>Fills <paramref name="found"/> with the colliders that reach into the sphere, and answers their number.</summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> found,
        LayerMask? mask = null,
        Triggers triggers = Triggers.Ignore
    )
    {
        // Whatever the caller's list held is lost, even when nothing is found.
        found.Clear();
        var sphere = Solid.Sphere(center, radius);
        var corridor = new Corridor(sphere.Bounds);
        foreach (var collider in PhysicsWorld.Current.Colliders.Near(corridor, mask ?? DefaultMask, triggers))
        {
            // Near compares only bounds. A sphere of radius 1 has bounds that reach its corner at
            // (1, 1, 1), but a tiny collider at (0.9, 0.9, 0.9) is about 1.56 away and must be
            // dropped here.
            if (collider.Overlaps(sphere))
                found.Add(collider);
        }
        return found.Count;
    }

    /// <summary>Whether two layers collide and enter each other's triggers. At first all do. Queries take no notice.</summary>
    public static void SetLayersCollide(int layer, int other, bool collide)
    {
        // The table holds the layers that do not collide, so allowing a pair removes bits. Both
        // rows are written because CanTouch reads only the first collider's: keeping 3 and 5 apart
        // puts 5 in row 3 and 3 in row 5.
        var apart = PhysicsWorld.Current.LayersApart;
        apart[layer] = collide ? apart[layer].Without(other) : apart[layer] | LayerMask.Of(other);
        apart[other] = collide ? apart[other].Without(layer) : apart[other] | LayerMask.Of(layer);
    }

    /// <summary>Lets two colliders pass through each other, or meet again.</summary>
    public static void IgnoreCollision(Collider one, Collider other, bool ignore = true)
    {
        Note(one, other);
        Note(other, one);

        void Note(Collider keeper, Collider partner)
        {
            var ignored = keeper.Ignored ??= [];
            // Partners that no longer exist are swept out at each call, so that a long-lived
            // collider does not gather dead ones.
            ignored.RemoveWhere(static collider => !collider.Exists());
            if (ignore)
                ignored.Add(partner);
            else
                ignored.Remove(partner);
        }
    }

    /// <summary>
    /// One side's ignored set is enough, as IgnoreCollision writes both, but excluded layers belong
    /// to each body and are asked in both directions. A missing set or body raises no objection.
    /// </summary>
    internal static bool CanTouch(Collider one, Collider other) =>
        !PhysicsWorld.Current.LayersApart[one.SceneObject.Layer].Contains(other.SceneObject.Layer)
        && one.Ignored?.Contains(other) != true
        && one.Body?.ExcludedLayers.Contains(other.SceneObject.Layer) != true
        && other.Body?.ExcludedLayers.Contains(one.SceneObject.Layer) != true;

    private static bool Cast(
        in Solid shape,
        Vector3 direction,
        out CastHit hit,
        float length,
        LayerMask? mask,
        Triggers triggers
    )
    {
        // The collider stays null until something is met, and the final return relies on that.
        hit = default;
        direction = direction.Normalized;
        // Written as a negation so that a NaN length is refused along with zero and negative ones.
        if (direction == Vector3.Zero || !float.IsFinite(shape.A.LengthSquared()) || !(length > 0))
            return false;

        var corridor = new Corridor(shape.Bounds, direction, MathF.Min(length, Endless));
        foreach (var collider in PhysicsWorld.Current.Colliders.Near(corridor, mask ?? DefaultMask, triggers))
        {
            for (var cursor = 0; collider.NextPiece(corridor, ref cursor, out var piece); )
            {
                if (!Casts.Cast(shape, direction, corridor.Length, piece.Solid, out var impact))
                    continue;

                hit = new CastHit(collider, impact);
                // Candidates come in no order of distance. Shortening the corridor to each impact
                // lets only nearer ones replace it: after a hit at 8 metres the next piece is cast
                // over 8, and one met at 5 takes its place.
                corridor.Length = impact.Distance;
            }
        }
        return hit.Collider is not null;
    }
}
