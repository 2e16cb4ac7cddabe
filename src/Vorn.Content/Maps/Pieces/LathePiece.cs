namespace Vorn.Content;

/// <summary>An upright turned shape that is only seen.</summary>
public sealed class LathePiece : Piece
{
    /// <summary>(radius, height) points from the bottom up.</summary>
    public Vector2[] Profile = [];
    public int Sides = 10;
    public bool Smooth = true;

    private protected override void Build(Site site) =>
        site.Draw(mesh => mesh.Lathe(Vector3.Zero, Vector3.UnitY, Profile, Sides, Smooth));
}
