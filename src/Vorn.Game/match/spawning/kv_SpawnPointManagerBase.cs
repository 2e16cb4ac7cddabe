namespace Vorn;

/// <summary>Chooses among a map's spawn points.</summary>
public abstract class kv_SpawnPointManagerBase : Component
{
    private static kv_SpawnPointManagerBase? instance;

    public static kv_SpawnPointManagerBase? Instance => Scenes.Find(ref instance);

    public static void AddSpawnPoint(kv_SpawnPointBase point) => Instance?.RegisterSpawnPoint(point);

    public static void RemoveSpawnPoint(kv_SpawnPointBase point) => Instance?.UnregisterSpawnPoint(point);

    /// <summary>The world's origin, with a warning, when the team has no point.</summary>
    public abstract void GetPlayerSpawnPosition(Team team, out Vector3 position, out Quaternion rotation);

    public abstract void RegisterSpawnPoint(kv_SpawnPointBase point);

    public virtual void UnregisterSpawnPoint(kv_SpawnPointBase point) { }

    public virtual kv_SpawnPointBase? GetSpawnPointForTeam(Team team) => GetSequentialSpawnPoint(team);

    public abstract kv_SpawnPointBase? GetSpawnPointForTeam(Team team, SpawnPointSelectionMode mode);

    /// <summary>Null, with a warning, when the team has none.</summary>
    public abstract List<kv_SpawnPointBase>? GetListOfPointsForTeam(Team team);

    public virtual kv_SpawnPointBase? GetRandomSpawnPoint(Team team) =>
        GetSpawnPointForTeam(team, SpawnPointSelectionMode.Random);

    public virtual kv_SpawnPointBase? GetSequentialSpawnPoint(Team team) =>
        GetSpawnPointForTeam(team, SpawnPointSelectionMode.Sequential);

    public virtual kv_SpawnPointBase? GetFreestSpawnPoint(Team team) => null;

    public virtual kv_SpawnPointBase? FindFurthestSpawnPoint(Team team) => null;

    /// <summary>Any point of any team.</summary>
    public virtual kv_SpawnPointBase? GetSingleRandom() => null;
}
