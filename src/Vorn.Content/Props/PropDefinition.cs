namespace Vorn.Content;

/// <summary>A thing that is described once, under content/props, and placed by name.</summary>
public sealed class PropDefinition
{
    /// <summary>The surface of the pieces that name none.</summary>
    public Surface? Surface;

    /// <summary>The paint of the pieces that name none, unless the prop is placed with another.</summary>
    public Paint? Paint;
    public List<Piece> Pieces = [];

    internal void Build(Site site, Paint? chosen)
    {
        site = site.With(Surface, chosen ?? Paint);
        foreach (var piece in Pieces)
            piece.Place(site);
    }
}
