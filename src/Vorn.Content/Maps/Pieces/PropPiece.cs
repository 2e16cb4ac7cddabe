namespace Vorn.Content;

/// <summary>A prop from the library. Its paint colours every piece of the prop that names none.</summary>
public sealed class PropPiece : Piece
{
    public string Name = "";

    private protected override void Build(Site site) => PropLibrary.Get(Name).Build(site, Paint);
}
