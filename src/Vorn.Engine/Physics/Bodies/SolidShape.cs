using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>A piece of a collider as the solver sees it, in the space of the solver's body.</summary>
internal sealed class SolidShape(Collider collider, Solid solid) : RigidBodyShape
{
    public Collider Collider { get; } = collider;

    public Solid Solid { get; set; } = solid;

    /// <summary>For the stand-in of a collider that can move: the step in which it was last put in its place.</summary>
    public int? PlacedInStep { get; set; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        Solid.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => Solid.GetCenter(out point);
}
