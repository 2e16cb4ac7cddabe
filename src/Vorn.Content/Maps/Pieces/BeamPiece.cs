namespace Vorn.Content;

/// <summary>A bar of rectangular section that is only seen.</summary>
public sealed class BeamPiece : Piece
{
    public Vector3 From;
    public Vector3 To = Vector3.UnitY;
    public Vector2 Section = new(0.1f);

    private protected override void Build(Site site) => site.Draw(mesh => mesh.Beam(From, To, Section));
}
