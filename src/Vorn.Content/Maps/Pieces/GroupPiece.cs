namespace Vorn.Content;

/// <summary>Pieces that are moved, painted or repeated together.</summary>
public sealed class GroupPiece : Piece
{
    public List<Piece> Pieces = [];

    private protected override void Build(Site site)
    {
        foreach (var piece in Pieces)
            piece.Place(site);
    }
}
