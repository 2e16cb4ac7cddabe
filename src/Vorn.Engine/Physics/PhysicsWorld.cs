namespace Vorn.Engine;

/// <summary>All that physics knows while a host runs, and its place in the frame.</summary>
internal sealed class PhysicsWorld
{
    private readonly TriggerWatch triggers = new();
    private Simulation? simulation;

    static PhysicsWorld()
    {
        Runtime.On(FramePhase.PhysicsStep, static () => Current.Step());
        Runtime.On(FramePhase.AfterPhysics, static () => Current.simulation?.Show(Time.StepFraction));
        Runtime.Stopped += static () =>
        {
            Current.simulation?.Dispose();
            Current = new PhysicsWorld();
        };
    }

    public static PhysicsWorld Current { get; private set; } = new();

    public ColliderIndex Colliders { get; } = new();

    /// <summary>For each layer, those that it does not collide with.</summary>
    public LayerMask[] LayersApart { get; } = new LayerMask[Layers.Count];

    /// <summary>Made when the first body falls.</summary>
    public Simulation Simulation => simulation ??= new Simulation(Colliders);

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        simulation?.Forget(collider);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        simulation?.Forget(collider);
    }

    public void Reshape(Collider collider)
    {
        // A crouching character changes shape in every frame, and stays the mover that it was.
        if (collider is CharacterMotor)
            return;

        Colliders.Remove(collider);
        Add(collider);
    }

    /// <summary>Takes note of a change to a body or its joint.</summary>
    public void Review(RigidBody body)
    {
        Colliders.Regroup();
        (body.IsDynamic ? Simulation : simulation)?.Review(body);
    }

    private void Step()
    {
        simulation?.Step();
        triggers.Step(Colliders);
    }
}
