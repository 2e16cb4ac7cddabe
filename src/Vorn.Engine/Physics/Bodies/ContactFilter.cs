using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>Tells the solver which pairs may touch, and the game which have begun to.</summary>
internal sealed class ContactFilter(StandIns standIns) : IBroadPhaseFilter, INarrowPhaseFilter
{
    // A resting body's contacts flicker; a pair has parted only after this many steps without one.
    private const int StepsToPart = 3;

    private readonly Dictionary<(Collider A, Collider B), int> lastTouch = [];
    private readonly List<(Collider A, Collider B, Vector3 Point, Vector3 Normal)> begun = [];
    private int step;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        (proxyA, proxyB) is (SolidShape a, SolidShape b)
        && standIns.IsCurrent(a)
        && standIns.IsCurrent(b)
        && Physics.CanTouch(a.Collider, b.Collider)
        && a.Collider.Body?.Simulated?.Entangled.Contains(b.RigidBody) != true
        && b.Collider.Body?.Simulated?.Entangled.Contains(a.RigidBody) != true;

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        var (a, b) = ((SolidShape)shapeA, (SolidShape)shapeB);

        // A triangle pushes along its own normal only, or bodies would trip over the seams of a surface.
        if (a.Solid.Kind == Solid.Kinds.Triangle || b.Solid.Kind == Solid.Kinds.Triangle)
        {
            var face = a.Solid.Kind == Solid.Kinds.Triangle ? a.Solid.FaceNormal : -b.Solid.FaceNormal;
            if (Vector3.Dot(face, b.RigidBody.Position - a.RigidBody.Position) < 0)
                return false;

            // A round shape then touches with the point that faces the triangle, or the push would set it rolling.
            var turn = face - (Vector3)normal;
            var shift = turn * (a.Solid.Radius - b.Solid.Radius);
            var sideways = shift.ProjectOnPlane(face);
            pointA += (JVector)(a.Solid.Radius > 0 ? shift : sideways);
            pointB += (JVector)(b.Solid.Radius > 0 ? shift : sideways);
            normal = face;
            if (a.Solid.IsSphere)
                (pointA, pointB) = Touch(a, b, face);
            else if (b.Solid.IsSphere)
                (pointB, pointA) = Touch(b, a, -face);
        }

        var pair = (a.Collider, b.Collider);
        if (lastTouch.ContainsKey((b.Collider, a.Collider)))
            pair = (b.Collider, a.Collider);
        else if (!lastTouch.ContainsKey(pair))
            begun.Add((a.Collider, b.Collider, a.Collider.IsDynamic ? pointB : pointA, normal));
        lastTouch[pair] = step;
        return true;
    }

    public void Report()
    {
        foreach (var (pair, touched) in lastTouch)
        {
            if (step - touched >= StepsToPart && !(IsResting(pair.A) && IsResting(pair.B)))
                lastTouch.Remove(pair);
        }
        step++;

        foreach (var (a, b, point, normal) in begun)
        {
            a.Body?.Simulated?.Rebound(-normal);
            b.Body?.Simulated?.Rebound(normal);
            Tell(a, new Contact(b, point, -normal));
            Tell(b, new Contact(a, point, normal));
        }
        begun.Clear();
    }

    // Exact for a ball: the solver's own points are off by enough to make it wander.
    private static (JVector OnBall, JVector OnTriangle) Touch(SolidShape ball, SolidShape triangle, Vector3 towards)
    {
        var centre = (Vector3)ball.RigidBody.Position + Vector3.Transform(ball.Solid.A, ball.RigidBody.Orientation);
        var height = Vector3.Dot((Vector3)triangle.RigidBody.Position - centre, towards);
        return (centre + towards * ball.Solid.Radius, centre + towards * height);
    }

    private static bool IsResting(Collider collider) =>
        collider.IsLive && collider.Body?.Simulated is not { IsAwake: true };

    private static void Tell(Collider collider, Contact contact) =>
        Listeners.TellWithBody(collider, contact, static (IContactListener ear, Contact news) => ear.OnContact(news));
}
