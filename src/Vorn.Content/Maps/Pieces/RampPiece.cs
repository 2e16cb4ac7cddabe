namespace Vorn.Content;

/// <summary>A solid ramp that starts at the position and climbs towards +Z.</summary>
public sealed class RampPiece : Piece
{
    /// <summary>The height of each box that fills the space below the slope.</summary>
    private const float Course = 0.25f;

    /// <summary>Width, height and length.</summary>
    public Vector3 Size = new(3, 1, 4);

    private protected override void Build(Site site)
    {
        site.Draw(mesh => mesh.Wedge(new(0, Size.Y / 2, Size.Z / 2), Size));
        site.Slope(Vector3.Zero, Size with { X = 0 }, Size.X);
        for (var top = Course; top < Size.Y; top += Course)
        {
            var length = Size.Z * (1 - top / Size.Y);
            site.Collide(new(0, top - Course / 2, Size.Z - length / 2), new(Size.X, Course, length));
        }
    }
}
