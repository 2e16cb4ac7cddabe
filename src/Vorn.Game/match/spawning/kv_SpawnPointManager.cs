/*
 * Holds the registered spawn points and picks one for a team by the selected mode.
 * GetPlayerSpawnPosition asks GetSpawnPointForTeam for a point, which dispatches on the mode, and
 * then lets that point work out the exact position. The team pickers draw on
 * GetListOfPointsForTeam, so its filter decides which points a team may use. Freests and Furthest
 * share Farthest, which falls back to the sequential choice when nobody is alive.
 */
namespace Vorn;

/// <inheritdoc/>
public sealed class kv_SpawnPointManager : kv_SpawnPointManagerBase
{
    /// <summary>
    /// Start replaces this when the match rules name a mode other than None.
    /// </summary>
    public SpawnPointSelectionMode spawnSelectionMode = SpawnPointSelectionMode.Random;

    private readonly List<kv_SpawnPointBase> spawnPoints = [];

    // One cursor serves all teams.
    private int currentSpawnpoint = -1;

    public override void RegisterSpawnPoint(kv_SpawnPointBase point)
    {
        // A point can arrive twice, from its own enabling and from the search in
        // GetSpawnPointForTeam. A duplicate would double its odds in a random pick and its turns
        // in the sequence.
        if (!spawnPoints.Contains(point))
            spawnPoints.Add(point);
    }

    public override void UnregisterSpawnPoint(kv_SpawnPointBase point) => spawnPoints.Remove(point);

    public override void GetPlayerSpawnPosition(Team team, out Vector3 position, out Quaternion rotation)
    {
        (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        if (GetSpawnPointForTeam(team) is { } point)
            point.GetSpawnPosition(out position, out rotation);
        else
            Log.Warning($"Couldn't found spawnpoint for team {team} in this scene.");
    }

    public override kv_SpawnPointBase? GetSpawnPointForTeam(Team team) =>
        GetSpawnPointForTeam(team, spawnSelectionMode);

    public override kv_SpawnPointBase? GetSpawnPointForTeam(Team team, SpawnPointSelectionMode mode)
    {
        // Points normally register themselves. If none has yet, the scene is searched and each
        // point found is asked to register, after which the list is checked again.
        if (spawnPoints.Count == 0)
            Scenes.FindAll<kv_SpawnPointBase>().ForEach(point => point.Initialize());
        if (spawnPoints.Count == 0)
        {
            Log.Warning("There's not spawnpoints in this scene.");
            return null;
        }

        // None has no arm of its own and ends in the random choice.
        return mode switch
        {
            SpawnPointSelectionMode.Sequential => GetSequentialSpawnPoint(team),
            SpawnPointSelectionMode.Freests => GetFreestSpawnPoint(team),
            SpawnPointSelectionMode.Furthest => FindFurthestSpawnPoint(team),
            _ => GetRandomSpawnPoint(team),
        };
    }

    public override List<kv_SpawnPointBase>? GetListOfPointsForTeam(Team team)
    {
        // The match is exact: a named team is not offered points of Team.All, while Team.None is
        // served by them.
        var wanted = team == Team.None ? Team.All : team;
        var points = spawnPoints.FindAll(point => point.team == wanted);
        if (points.Count > 0)
            return points;

        Log.Warning($"There's not spawnpoints for the team: {wanted}");
        return null;
    }

    public override kv_SpawnPointBase? GetRandomSpawnPoint(Team team) =>
        GetListOfPointsForTeam(team) is { } points ? Rng.Pick(points) : null;

    public override kv_SpawnPointBase? GetSequentialSpawnPoint(Team team)
    {
        if (GetListOfPointsForTeam(team) is not { } points)
            return null;

        // Clients start at different points. Before the first spawn only the actor number tells them apart.
        if (currentSpawnpoint < 0)
            currentSpawnpoint = Math.Max(0, Math.Max(kv_Vorn.LocalPlayer.ViewID, kv_Network.LocalPlayer.ActorNumber));
        // Advances before reading, and the remainder keeps the cursor valid for lists of different
        // lengths. A start value of 7 with three points gives index 2, then 0, then 1.
        currentSpawnpoint = (currentSpawnpoint + 1) % points.Count;
        return points[currentSpawnpoint];
    }

    /// <summary>
    /// The averaged distances are squared, so far players weigh more: distances of 1 and 7 score
    /// 25, while 4 and 4 score 16.
    /// </summary>
    public override kv_SpawnPointBase? GetFreestSpawnPoint(Team team) => Farthest(team, Enumerable.Average);

    /// <summary>
    /// Squaring does not change which player is nearest, so the minimum needs no square root.
    /// </summary>
    public override kv_SpawnPointBase? FindFurthestSpawnPoint(Team team) => Farthest(team, Enumerable.Min);

    /// <summary>
    /// Looks only at points already registered and does not search the scene.
    /// </summary>
    public override kv_SpawnPointBase? GetSingleRandom() => spawnPoints.Count > 0 ? Rng.Pick(spawnPoints) : null;

    protected override void Start()
    {
        if (MatchRules.Current?.overrideSpawnSelectionMode is { } mode and not SpawnPointSelectionMode.None)
            spawnSelectionMode = mode;
    }

    /// <param name="score">Makes one number of a point's squared distances to the living.</param>
    private kv_SpawnPointBase? Farthest(Team team, Func<IEnumerable<float>, float> score)
    {
        var living = kv_GameManager
            .GetAllPlayers(aliveOnly: true)
            .ConvertAll(player => player.Actor?.Position ?? default);

        // On an empty map every point is as good, and the players who enter it together must not share one.
        if (living.Count == 0)
            return GetSequentialSpawnPoint(team);

        // One array serves every point: a query for each allocated anew on every respawn.
        var distances = new float[living.Count];
        // The array is overwritten for the next point, so score must finish reading it before it
        // returns, as Average and Min do.
        return GetListOfPointsForTeam(team)
            ?.MaxBy(point =>
            {
                for (var i = 0; i < living.Count; i++)
                    distances[i] = Vector3.DistanceSquared(living[i], point.Transform.Position);
                return score(distances);
            });
    }
}
