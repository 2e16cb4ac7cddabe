using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Vorn.Engine;

/// <summary>Keeps a falling <see cref="RigidBody"/>, its transform and the solver's body in step.</summary>
internal sealed class SimulatedBody
{
    // Radians a second. Faster than this, one step turns a body too far for its contacts to hold.
    private const float MaxSpin = 25;

    // Metres a second. A body that stays slower for a second falls asleep.
    private const float RestingSpeed = 0.25f;

    // Metres a second. Smaller bounces are dropped, so that a body comes to rest.
    private const float MinRebound = 0.5f;

    private readonly Vector3 centerOffset;
    private (Vector3 Position, Quaternion Rotation) previous;
    private (Vector3 Position, Quaternion Rotation) shown;
    private Vector3 approach;
    private bool isShownAtRest;

    /// <param name="colliders">The owner's own, as <see cref="RigidBody.OwnColliders"/> finds them.</param>
    public SimulatedBody(RigidBody owner, List<Collider> colliders, World world)
    {
        (Owner, Colliders) = (owner, colliders);
        var spread = MassSpread.Of(owner, colliders);
        centerOffset = owner.Transform.InverseTransformDirection(spread.Center - owner.Transform.Position);
        Native = world.CreateRigidBody();
        foreach (var collider in colliders)
        {
            var solid = collider.Solid.RelativeTo(spread.Center, spread.Rotation);
            Native.AddShape(new SolidShape(collider, solid), MassInertiaUpdateMode.Preserve);
            Reach = MathF.Max(Reach, solid.Center.Length() + solid.Bounds.Extents.Length());
        }

        var inertia = JSymmetricMatrix.Identity;
        (inertia.M11, inertia.M22, inertia.M33) = (spread.Inertia.X, spread.Inertia.Y, spread.Inertia.Z);
        Native.SetMassInertia(inertia, owner.SafeMass);
        // A small ball spins quickly even when it barely creeps, so spin is judged by the speed of the surface.
        Native.DeactivationThreshold = (RestingSpeed / Math.Clamp(Reach, 0.05f, 1), RestingSpeed);
        Native.Damping = (LossInStep(owner.Drag), LossInStep(owner.AngularDrag));
        (Native.Friction, Native.Restitution, Native.EnableCcd) = (owner.Friction, owner.Bounciness, owner.IsFast);
        (Native.Velocity, Native.AngularVelocity) = (owner.Velocity, owner.AngularVelocity.ClampLength(MaxSpin));
        TakePose();

        for (var above = owner.Transform.Parent; above is not null; above = above.Parent)
            Depth++;
    }

    public RigidBody Owner { get; }

    /// <summary>Those of the owner's colliders that the solver's body is made of. A change to them admits it afresh.</summary>
    public List<Collider> Colliders { get; }

    public JitterBody Native { get; }

    /// <summary>The number of objects above the body's own.</summary>
    public int Depth { get; }

    /// <summary>Bodies that it passes through: the limb that it hangs from, and limbs that it began inside.</summary>
    public HashSet<JitterBody> Entangled { get; } = [];

    public bool IsAwake => Native.IsActive || Owner.IsDriven;

    /// <summary>All that the body could touch in the coming step.</summary>
    public Bounds Range =>
        Bounds.Around(Native.Position, new(2 * (Reach + 2 * Time.FixedDelta * (Native.Velocity.Length() + 1))));

    private float Reach { get; }

    private (Vector3, Quaternion) LocalPose => (Owner.Transform.LocalPosition, Owner.Transform.LocalRotation);

    /// <summary>Hands the game's changes to the solver, and answers whether there is anything to simulate.</summary>
    public bool BeforeStep()
    {
        var isPlaced = LocalPose != shown;
        var isReleased = Native.AffectedByGravity != Owner.UseGravity;
        if (isPlaced)
            TakePose();
        previous = (Native.Position, Native.Orientation);

        var freedom = Owner.IsPositionFrozen ? MotionAxes.Angular : MotionAxes.All;
        if (Native.AllowedMotion != freedom || isReleased)
        {
            (Native.AllowedMotion, Native.AffectedByGravity, isReleased) = (freedom, Owner.UseGravity, true);
            Native.SetActivationState(true);
        }
        if (Owner.IsDriven)
            (Native.Velocity, Native.AngularVelocity) = (Owner.Velocity, Owner.AngularVelocity.ClampLength(MaxSpin));
        approach = Native.Velocity;
        return IsAwake || isPlaced || isReleased;
    }

    public void AfterStep()
    {
        Owner.TakeVelocities(Native.Velocity, Native.AngularVelocity);
        Show(1);
    }

    /// <summary>Looking ahead brakes a fast body before it touches, which would leave it no speed to bounce with.</summary>
    public void Rebound(Vector3 normal)
    {
        var wanted = -Vector3.Dot(approach, normal) * Native.Restitution;
        var missing = wanted - Vector3.Dot(Owner.Velocity, normal);
        if (Native.EnableCcd && wanted > MinRebound && missing > 0)
            Owner.Velocity += normal * missing;
    }

    /// <summary>Puts the transform between the last two steps, unless the game has put it somewhere itself.</summary>
    public void Show(float fraction)
    {
        if (LocalPose != shown || (isShownAtRest && !Native.IsActive))
            return;

        isShownAtRest = !Native.IsActive;
        var rotation = Quaternion.Mix(previous.Rotation, Native.Orientation, fraction);
        var center = Vector3.Lerp(previous.Position, Native.Position, fraction);
        Owner.Transform.SetPose(center - rotation * centerOffset, rotation);
        shown = LocalPose;
    }

    private static float LossInStep(float rate) => 1 - MathF.Exp(-MathF.Max(0, rate) * Time.FixedDelta);

    private void TakePose()
    {
        var rotation = Quaternion.Normalize(Owner.Transform.Rotation);
        previous = (Owner.Transform.Position + rotation * centerOffset, rotation);
        (Native.Position, Native.Orientation) = (previous.Position, previous.Rotation);
        (shown, isShownAtRest) = (LocalPose, false);
    }
}
