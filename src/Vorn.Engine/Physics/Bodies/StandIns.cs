using Jitter2;
using Jitter2.Dynamics;

namespace Vorn.Engine;

/// <summary>
/// The solver's copies of scenery, characters and kinematic bodies. Each is made when a falling body first comes near,
/// so a level and its hit boxes cost the solver nothing until then.
/// </summary>
internal sealed class StandIns(World world)
{
    private readonly Dictionary<Collider, Dictionary<int, SolidShape>> shapes = [];
    private int step;

    public void BeginStep() => step++;

    /// <summary>False for a mover that no body is near any more: its copy was left behind.</summary>
    public bool IsCurrent(SolidShape shape) => (shape.PlacedInStep ?? step) == step;

    public void Provide(in Piece piece)
    {
        if (!shapes.TryGetValue(piece.Collider, out var pieces))
            shapes[piece.Collider] = pieces = [];

        var center = piece.Solid.Center;
        var solid = piece.Solid.RelativeTo(center, Quaternion.Identity);
        if (!pieces.TryGetValue(piece.Index, out var shape))
        {
            var body = world.CreateRigidBody();
            (body.MotionType, body.Friction, body.Position) = (MotionType.Static, 0, center);
            body.AddShape(
                pieces[piece.Index] = shape = new SolidShape(piece.Collider, solid),
                MassInertiaUpdateMode.Preserve
            );
        }
        else if (
            center != (Vector3)shape.RigidBody.Position
            || (solid.B, solid.Rotation) != (shape.Solid.B, shape.Solid.Rotation)
        )
        {
            shape.Solid = solid;
            shape.RigidBody.Position = center;
        }
        shape.PlacedInStep = piece.Collider.SceneObject.IsStatic ? null : step;
    }

    public void Forget(Collider collider)
    {
        if (!shapes.Remove(collider, out var pieces))
            return;

        foreach (var shape in pieces.Values)
            world.Remove(shape.RigidBody);
    }
}
