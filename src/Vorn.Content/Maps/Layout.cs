namespace Vorn.Content;

/// <summary>What a list of pieces comes to: colliders, markers, and shapes that are made only when they are drawn.</summary>
public sealed class Layout
{
    /// <summary>
    /// Metres by which a solid's bounding ball must lie beyond the nearest distance found so far to be passed over, so
    /// that rounding can never make a skipped solid the nearest.
    /// </summary>
    private const float Slack = 0.01f;

    // Each solid's centre and the radius of the ball around it, for passing over solids that are far away.
    private Vector4[] balls = [];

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
    public bool IsClear(Vector3 centre, float radius)
    {
        var around = Balls;
        for (var i = 0; i < around.Length; i++)
        {
            if (Outside(around[i], centre) <= radius + Slack && Solids[i].DistanceTo(centre) <= radius)
                return false;
        }
        return true;
    }

    /// <summary>Metres from a point to the nearest solid; 0 inside one.</summary>
    /// <param name="nearest">The index of the solid that was nearest to a point close by, tried first; then this point's.</param>
    public float Clearance(Vector3 point, ref int nearest)
    {
        var around = Balls;
        if (around.Length == 0)
            return float.MaxValue;

        nearest = Math.Clamp(nearest, 0, around.Length - 1);
        var clearance = Solids[nearest].DistanceTo(point);
        for (var i = 0; i < around.Length; i++)
        {
            if (i == nearest || Outside(around[i], point) > clearance + Slack)
                continue;
            var distance = Solids[i].DistanceTo(point);
            if (distance < clearance)
                (clearance, nearest) = (distance, i);
        }
        return clearance;
    }

    // Solids are only ever added, so a count that has changed means new ones at the end.
    private ReadOnlySpan<Vector4> Balls
    {
        get
        {
            if (balls.Length != Solids.Count)
                balls = [.. Solids.Select(solid => new Vector4(solid.Centre, solid.Size.Length() / 2))];
            return balls;
        }
    }

    /// <summary>Metres from a point to the outside of a ball; no more than its distance to the solid inside.</summary>
    private static float Outside(Vector4 ball, Vector3 point) =>
        Vector3.Distance(point, new(ball.X, ball.Y, ball.Z)) - ball.W;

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
