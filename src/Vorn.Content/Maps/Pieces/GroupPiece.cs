namespace Vorn.Content;

/// <summary>Pieces that are moved, painted or repeated together.</summary>
public sealed class GroupPiece : Piece
{
    public List<Piece> Pieces = [];

    /// <summary>Keeps the members level with the group's origin on uneven ground.</summary>
    public bool Rigid;

    private protected override bool IsRigid => Rigid;

    private protected override void Build(Site site)
    {
        foreach (var piece in Pieces)
            piece.Place(site);
    }
}
