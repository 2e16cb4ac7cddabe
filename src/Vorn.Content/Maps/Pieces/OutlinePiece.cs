namespace Vorn.Content;

/// <summary>A side view given a width along x; only seen.</summary>
public sealed class OutlinePiece : Piece
{
    /// <summary>(z, y) points.</summary>
    public Vector2[] Points = [];
    public float Width = 1;
    public float Bevel;

    private protected override void Build(Site site) => site.Draw(mesh => mesh.Extrude(Points, Width, Bevel));
}
