namespace Vorn.Content;

/// <summary>An unseen box that stands on its position: the collider of a detailed shape.</summary>
public sealed class ClipPiece : Piece
{
    public Vector3 Size = Vector3.One;

    /// <summary>Offers bots a cover at each free side.</summary>
    public bool Cover;

    private protected override void Build(Site site) => site.Collide(new(0, Size.Y / 2, 0), Size, Cover);
}
