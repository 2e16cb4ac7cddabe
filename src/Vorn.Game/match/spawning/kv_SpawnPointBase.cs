namespace Vorn;

/// <summary>A place where a team's players and bots enter the map.</summary>
public abstract class kv_SpawnPointBase : Component
{
    /// <summary>Points of <see cref="Team.All"/> serve only matches without teams.</summary>
    public Team team = Team.All;

    public static implicit operator Transform(kv_SpawnPointBase point) => point.Transform;

    public virtual void Initialize() => kv_SpawnPointManagerBase.AddSpawnPoint(this);

    public virtual void DelistSpawnPoint() => kv_SpawnPointManagerBase.RemoveSpawnPoint(this);

    public abstract void GetSpawnPosition(out Vector3 position, out Quaternion rotation);
}
