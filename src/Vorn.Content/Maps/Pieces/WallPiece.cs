namespace Vorn.Content;

/// <summary>A wall along x, centred on the position, with openings spelled as in <see cref="WallRow"/>.</summary>
public sealed class WallPiece : Piece
{
    /// <summary>Length, height and thickness.</summary>
    public Vector3 Size = new(4, 3, 0.3f);
    public string Bays = ".";

    /// <summary>The colour of frames and coping.</summary>
    public Paint Trim = Content.Paint.Chalk;

    private protected override void Build(Site site) => new WallRow(site, Size, Trim) { Coped = true }.Build(Bays);
}
