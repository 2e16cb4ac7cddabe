namespace Vorn.Engine;

/// <summary>
/// Gives an object a shape that queries see and bodies meet. On a static object it costs next to nothing; on any other
/// it follows its transform.
/// </summary>
public abstract class Collider : Component
{
    private Solid solid;
    private Bounds bounds;
    private int? placedVersion;

    private protected Collider() { }

    /// <summary>A trigger stops nothing, and tells each <see cref="ITriggerListener"/> what comes and goes.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body that carries this collider: the nearest on its object or above.</summary>
    public RigidBody? Body => GetInParents<RigidBody>();

    /// <summary>In the world, as of now.</summary>
    public Bounds Bounds => Placed().bounds;

    internal Solid Solid => Placed().solid;

    internal bool IsDynamic => Body is { IsDynamic: true };

    internal HashSet<Collider>? Ignored { get; set; }

    protected internal override int CreationOrder => EngineOrder;

    /// <summary>The point of the collider that is nearest; a point inside a box, sphere or capsule is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var nearest = new Gap(float.MaxValue, point, default);
        var everywhere = new Corridor(Bounds);
        for (var cursor = 0; NextPiece(everywhere, ref cursor, out var piece); )
        {
            if (piece.Solid.GapTo(point, point) is var gap && gap.Distance < nearest.Distance)
                nearest = gap;
        }
        return nearest.Distance > 0 ? nearest.Point : point;
    }

    /// <summary>Finds the next convex piece in the corridor. Start with a cursor of 0.</summary>
    internal virtual bool NextPiece(in Corridor corridor, ref int cursor, out Piece piece)
    {
        piece = new Piece(Solid, this, 0);
        return cursor++ == 0;
    }

    internal bool Overlaps(in Solid shape)
    {
        var corridor = new Corridor(shape.Bounds);
        for (var cursor = 0; NextPiece(corridor, ref cursor, out var piece); )
        {
            if (piece.Solid.Overlaps(shape))
                return true;
        }
        return false;
    }

    protected override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);

    /// <summary>The shape in the world; for a collider of many pieces, a box around them.</summary>
    private protected abstract Solid Place();

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        placedVersion = null;
        if (IsLive)
            PhysicsWorld.Current.Reshape(this);
    }

    private Collider Placed()
    {
        var version = Transform.Version;
        if (placedVersion != version)
        {
            solid = Place();
            bounds = solid.Bounds;
            placedVersion = version;
        }
        return this;
    }
}
