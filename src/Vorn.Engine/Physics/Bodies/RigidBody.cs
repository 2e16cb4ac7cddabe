namespace Vorn.Engine;

/// <summary>
/// Lets the colliders on and below its object fall, tumble and be pushed. A kinematic body goes where its transform is
/// put instead, and still enters triggers. Its settings are read when it starts to fall.
/// </summary>
public sealed class RigidBody : Component
{
    private const float MinMass = 1e-4f;

    [ThreadStatic]
    private static List<Collider>? below;

    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Kilograms.</summary>
    public float Mass = 1;

    /// <summary>The rate at which speed is lost, for each second.</summary>
    public float Drag;

    /// <summary>The rate at which spin is lost, for each second.</summary>
    public float AngularDrag = 0.3f;

    /// <summary>0 slides like ice, 1 grips like rubber.</summary>
    public float Friction = 0.6f;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounciness;

    /// <summary>Looks ahead in each step, so that a fast projectile cannot pass through a thin wall.</summary>
    public bool IsFast;

    /// <summary>Layers that it passes through. Read in every step.</summary>
    public LayerMask ExcludedLayers;

    /// <summary>Read in every step.</summary>
    public bool UseGravity = true;

    /// <summary>Holds it in its place, free to turn. Read in every step.</summary>
    public bool IsPositionFrozen;

    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                (velocity, angularVelocity) = (default, default);
            if (IsLive)
                PhysicsWorld.Current.Review(this);
        }
    }

    /// <summary>Metres a second. A kinematic body has none, and takes no pushes.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => Drive(ref velocity, value);
    }

    /// <summary>Radians a second, about an axis in the world.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Drive(ref angularVelocity, value);
    }

    /// <summary>True while it has come to rest and costs nothing.</summary>
    public bool IsAsleep => Simulated is { IsAwake: false };

    internal bool IsDynamic => IsLive && !IsKinematic;

    internal SimulatedBody? Simulated { get; set; }

    /// <summary>Whether the game has changed a velocity since the last step.</summary>
    internal bool IsDriven { get; private set; }

    internal float SafeMass => MathF.Max(Mass, MinMass);

    protected internal override int CreationOrder => EngineOrder;

    public void AddForce(Vector3 force, Push push = Push.Force) => Velocity += AsImpulse(force, push) / SafeMass;

    /// <summary>Pushes at a point in the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, Push push = Push.Force)
    {
        if (IsKinematic)
            return;

        var spread = MassSpread.Of(this);
        AddForce(force, push);
        AngularVelocity += spread.Spin(Vector3.Cross(point - spread.Center, AsImpulse(force, push)));
    }

    /// <summary>Turns the body about an axis in the world.</summary>
    public void AddTorque(Vector3 torque, Push push = Push.Force) =>
        AngularVelocity += push == Push.Velocity ? torque : MassSpread.Of(this).Spin(AsImpulse(torque, push));

    /// <summary>Pushes away from a point, with a strength that fades to nothing at the radius.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, Push push = Push.Force)
    {
        var away = MassSpread.Of(this).Center - center;
        AddForce(away.Normalized * force * Maths.Clamp01(1 - away.Length() / radius), push);
    }

    /// <summary>The convex colliders that make up its shape.</summary>
    internal List<Collider> OwnColliders()
    {
        // A ragdoll's hips see every collider of the figure, but own only a few: the rest stay in a list that is kept.
        var all = below ??= [];
        SceneObject.CollectInChildren(all);
        var own = new List<Collider>();
        foreach (var collider in all)
        {
            if (collider.Enabled && !collider.IsTrigger && collider is not TriangleCollider && collider.Body == this)
                own.Add(collider);
        }
        all.Clear();
        return own;
    }

    internal void TakeVelocities(Vector3 linear, Vector3 angular) =>
        (velocity, angularVelocity, IsDriven) = (linear, angular, false);

    protected override void OnEnabled() => PhysicsWorld.Current.Review(this);

    protected override void OnDisabled()
    {
        TakeVelocities(default, default);
        PhysicsWorld.Current.Review(this);
    }

    private Vector3 AsImpulse(Vector3 vector, Push push) =>
        push switch
        {
            Push.Force => vector * Time.FixedDelta,
            Push.Velocity => vector * SafeMass,
            _ => vector,
        };

    private void Drive(ref Vector3 state, Vector3 value)
    {
        if (!IsKinematic && float.IsFinite(value.LengthSquared()))
            (state, IsDriven) = (value, true);
    }
}
