namespace Vorn.Engine;

/// <summary>An upright capsule that goes where it is moved: along walls, over steps and up slopes. It feels no forces, not even gravity, and does not turn or scale with its object.</summary>
public sealed class CharacterMotor : Collider
{
    private readonly Surroundings around = new();
    private readonly Stride stride;

    /// <summary>The highest ledge that it walks onto, in metres.</summary>
    public float StepOffset = 0.4f;

    /// <summary>The steepest slope that it walks up, in degrees. It slides down steeper ones.</summary>
    public float SlopeLimit = 45;

    public CharacterMotor() => stride = new Stride(around);

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Metres.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.4f;

    /// <summary>Metres from tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    /// <summary>Whether the last move ended with something below.</summary>
    public bool IsGrounded => (stride.Sides & ContactSides.Below) != 0;

    /// <summary>The normal of the ground last stood on.</summary>
    public Vector3 GroundNormal => stride.GroundNormal;

    /// <summary>The way that the last move really went, over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    private float HalfHeight => MathF.Max(Height / 2, Radius);

    /// <summary>Moves as far as the surroundings allow, and tells each <see cref="IMotorListener"/> what it met.</summary>
    public ContactSides Move(Vector3 motion)
    {
        if (!IsLive || !float.IsFinite(motion.LengthSquared()))
            return ContactSides.None;

        var start = Solid.Center - Vector3.Up * HalfHeight;
        LookAround(motion);
        var freed = stride.Free(start);
        var end = stride.Move(freed, motion, StepOffset, SlopeLimit);
        if (end != start)
            Transform.Position += end - start;
        if (Time.Delta > 0)
            Velocity = (end - freed) / Time.Delta;

        var sides = stride.Sides;
        for (var i = 0; i < stride.Hits.Count; i++)
            Listeners.Tell(this, stride.Hits[i], static (IMotorListener ear, CastHit hit) => ear.OnMotorHit(hit));
        return sides;
    }

    private protected override Solid Place()
    {
        var center = Transform.TransformPoint(Center);
        var half = Vector3.Up * (HalfHeight - Radius);
        return Solid.Capsule(center - half, center + half, Radius);
    }

    private void LookAround(Vector3 motion)
    {
        (around.Radius, around.Height) = (Radius, 2 * HalfHeight);
        around.Pieces.Clear();
        var reach = new Corridor(Bounds.Grown(Radius + Stride.Detour(motion, StepOffset)));
        foreach (var other in PhysicsWorld.Current.Colliders.Near(reach, LayerMask.All, Triggers.Ignore))
        {
            if (other.Transform.IsInside(Transform) || !Physics.CanTouch(this, other))
                continue;

            for (var cursor = 0; other.NextPiece(reach, ref cursor, out var piece); )
                around.Pieces.Add(piece);
        }
    }
}
