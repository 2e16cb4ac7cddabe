namespace Vorn.Content;

/// <summary>What a list of pieces comes to: colliders, markers, and shapes that are made only when they are drawn.</summary>
public sealed class Layout
{
    private Layout(Terrain? terrain) => Terrain = terrain;

    public Terrain? Terrain { get; }
    public List<Solid> Solids { get; } = [];
    public List<Marker> Markers { get; } = [];
    public IEnumerable<Surface> Surfaces => Drawings.Select(drawing => drawing.Surface).Distinct();
    internal List<Drawing> Drawings { get; } = [];
    internal List<(Vector3 Position, Color Color, float Range)> Lamps { get; } = [];

    /// <summary>Things with components of their own. Each adds itself below the level's object.</summary>
    internal List<Action<SceneObject>> Fittings { get; } = [];

    public static Layout Of(MapDefinition map)
    {
        var layout = new Layout(map.Ground is { } ground ? new Terrain(ground, map.Size) : null);
        layout.Terrain?.Draw(new Site(layout));
        foreach (var piece in map.Pieces)
            piece.Place(new Site(layout) { FollowsGround = true });
        CoverFinder.AddCovers(layout, map.Size);
        SpawnFinder.AddSpawns(layout);
        return layout;
    }

    public static Layout Of(PropDefinition prop, Paint? paint = null)
    {
        var layout = new Layout(terrain: null);
        prop.Build(new Site(layout), paint);
        return layout;
    }

    public float GroundHeight(Vector3 point) => Terrain?.HeightAt(point.X, point.Z) ?? 0;

    /// <summary>Whether a ball touches no solid.</summary>
    public bool IsClear(Vector3 centre, float radius) => Solids.TrueForAll(solid => solid.DistanceTo(centre) > radius);

    /// <summary>Makes all the shapes of one surface into a mesh.</summary>
    public Mesh MeshOf(Surface surface)
    {
        var mesh = new MeshBuilder { TileSize = surface.TileSize };
        foreach (var drawing in Drawings.Where(drawing => drawing.Surface == surface))
            drawing.AddTo(mesh);
        return mesh.Build(surface.ToString());
    }

    /// <summary>Whether something could grow at a point on the ground: off roads, floors and water, and out of the way.</summary>
    internal bool IsOpenGround(Vector3 point, float clearance) =>
        Terrain?.IsWild(point.X, point.Z) != false
        && IsClear(point, clearance)
        && Markers.TrueForAll(marker => Vector3.Distance(marker.Position, point) > clearance);
}
