using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>The solids within reach of one move of an upright capsule, whose position is that of its lowest point.</summary>
internal sealed class Surroundings
{
    // A solid blocks only a move that would sink in deeper than this. Otherwise each seam between two flush
    // boxes would catch a capsule that slides along them.
    private const float Slack = 0.001f;

    // Ends a little beyond the slack, so that resting contacts are never pushed out and never tremble.
    private const float Tolerance = 3 * Slack;

    public readonly List<Piece> Pieces = [];
    public float Radius;
    public float Height;

    /// <summary>Moves the capsule as far as it can go. The hit's distance is the way it came.</summary>
    public bool Advance(ref Vector3 feet, Vector3 motion, out CastHit hit)
    {
        hit = default;
        var length = motion.Length();
        if (length < 1e-7f)
            return false;

        var direction = motion / length;
        var full = CapsuleAt(feet, Radius);
        var slim = CapsuleAt(feet, Radius - Slack);
        var reach = full.Bounds.Including(CapsuleAt(feet + motion, Radius).Bounds);
        var blocked = false;
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(Pieces))
        {
            if (
                reach.Intersects(piece.Solid.Bounds)
                && Casts.Capsule(slim, direction, length, piece.Solid, out _)
                && Casts.Capsule(full, direction, length, piece.Solid, out var impact)
                && (!blocked || impact.Distance < hit.Distance)
            )
            {
                hit = new CastHit(piece.Collider, impact);
                blocked = true;
            }
        }

        feet += blocked ? direction * hit.Distance : motion;
        return blocked;
    }

    /// <summary>The push that would free the capsule from the solid that it is deepest in.</summary>
    public bool FindOverlap(Vector3 feet, out Vector3 push)
    {
        var capsule = CapsuleAt(feet, Radius);
        var deepest = Tolerance;
        push = default;
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(Pieces))
        {
            // A rolling grenade or a falling body gives way; it does not shove the player.
            if (piece.Collider.IsDynamic)
                continue;

            var gap = piece.Solid.GapTo(capsule.A, capsule.B);
            if (Radius - gap.Distance > deepest)
            {
                deepest = Radius - gap.Distance;
                push = gap.Normal * deepest;
            }
        }

        return deepest > Tolerance;
    }

    /// <summary>The normal of the top face just behind a contact, which on an edge is not the contact's own. Else zero.</summary>
    public Vector3 FaceBehind(in CastHit hit)
    {
        const float Inset = 0.005f;
        const float Lift = 0.03f;

        var origin = hit.Point - hit.Normal with { Y = 0 } * Inset + Vector3.UnitY * Lift;
        var nearest = new Impact(2 * Lift, default, default);
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(Pieces))
        {
            if (Casts.Ray(origin, -Vector3.UnitY, nearest.Distance, piece.Solid, out var impact))
                nearest = impact;
        }

        return nearest.Normal;
    }

    private Solid CapsuleAt(Vector3 feet, float radius) =>
        Solid.Capsule(feet + Vector3.UnitY * Radius, feet + Vector3.UnitY * (Height - Radius), radius);
}
