namespace Vorn.Content;

/// <summary>A flat convex patch that lies just above its position: paint, a stain, a rug.</summary>
public sealed class PatchPiece : Piece
{
    /// <summary>Clear of the surface below even when seen from across the map.</summary>
    internal const float Lift = 0.02f;

    /// <summary>Metres along x and z.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>4 for a rectangle, more for an ellipse.</summary>
    public int Sides = 4;

    private protected override void Build(Site site) =>
        site.Draw(mesh =>
        {
            var radii = Size / 2 / float.CosPi(1f / Sides);
            var corners = new Vector3[Sides];
            for (var i = 0; i < Sides; i++)
            {
                var (sin, cos) = float.SinCosPi((2f * i + 1) / Sides);
                corners[i] = new(sin * radii.X, Lift, cos * radii.Y);
            }
            mesh.Face(corners);
        });
}
