namespace Vorn.Content;

/// <summary>
/// Four walls with floors and a roof, centred on the position. Each side spells its bays as in <see cref="WallRow"/>,
/// from west to east or from south to north, with a slash before each higher storey; one more row shapes the parapet.
/// </summary>
public sealed class BuildingPiece : Piece
{
    private const float Thickness = 0.3f;
    private const float Slab = 0.2f;
    private const float ParapetHeight = 0.95f;
    private const float Eaves = 0.5f;

    /// <summary>Width, the height of one storey, and depth.</summary>
    public Vector3 Size = new(8, 3.2f, 6);
    public int Storeys = 1;

    /// <summary>One tall room, without floors between the storeys.</summary>
    public bool Hollow;
    public string North = "";
    public string East = "";
    public string South = "";
    public string West = "";

    /// <summary>The colour of frames, copings and a pitched roof.</summary>
    public Paint Trim = Content.Paint.Chalk;

    /// <summary>The height of a ridge along x. At 0 the roof is flat, with a parapet.</summary>
    public float Ridge;
    public Surface Floor = Content.Surface.Concrete;
    public Paint FloorPaint = Content.Paint.Grey;

    private protected override void Build(Site site)
    {
        var (x, z) = ((Size.X - Thickness) / 2, (Size.Z - Thickness) / 2);
        Side(site.At(new(0, 0, z)), Size.X, North);
        Side(site.At(new(0, 0, -z)), Size.X, South);
        Side(site.At(new(x, 0, 0), new(0, -90, 0)), Size.Z - 2 * Thickness, East);
        Side(site.At(new(-x, 0, 0), new(0, -90, 0)), Size.Z - 2 * Thickness, West);

        // Floors stand a little proud of the walls' joints, and show outside as a band between storeys.
        var floors = site.With(Floor, FloorPaint);
        for (var storey = 0; storey < (Ridge > 0 ? Storeys : Storeys + 1); storey += Hollow ? Storeys : 1)
            floors.Block(new(0, storey * Size.Y - Slab / 2 + 0.04f, 0), new(Size.X + 0.16f, Slab, Size.Z + 0.16f));
        if (Ridge > 0)
            PitchedRoof(site.At(new(0, Storeys * Size.Y, 0)));
    }

    private void Side(Site site, float length, string spelling)
    {
        var rows = spelling.Split('/');
        string Row(int storey) => storey < rows.Length && rows[storey] != "" ? rows[storey] : ".";

        for (var storey = 0; storey < Storeys; storey++)
            new WallRow(site.At(new(0, storey * Size.Y, 0)), new(length, Size.Y, Thickness), Trim).Build(Row(storey));
        if (Ridge > 0)
            return;
        var top = site.At(new(0, Storeys * Size.Y, 0));
        new WallRow(top, new(length, ParapetHeight, Thickness), Trim) { Coped = true }.Build(Row(Storeys));
    }

    private void PitchedRoof(Site site)
    {
        var half = Size.Z / 2;
        foreach (var end in site.Images(Symmetry.X))
        {
            end.Draw(mesh =>
                mesh.Extrude([new(-half, 0), new(half, 0), new(0, Ridge)], Thickness, x: (Size.X - Thickness) / 2)
            );
            end.Collide(new((Size.X - Thickness) / 2, Ridge / 4, 0), new(Thickness, Ridge / 2, half));
        }

        var roof = site.With(Content.Surface.Corrugated, Trim);
        foreach (var pitch in roof.Images(Symmetry.Z))
            pitch.Bar(new(0, Ridge, 0), new(0, -Eaves * Ridge / half, half + Eaves), new(Size.X + 2 * Eaves, Slab));
        roof.With(Content.Surface.Metal, shade: 0.75f)
            .Trim(new(0, Ridge + Slab / 4, 0), new(Size.X + 2.2f * Eaves, Slab, 0.5f));
    }
}
