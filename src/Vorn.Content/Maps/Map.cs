namespace Vorn.Content;

/// <summary>A playable map: its file under content/maps, and the scene that is built from it.</summary>
public sealed class Map
{
    /// <summary>Higher than any jump pad throws.</summary>
    private const float Ceiling = 30;
    private const float BoundaryThickness = 4;

    private readonly Lazy<MapDefinition> definition;
    private readonly Lazy<Layout> layout;

    private Map(string name)
    {
        Name = name;
        definition = new(() => ContentFiles.Read<MapDefinition>($"maps/{name.ToLowerInvariant()}.yaml"));
        layout = new(() => Layout.Of(Definition));
    }

    public static Map Yard { get; } = new(nameof(Yard));

    public static Map Village { get; } = new(nameof(Village));

    public static Map Outpost { get; } = new(nameof(Outpost));

    public static IReadOnlyList<Map> All { get; } = [Yard, Village, Outpost];

    /// <summary>Also the name of its scene.</summary>
    public string Name { get; }

    public MapDefinition Definition => definition.Value;

    public Layout Layout => layout.Value;

    /// <summary>All that a player can reach. Whoever falls out of its bottom is in the death zone.</summary>
    public Bounds Bounds
    {
        get
        {
            var half = Definition.Size / 2;
            return new(new(-half.X, Definition.DeathHeight, -half.Y), new(half.X, Ceiling, half.Y));
        }
    }

    public IEnumerable<Marker> Markers(MarkerKind kind) => Layout.Markers.Where(marker => marker.Kind == kind);

    /// <summary>Adds the level itself to a scene: what is seen, what is solid, and the light. It adds no game rules.</summary>
    public void Build(Scene scene)
    {
        var level = scene.Add("Level");
        level.IsStatic = true;
        level.Add(Lighting());
        LayoutObjects.Add(Layout, level);
        Seal(level);
    }

    private SceneLighting Lighting()
    {
        var sky = Definition.Sky;
        return new()
        {
            SunAngles = sky.SunAngles,
            SunColor = sky.SunColor,
            SkyColor = sky.SkyColor,
            HorizonColor = sky.HorizonColor,
            GroundColor = sky.GroundColor,
            HazeDistance = sky.HazeDistance,
            Area = Bounds,
        };
    }

    // Unseen walls stop players. Shots pass through them, so that no bullet mark hangs in the sky.
    private void Seal(SceneObject level)
    {
        var bounds = Bounds;
        foreach (var outward in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back])
        {
            var across = Vector3.Abs(outward);
            var centre = bounds.Center + outward * (bounds.Extents + new Vector3(BoundaryThickness / 2));
            var size =
                (bounds.Size + new Vector3(2 * BoundaryThickness)) * (Vector3.One - across)
                + across * BoundaryThickness;
            var wall = new Solid(centre, Quaternion.Identity, size, SceneObject.Untagged, GivesCover: false);
            LayoutObjects.AddCollider(wall, level).Layer = Layers.IgnoreRaycast;
        }
    }
}
