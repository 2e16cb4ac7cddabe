using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Vorn.Engine;

/// <summary>
/// Pins its object's body, at the object's origin, to the limb above. The limits are measured from the pose in which
/// the joint was created, whatever the animation has done since, and hold while both bodies fall.
/// </summary>
public sealed class RagdollJoint : Component
{
    private Quaternion rest = Quaternion.Identity;

    /// <summary>The limb that this one hangs from. The two do not collide.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>The axis that it turns about, in its own space: across a knee, along an upper arm.</summary>
    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The least turn about the axis, in degrees.</summary>
    public float MinAngle = -30;

    /// <summary>The greatest turn about the axis, in degrees.</summary>
    public float MaxAngle = 30;

    /// <summary>Degrees that the axis itself may tilt. 0 makes a hinge.</summary>
    public float SwingLimit;

    protected internal override int CreationOrder => EngineOrder;

    internal void Connect(JitterBody parent, JitterBody limb)
    {
        var world = limb.World;
        world.CreateConstraint<BallSocket>(parent, limb).Initialize(Transform.Position);

        // The solver takes the pose that it finds as zero.
        var posed = limb.Orientation;
        var neutral = Quaternion.Normalize((Quaternion)parent.Orientation * rest);
        limb.Orientation = neutral;
        var axis = neutral * Axis.Normalized;
        var range = AngularLimit.FromDegree(MinAngle, MaxAngle);
        if (SwingLimit > 0)
        {
            world.CreateConstraint<ConeLimit>(parent, limb).Initialize(axis, AngularLimit.FromDegree(0, SwingLimit));
            world.CreateConstraint<TwistAngle>(parent, limb).Initialize(axis, axis, range);
        }
        else
        {
            world.CreateConstraint<HingeAngle>(parent, limb).Initialize(axis, range);
        }
        limb.Orientation = posed;
    }

    protected override void OnCreated()
    {
        if (ConnectedBody.Exists())
            rest = ConnectedBody.Transform.Rotation.Inverted * Transform.Rotation;
    }

    protected override void OnEnabled() => Review();

    protected override void OnDisabled() => Review();

    private void Review()
    {
        if (Get<RigidBody>() is { } body)
            PhysicsWorld.Current.Review(body);
    }
}
