namespace Vorn;

/// <summary>A bot's brain, as the rest of the game knows it.</summary>
public abstract class kv_AIShooter : kv_Behaviour
{
    /// <summary>For <see cref="GetRandomPointAtDirection"/>: left, right or back, by chance.</summary>
    public const int AnyDirection = -2;

    public AIAgentState AgentState;

    /// <summary>The enemy that it is after; null once that is destroyed.</summary>
    public kv_AITarget? Target
    {
        get => field.OrNull();
        set;
    }

    /// <summary>What other bots aim at.</summary>
    public virtual kv_AITarget AimTarget { get; set; }

    public AILookAt LookingAt = AILookAt.Path;
    public bool IsDeath;
    public Team AITeam;
    public bool FocusOnSingleTarget;

    public virtual NavAgent Agent { get; set; }

    /// <summary>Also names the bot's object.</summary>
    public string AIName
    {
        get;
        set => SceneObject.Name = field = value;
    } = "";

    public virtual Vector3 LookAtDirection { get; set; } = Vector3.Forward;

    public virtual Vector3 LookAtPosition { get; set; } = Vector3.Forward;

    private kv_AIShooterReferences? references;

    public kv_AIShooterReferences References => references ??= Require<kv_AIShooterReferences>();

    /// <summary>Metres to the target, as last worked out.</summary>
    public abstract float CachedTargetDistance { get; set; }

    public virtual Vector3 TargetPosition => Target?.position ?? Vector3.Zero;

    // The local choice, not the property: the property comes back from the room only after the player has spawned.
    public bool IsTeamMate => !isOneTeamMode && AITeam == kv_Vorn.LocalPlayer.Team;

    public Vector3 Position => Transform.LocalPosition;

    /// <summary>Called after spawning, and again on the client that becomes master.</summary>
    public abstract void Init();

    public virtual void OnDeath() { }

    /// <summary>Lets go of a dead target.</summary>
    public virtual void CheckTargets() { }

    /// <summary>Takes a living bot back to a spawn point for a new round.</summary>
    public abstract void Respawn();

    public abstract void UpdateTargetList();

    public abstract void OnGetHit(Vector3 fromPosition);

    /// <summary>Somebody is shooting at it, hit or miss.</summary>
    public virtual void OnAttacked(kv_PlayerReferencesCommon attacker) { }

    public static float RandomRange(float min, float max) => Rng.Range(min, max);

    public static Vector3 GetPositionAround(Vector3 reference, float radius) =>
        reference + Rng.InsideUnitSphere.Flat * radius;

    /// <summary>A walkable point, or the bot's own position.</summary>
    public Vector3 GetRandomPointBehind(float maxDistance)
    {
        const int Tries = 10;
        for (int i = 0; i < Tries; i++)
        {
            var wish = GetPositionAround(Position - Transform.Forward, RandomRange(1, maxDistance));
            if (NavSurface.Sample(wish, maxDistance, out var point))
                return point;
        }
        return Position;
    }

    /// <summary>A walkable point to the left (-1), behind (0) or to the right (1), or the bot's own position.</summary>
    public Vector3 GetRandomPointAtDirection(float distance, int direction = AnyDirection)
    {
        const int Tries = 5;
        var axis = (direction == AnyDirection ? Rng.Range(-1, 2) : direction) switch
        {
            -1 => -Transform.Right,
            0 => -Transform.Forward,
            1 => Transform.Right,
            _ => Vector3.Zero,
        };
        for (int i = 0; i < Tries; i++)
        {
            if (NavSurface.Sample(GetPositionAround(Position + axis * distance, distance / 2), distance, out var point))
                return point;
        }
        return Position;
    }
}
