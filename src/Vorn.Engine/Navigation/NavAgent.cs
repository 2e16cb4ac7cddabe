namespace Vorn.Engine;

/// <summary>Walks its object over the navigation mesh, feet at the object's origin. It never turns the object.</summary>
public sealed class NavAgent : Component
{
    /// <summary>Metres within which a destination, or the agent itself, is drawn onto the mesh.</summary>
    private const float SnapRadius = 5;

    /// <summary>Metres within which a corner counts as reached.</summary>
    private const float Reach = 0.15f;

    /// <summary>Metres from a corner at which the agent starts to look past it.</summary>
    private const float LookPast = 1;

    /// <summary>Seconds without headway after which the path is searched again.</summary>
    private const float Patience = 0.5f;

    /// <summary>How quickly the body follows the floor's height, for each second. It smooths out steps.</summary>
    private const float HeightRate = 18;

    /// <summary>Metres a second.</summary>
    public float Speed = 3.5f;

    /// <summary>Metres a second, each second.</summary>
    public float Acceleration = 24;

    /// <summary>Metres that other agents keep from its centre.</summary>
    public float Radius = 0.4f;

    /// <summary>Metres before the destination at which it has arrived.</summary>
    public float StoppingDistance;

    /// <summary>Makes it stand still and keep its path.</summary>
    public bool IsStopped;

    // Made with the agent at the length of a long way, so that the paths of its first minutes need not grow it.
    private readonly List<NavPoint> corners = new(32);
    private NavMesh? mesh;
    private NavPoint place;
    private Vector3 pace;
    private float leastRemaining;
    private float stalledFor;

    public bool IsOnMesh => mesh is not null || (IsLive && Warp(Transform.Position));

    /// <summary>True from a successful <see cref="SetDestination"/> until arrival.</summary>
    public bool HasPath => corners.Count > 0;

    /// <summary>False while the last destination asked for lies off the mesh. It says nothing of arrival.</summary>
    public bool IsPathComplete { get; private set; } = true;

    public Vector3 Destination { get; private set; }

    /// <summary>Metres a second over the ground, as of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Metres along the path.</summary>
    public float RemainingDistance
    {
        get
        {
            var (length, from) = (0f, place.Position);
            foreach (var corner in corners)
                (length, from) = (length + (corner.Position - from).Flat.Length(), corner.Position);
            return length;
        }
    }

    internal Vector3 Feet => place.Position;

    /// <summary>False, and the old path stays, when the agent or the destination is off the mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        var goal = IsOnMesh ? mesh?.Nearest(destination, SnapRadius) : null;
        if (goal is { } found)
            PlanTo(found);
        return IsPathComplete = goal is not null;
    }

    /// <summary>Puts the agent on the mesh near a point, at rest and without a path.</summary>
    public bool Warp(Vector3 position)
    {
        if (NavSurface.Current is not { } current || current.Nearest(position, SnapRadius) is not { } found)
            return false;
        Halt();
        (mesh, place) = (current, found);
        Transform.Position = Destination = found.Position;
        return true;
    }

    /// <summary>Copies the first corners of the path, starting with its own position, and answers their number.</summary>
    public int GetCorners(Span<Vector3> into)
    {
        var count = Math.Min(into.Length, corners.Count + 1);
        for (var i = 0; i < count; i++)
            into[i] = i == 0 ? Transform.Position : corners[i - 1].Position;
        return count;
    }

    protected override void OnEnabled() => Crowd.Add(this);

    protected override void OnDisabled()
    {
        Crowd.Remove(this);
        Halt();
        mesh = null;
    }

    internal void Step(float seconds)
    {
        if (!IsOnMesh || mesh is null)
            return;

        var wish = HasPath && !IsStopped ? FollowPath(mesh, seconds) : Vector3.Zero;
        pace = Vector3.MoveTowards(pace, Crowd.Steer(this, wish), Acceleration * seconds);
        var from = place.Position;
        place = mesh.Move(place, pace * seconds);
        Velocity = (place.Position - from).Flat / seconds;

        // Momentum that runs into an edge would only hold the agent there.
        if (Velocity.LengthSquared() < pace.LengthSquared() / 2)
            pace = wish;

        var height = Maths.Lerp(Transform.Position.Y, place.Position.Y, 1 - MathF.Exp(-HeightRate * seconds));
        Transform.Position = place.Position with { Y = height };
    }

    private Vector3 FollowPath(NavMesh ground, float seconds)
    {
        var reach = MathF.Max(Reach, pace.Length() * seconds);
        while (corners.Count > 1 && Pass(ground, reach))
            corners.RemoveAt(0);

        var remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, reach))
        {
            corners.Clear();
            return Vector3.Zero;
        }

        WatchHeadway(remaining, seconds);
        var braking = MathF.Sqrt(Acceleration * (remaining - StoppingDistance));
        return (corners[0].Position - place.Position).Flat.Normalized * MathF.Min(Speed, braking);
    }

    /// <summary>Whether the first corner is done with. One that hides the next is stepped onto, since the way on may be narrow.</summary>
    private bool Pass(NavMesh ground, float reach)
    {
        var distance = (corners[0].Position - place.Position).Flat.Length();
        if (distance < MathF.Max(LookPast, reach) && ground.IsStraightWalk(place, corners[1]))
            return true;
        if (distance >= reach)
            return false;
        place = corners[0];
        pace = (corners[1].Position - place.Position).Flat.Normalized * pace.Length();
        return true;
    }

    // Giving way to others can push an agent behind a corner that its path does not know of.
    private void WatchHeadway(float remaining, float seconds)
    {
        if (remaining < leastRemaining - Reach)
            (leastRemaining, stalledFor) = (remaining, 0);
        else if ((stalledFor += seconds) > Patience)
            PlanTo(corners[^1]);
    }

    private void PlanTo(NavPoint goal)
    {
        mesh?.FindPath(place, goal, corners);
        (Destination, leastRemaining, stalledFor) = (goal.Position, float.MaxValue, 0);
    }

    private void Halt()
    {
        corners.Clear();
        pace = Velocity = Vector3.Zero;
    }
}
