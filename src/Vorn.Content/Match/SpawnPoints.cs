namespace Vorn.Content;

internal static class SpawnPoints
{
    /// <summary>Metres around a marker over which players spread.</summary>
    private const float Spread = 1.6f;

    private const float Clearance = 0.55f;

    private const float BaseMarkRadius = 0.75f;

    public static void AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Spawn points");
        root.Add(new kv_SpawnPointManager { spawnSelectionMode = SpawnPointSelectionMode.Furthest });
        Add(root, map, MarkerKind.Team1Spawn, Team.Team1);
        Add(root, map, MarkerKind.Team2Spawn, Team.Team2);
        Add(root, map, MarkerKind.AllSpawn, Team.All);
        AddBaseMarks(root, map);
    }

    // Each team's spawn points glow in its colour, but only in the modes that have teams: in free for all
    // nobody owns a base, and a coloured floor would say otherwise.
    private static void AddBaseMarks(SceneObject root, Map map)
    {
        var marks = root.AddChild("Base marks");
        foreach (
            var (kind, color) in (ReadOnlySpan<(MarkerKind, Color)>)
                [(MarkerKind.Team1Spawn, Theme.Team1), (MarkerKind.Team2Spawn, Theme.Team2)]
        )
        foreach (var marker in map.Markers(kind))
            marks
                .AddChild("Base mark", marker.Position + Vector3.Up * 0.03f)
                .Add(GlowingRing.Of(BaseMarkRadius, color));
        marks.Add(
            new kv_GameModeObject
            {
                enableIf = kv_GameModeObject.Mode.IfIsGameMode,
                m_GameModes = [GameMode.TDM, GameMode.CTF],
            }
        );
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
