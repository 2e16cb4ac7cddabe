namespace Vorn;

/// <summary>A place where a bot can shelter.</summary>
public sealed class kv_AICoverPoint : Component
{
    /// <summary>Whether the shelter is low, so that a bot crouches here.</summary>
    public bool Crouch;

    /// <summary>The game time at which it was last handed to a bot.</summary>
    public float lastUseTime;

    /// <summary>The covers to fall back on while this one is taken.</summary>
    public List<kv_AICoverPoint> NeighbordPoints = [];

    private Vector3? position;

    public Vector3 Position => position ??= Transform.Position;

    public Transform ThisTransform => Transform;

    public bool IsAvailable(float timeSpan) => Time.Now - lastUseTime > timeSpan;

    public bool HasNeighbords() => NeighbordPoints.Count > 0;

    public kv_AICoverPoint? TryGetAvailableNeighbord()
    {
        float usageTime = kv_AICovertPointManager.Instance?.UsageTime ?? 0;
        return NeighbordPoints.Find(neighbour => neighbour.Exists() && neighbour.IsAvailable(usageTime));
    }

    public float DistanceTo(Transform other) => Vector3.Distance(Position, other.Position);

    protected override void OnCreated() => kv_AICovertPointManager.Register(this);
}
