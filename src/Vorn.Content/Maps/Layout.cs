namespace Vorn.Content;

/// <summary>What a list of pieces comes to: colliders, markers, and shapes that are made only when they are drawn.</summary>
public sealed class Layout
{
    public List<Solid> Solids { get; } = [];
    public List<Marker> Markers { get; } = [];
    public IEnumerable<Surface> Surfaces => Drawings.Select(drawing => drawing.Surface).Distinct();
    internal List<Drawing> Drawings { get; } = [];
    internal List<(Vector3 Position, Color Color, float Range)> Lamps { get; } = [];

    public static Layout Of(MapDefinition map)
    {
        var layout = new Layout();
        foreach (var piece in map.Pieces)
            piece.Place(new Site(layout));
        CoverFinder.AddCovers(layout, map.Size);
        return layout;
    }

    public static Layout Of(PropDefinition prop, Paint? paint = null)
    {
        var layout = new Layout();
        prop.Build(new Site(layout), paint);
        return layout;
    }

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
}
