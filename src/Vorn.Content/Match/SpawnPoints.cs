namespace Vorn.Content;

internal static class SpawnPoints
{
    /// <summary>Metres around a marker over which players spread.</summary>
    private const float Spread = 1.6f;

    private const float Clearance = 0.55f;

    public static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Spawn points");
        root.Add(new kv_SpawnPointManager { spawnSelectionMode = SpawnPointSelectionMode.Furthest });
        Add(root, map, MarkerKind.Team1Spawn, Team.Team1);
        Add(root, map, MarkerKind.Team2Spawn, Team.Team2);
        Add(root, map, MarkerKind.AllSpawn, Team.All);
    }

    private static void Add(SceneObject root, Map map, MarkerKind kind, Team team)
    {
        foreach (var marker in map.Markers(kind))
        {
            var point = root.AddChild($"{team} spawn", marker)
                .Add(
                    new kv_SpawnPoint
                    {
                        team = team,
                        SpawnSpace = Spread,
                        groundSnapLimit = 0.8f,
                    }
                );

            // The points for all stand close by walls and ledges, and are many.
            point.safePositions =
                team == Team.All
                    ? [Vector3.Zero]
                    :
                    [
                        .. point
                            .FindSafePositions()
                            .Where(offset => map.Layout.IsClear(marker.Position + offset + Vector3.Up, Clearance)),
                    ];
        }
    }
}
