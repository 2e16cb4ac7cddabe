namespace Vorn.Content;

/// <summary>A faceted, irregular ball about its position: a boulder, a bush, a far hill. Only seen.</summary>
public sealed class LumpPiece : Piece
{
    public Vector3 Size = Vector3.One;
    public int Sides = 7;

    /// <summary>How far points stray from the ball, as a share of its radius.</summary>
    public float Roughness = 0.16f;

    private int Bands => Math.Max(3, Sides * 2 / 3);

    private protected override void Build(Site site)
    {
        // The place is the seed, so that no two copies of a prop are alike.
        var seed = (int)(site.Pose.M41 * 7 + site.Pose.M43 * 131);
        site.Draw(mesh =>
        {
            for (var band = 0; band < Bands; band++)
            for (var side = 0; side < Sides; side++)
            {
                mesh.Face(Point(band, side, seed), Point(band + 1, side, seed), Point(band, side + 1, seed));
                mesh.Face(Point(band, side + 1, seed), Point(band + 1, side, seed), Point(band + 1, side + 1, seed));
            }
        });
    }

    private Vector3 Point(int band, int side, int seed)
    {
        side = band == 0 || band == Bands ? 0 : side % Sides;
        var (girth, height) = float.SinCosPi((float)band / Bands);
        var (z, x) = float.SinCosPi((2f * side + band) / Sides);
        return new Vector3(x * girth, -height, z * girth)
            * Size
            / 2
            * (1 + Roughness * TilingNoise.Cell(side, band, seed));
    }
}
