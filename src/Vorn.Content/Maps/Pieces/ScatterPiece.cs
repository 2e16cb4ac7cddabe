namespace Vorn.Content;

/// <summary>Strews a prop over a rectangle, the same way every time, clear of all that was placed before it.</summary>
public sealed class ScatterPiece : Piece
{
    private const int TriesEach = 12;

    public string Name = "";
    public int Amount = 10;

    /// <summary>Metres along x and z, centred on the position.</summary>
    public Vector2 Area = new(10);

    /// <summary>A rectangle in the middle of the area that stays empty.</summary>
    public Vector2 Hole;

    /// <summary>The smallest and largest scale.</summary>
    public Vector2 Scales = new(0.8f, 1.25f);

    /// <summary>Metres kept from colliders and markers.</summary>
    public float Clearance = 1.5f;
    public int Seed;

    private protected override bool IsRigid => false;

    private protected override void Build(Site site)
    {
        var prop = PropLibrary.Get(Name);
        for (int attempt = 0, placed = 0; placed < Amount && attempt < Amount * TriesEach; attempt++)
        {
            float Draw(int which) => TilingNoise.Cell(attempt, which, Seed);
            var spot = new Vector2(Draw(0), Draw(1)) * Area / 2;
            if (MathF.Abs(spot.X) < Hole.X / 2 && MathF.Abs(spot.Y) < Hole.Y / 2)
                continue;

            var scale = float.Lerp(Scales.X, Scales.Y, MathF.Abs(Draw(2)));
            var copy = site.At(new(spot.X, 0, spot.Y), new(0, Draw(3) * 180, 0), scale).Settled();
            if (!site.Layout.IsOpenGround(copy.Pose.Translation, Clearance))
                continue;
            prop.Build(copy.With(null, shade: 1 + 0.12f * Draw(4)), Paint);
            placed++;
        }
    }
}
