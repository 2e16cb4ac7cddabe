namespace Vorn.Engine;

/// <summary>Works out one move of a character: out of any overlap, up, along, over a step, and down to the ground.</summary>
internal sealed class Stride(Surroundings around)
{
    private const int MaxDeflections = 5;
    private const float Negligible = 1e-5f;

    // A surface whose normal rises more than this holds a character up, even when it is too steep to walk on.
    private const float MinSupport = 0.2f;
    private const float MinGroundSearch = 0.05f;

    private float stepHeight;
    private float minWalkable;

    public readonly List<CastHit> Hits = [];

    public ContactSides Sides { get; private set; }

    /// <summary>Whether the move ended on something to walk on. The next move steps up and sticks only from there.</summary>
    private bool HasFooting { get; set; }

    /// <summary>The normal of the last surface that held the character up.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>How far a move can take the capsule beyond its straight way.</summary>
    public static float Detour(Vector3 motion, float stepHeight) => stepHeight + motion.Length() + MinGroundSearch;

    /// <summary>Leaves overlapped solids by sliding, so that the way out of one never leads into another.</summary>
    public Vector3 Free(Vector3 feet)
    {
        for (var i = 0; i < MaxDeflections && around.FindOverlap(feet, out var push); i++)
        {
            if (around.Advance(ref feet, push, out var hit))
                around.Advance(ref feet, Along(Rest(push, hit), hit.Normal), out _);
        }

        return feet;
    }

    public Vector3 Move(Vector3 feet, Vector3 motion, float stepHeight, float slopeLimit)
    {
        this.stepHeight = stepHeight;
        minWalkable = MathF.Cos(float.DegreesToRadians(Math.Clamp(slopeLimit, 0, 89))) - Negligible;
        var staysDown = HasFooting && motion.Y <= Negligible;
        var level = motion with { Y = 0 };
        (Sides, HasFooting) = (ContactSides.None, false);
        Hits.Clear();

        if (motion.Y > 0)
            Slide(ref feet, Vector3.UnitY * motion.Y);

        var start = feet;
        if (Walk(ref feet, level) && !(staysDown && StepUp(start, level, ref feet)))
            Sides |= ContactSides.Sides;

        if (motion.Y < 0 && !HasFooting)
            Slide(ref feet, Vector3.UnitY * motion.Y);
        if (staysDown && !HasFooting)
            Land(ref feet, MathF.Max(stepHeight, MinGroundSearch) + level.Length(), feet.Y);
        return feet;
    }

    /// <summary>Follows slopes at full ground speed and slides along whatever is steeper. True when it met a wall.</summary>
    private bool Walk(ref Vector3 feet, Vector3 wanted)
    {
        var rest = wanted;
        var slope = Vector3.UnitY;
        var lastWall = Vector3.Zero;
        for (var i = 0; i < MaxDeflections; i++)
        {
            var motion = rest with { Y = MathF.Max(0, -Vector3.Dot(slope, rest) / slope.Y) };
            if (!around.Advance(ref feet, motion, out var hit))
                break;

            Hits.Add(hit);
            rest = Rest(motion, hit) with { Y = 0 };
            if (hit.Normal.Y >= minWalkable)
            {
                slope = hit.Normal;
                continue;
            }

            var wall = hit.Normal with { Y = 0 };
            if (wall.LengthSquared() < Negligible)
                return true;

            wall = Vector3.Normalize(wall);
            rest = Along(rest, wall);
            // In a corner each wall would hand the character to the other, and it would tremble.
            if (Vector3.Dot(rest, lastWall) < -Negligible * rest.Length() || Vector3.Dot(rest, wanted) <= 0)
                return true;
            lastWall = wall;
        }

        return lastWall != Vector3.Zero;
    }

    /// <summary>Tries the same walk a step higher, and takes it when it leads further and ends on footing.</summary>
    private bool StepUp(Vector3 start, Vector3 wanted, ref Vector3 feet)
    {
        if (stepHeight <= 0)
            return false;

        var hitCount = Hits.Count;
        var raised = start;
        around.Advance(ref raised, Vector3.UnitY * stepHeight, out _);
        var metWall = Walk(ref raised, wanted);

        var gain = Vector3.Dot(raised - feet, Vector3.Normalize(wanted));
        if (gain > Negligible && Land(ref raised, raised.Y - start.Y + MinGroundSearch, start.Y))
        {
            feet = raised;
            Hits.RemoveRange(0, hitCount);
            return !metWall;
        }

        Hits.RemoveRange(hitCount, Hits.Count - hitCount);
        return false;
    }

    /// <summary>Drops onto footing within reach, or stays put.</summary>
    private bool Land(ref Vector3 feet, float reach, float fromHeight)
    {
        var landed = feet;
        if (!around.Advance(ref landed, -Vector3.UnitY * reach, out var hit) || !TakeFooting(hit, fromHeight))
            return false;

        feet = landed;
        return true;
    }

    /// <summary>Rises or falls, glancing off what is neither ceiling nor footing.</summary>
    private void Slide(ref Vector3 feet, Vector3 motion)
    {
        var falling = motion.Y < 0;
        var lastNormal = Vector3.Zero;
        for (var i = 0; i < MaxDeflections && around.Advance(ref feet, motion, out var hit); i++)
        {
            if (falling && TakeFooting(hit, feet.Y))
                return;

            Hits.Add(hit);
            Sides |= SideOf(hit.Normal);
            if (hit.Normal.Y > MinSupport)
                GroundNormal = hit.Normal;
            if (hit.Normal.Y <= -minWalkable)
                return;

            var rest = Rest(motion, hit);
            motion = Along(rest, hit.Normal);
            if (Vector3.Dot(motion, lastNormal) < 0)
            {
                var crease = Vector3.Cross(lastNormal, hit.Normal);
                motion = crease * (Vector3.Dot(rest, crease) / MathF.Max(crease.LengthSquared(), Negligible));
            }

            if (falling ? motion.Y > -Negligible : motion.Y < Negligible)
            {
                // Wedged between two steep faces, a character must still be able to jump out.
                if (falling && lastNormal != Vector3.Zero)
                    Sides |= ContactSides.Below;
                return;
            }

            lastNormal = hit.Normal;
        }
    }

    /// <summary>Footing is a gentle slope, or the edge of a walkable face no more than a step above the feet.</summary>
    private bool TakeFooting(in CastHit hit, float fromHeight)
    {
        var face = around.FaceBehind(hit);
        var isGentle = hit.Normal.Y >= minWalkable;
        var rise = hit.Point.Y - fromHeight;
        // Even a gentle contact lies this far up the capsule's rounded foot.
        var allowance = isGentle ? around.Radius * (1 - face.Y) : 0;
        var isInReach = rise <= MathF.Max(stepHeight + allowance, around.Radius * (1 - minWalkable)) + 0.005f;
        if (!isInReach || !(isGentle || face.Y >= minWalkable))
            return false;

        Hits.Add(hit);
        GroundNormal = face.Y >= minWalkable ? face : hit.Normal;
        Sides |= ContactSides.Below;
        return HasFooting = true;
    }

    private static ContactSides SideOf(Vector3 normal) =>
        normal.Y switch
        {
            > MinSupport => ContactSides.Below,
            < -MinSupport => ContactSides.Above,
            _ => ContactSides.Sides,
        };

    private static Vector3 Rest(Vector3 motion, in CastHit hit) => motion * (1 - hit.Distance / motion.Length());

    private static Vector3 Along(Vector3 motion, Vector3 normal) =>
        motion - normal * MathF.Min(0, Vector3.Dot(motion, normal));
}
