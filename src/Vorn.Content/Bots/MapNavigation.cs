using static Vorn.Content.MarkerKind;

namespace Vorn.Content;

/// <summary>The ground of a map that bots walk on.</summary>
public static class MapNavigation
{
    /// <summary>Metres by which a place may miss the mesh, which keeps a body's width from every wall.</summary>
    private const float Tolerance = 0.5f;

    private static readonly Vector3 CrateSize = Vector3.One;

    public static NavSurface AddTo(Scene scene, Map map)
    {
        var root = scene.Add("Navigation");

        // Bots neither open doors nor break crates, so they go round both whatever players have done to them.
        var doors = map.Markers(Door).Select(door => Obstacle(root, door, door.Size, door.Size with { Z = 0 } / 2));
        var crates = map.Markers(Crate).Select(crate => Obstacle(root, crate, CrateSize, Vector3.Up * CrateSize.Y / 2));
        return root.Add(
            new NavSurface
            {
                Area = map.Bounds,
                Origin = map.Markers(Team1Spawn).First().Position,
                Obstacles = [.. doors, .. crates],
            }
        );
    }

    /// <summary>One line for each spawn point or cover that a bot could not walk to.</summary>
    public static IEnumerable<string> FindUnreachable(Map map, NavMesh mesh) =>
        map
            .Layout.Markers.Where(marker => marker.Kind is Team1Spawn or Team2Spawn or AllSpawn or Cover or CrouchCover)
            .Where(marker => !mesh.Sample(marker.Position, Tolerance, out _))
            .Select(marker => $"{map.Name}: the {marker.Kind} at {marker.Position:0.#} is off the navigation mesh.");

    private static Collider Obstacle(SceneObject root, Marker marker, Vector3 size, Vector3 centre) =>
        root.AddChild($"{marker.Kind}", marker.Position, marker.Rotation.Angles)
            .Add(
                new BoxCollider
                {
                    Size = size,
                    Center = centre,
                    Enabled = false,
                }
            );
}
