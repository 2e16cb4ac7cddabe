namespace Vorn.Content;

/// <summary>A pipe or cable that is only seen.</summary>
public sealed class PipePiece : Piece
{
    public Vector3[] Path = [Vector3.Zero, Vector3.UnitY];
    public float Radius = 0.05f;
    public int Sides = 6;

    private protected override void Build(Site site) => site.Draw(mesh => mesh.Tube(Path, Radius, Sides));
}
