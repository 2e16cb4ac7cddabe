namespace Vorn.Content;

/// <summary>A solid box that stands on its position.</summary>
public sealed class BoxPiece : Piece
{
    public Vector3 Size = Vector3.One;
    public float Bevel;

    /// <summary>Offers bots a cover at each free side.</summary>
    public bool Cover;

    private protected override void Build(Site site)
    {
        var centre = new Vector3(0, Size.Y / 2, 0);
        site.Trim(centre, Size, Bevel);
        site.Collide(centre, Size, Cover);
    }
}
