using Jitter2;

namespace Vorn.Engine;

/// <summary>Runs the solver for the falling bodies, and not at all while they sleep.</summary>
internal sealed class Simulation : IDisposable
{
    private readonly World world = new()
    {
        Gravity = Physics.Gravity,
        SubstepCount = 3,
        SolverIterations = (6, 3),
    };
    private readonly List<SimulatedBody> bodies = [];
    private readonly HashSet<RigidBody> waiting = [];
    private readonly ColliderIndex colliders;
    private readonly StandIns standIns;
    private readonly ContactFilter contacts;
    /// <summary>
    /// Makes the next step run even if no body has anything to simulate, since a removal may have
    /// taken away what a sleeper rests on.
    /// </summary>
    private bool isDisturbed;

    public Simulation(ColliderIndex colliders)
    {
        this.colliders = colliders;
        standIns = new StandIns(world);
        contacts = new ContactFilter(standIns);
        (world.BroadPhaseFilter, world.NarrowPhaseFilter) = (contacts, contacts);
    }

    /// <summary>Drops what the solver knows of a body. If it is to fall, it is set up afresh in the next step.</summary>
    public void Review(RigidBody body)
    {
        if (body.Simulated is { } simulated)
        {
            world.Remove(simulated.Native);
            bodies.Remove(simulated);
            (body.Simulated, isDisturbed) = (null, true);
        }

        if (body.IsDynamic)
            waiting.Add(body);
        else
            waiting.Remove(body);
    }

    public void Forget(Collider collider)
    {
        standIns.Forget(collider);
        isDisturbed = true;
        if (collider.Body is { Simulated: not null } body)
            Review(body);
    }

    public void Step()
    {
        if (waiting.Count > 0)
            Admit();

        var isMoving = isDisturbed;
        // This operator does not short-circuit: BeforeStep must run for each body, as it also
        // records the pose and hands over velocities.
        foreach (var body in bodies)
            isMoving |= body.BeforeStep();
        if (!isMoving)
            return;

        isDisturbed = false;
        // Must precede Provide, which stamps movers with the step number; a mover not provided
        // again then counts as left behind.
        standIns.BeginStep();
        using (colliders.HoldStill())
        {
            foreach (var body in bodies)
                ProvideSurroundings(body);
        }

        world.Step(Time.FixedDelta, multiThread: false);
        // Comes before the report because it overwrites the owner's velocities and clears
        // IsDriven, which would lose a velocity set during the report.
        foreach (var body in bodies)
            body.AfterStep();
        contacts.Report();
    }

    public void Show(float fraction)
    {
        foreach (var body in bodies)
            body.Show(fraction);
    }

    public void Dispose() => world.Dispose();

    private void Admit()
    {
        foreach (var body in waiting)
        {
            var colliders = body.OwnColliders();
            foreach (var collider in colliders)
                standIns.Forget(collider);
            bodies.Add(body.Simulated = new SimulatedBody(body, colliders, world));
        }

        // Placing a transform moves its children, so they are placed after it.
        bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var limb in bodies)
        {
            // Removing a body takes its joints along, so a joint is made again when either end was
            // just admitted. If neither was, it still exists and would be doubled.
            if (
                limb.Owner.Get<RagdollJoint>() is { IsLive: true, ConnectedBody.Simulated: { } parent } joint
                && (waiting.Contains(limb.Owner) || waiting.Contains(parent.Owner))
            )
            {
                joint.Connect(parent.Native, limb.Native);
                limb.Entangled.Add(parent.Native);
                Entangle(limb);
            }
        }
        waiting.Clear();
        isDisturbed = true;
    }

    /// <summary>An animated pose may hold an arm inside the chest. Parting the two would throw the figure about.</summary>
    private void Entangle(SimulatedBody limb)
    {
        foreach (var own in limb.Colliders)
        {
            foreach (
                var other in colliders.Near(
                    new Corridor(own.Bounds),
                    LayerMask.All,
                    Triggers.Ignore,
                    withScenery: false
                )
            )
            {
                if (other.Body?.Simulated is { } neighbour && other.Overlaps(own.Solid))
                    limb.Entangled.Add(neighbour.Native);
            }
        }
    }

    private void ProvideSurroundings(SimulatedBody body)
    {
        var range = new Corridor(body.Range);
        foreach (var collider in colliders.Near(range, ~body.Owner.ExcludedLayers, Triggers.Ignore))
        {
            // A dynamic collider fails the condition at once and gets no static copy.
            for (var cursor = 0; !collider.IsDynamic && collider.NextPiece(range, ref cursor, out var piece); )
                standIns.Provide(piece);
        }
    }
}
