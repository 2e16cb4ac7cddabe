namespace Vorn.Content;

/// <summary>Leaves a <see cref="Marker"/> for the game.</summary>
public sealed class MarkerPiece : Piece
{
    public MarkerKind Kind;

    /// <inheritdoc cref="Marker.Size"/>
    public Vector3 Size;

    /// <inheritdoc cref="Marker.Name"/>
    public string Name = "";

    private protected override void Build(Site site) => site.Mark(Kind, Size, Name);
}
