/*
 * Draws one side four times, a quarter turn apart, in axes whose y runs from From to To; each side
 * brings one corner chord, so the four turns complete the frame.
 */
namespace Vorn.Content;

/// <summary>A square lattice girder that is only seen.</summary>
public sealed class TrussPiece : Piece
{
    private const float ChordShare = 0.11f;
    private const float BraceShare = 0.06f;

    public Vector3 From;
    public Vector3 To = Vector3.UnitY;
    public float Width = 1;

    private protected override void Build(Site site) =>
        site.Draw(mesh =>
        {
            using var _ = mesh.Within(Placement.Along(From, To));
            for (var side = 0; side < 4; side++)
            {
                using (mesh.At(Vector3.Zero, new(0, side * 90, 0)))
                    DrawSide(mesh, Vector3.Distance(From, To));
            }
        });

    private void DrawSide(MeshBuilder mesh, float length)
    {
        var half = Width / 2;
        // Whole bays, stretched to fill: length 3.5 at width 1 gives 3 bays of about 1.17, and a
        // short girder still gets one.
        var bays = Math.Max(1, (int)(length / Width));
        mesh.Beam(new(half, 0, half), new(half, length, half), new(Width * ChordShare));
        for (var bay = 0; bay < bays; bay++)
        {
            // Swapping sides starts each brace where the last one ended.
            var x = bay % 2 == 0 ? half : -half;
            mesh.Beam(
                new(x, length * bay / bays, half),
                new(-x, length * (bay + 1) / bays, half),
                new(Width * BraceShare)
            );
        }
    }
}
