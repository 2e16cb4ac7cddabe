namespace Vorn.Content;

/// <summary>A box that is only seen, standing on its position.</summary>
public sealed class TrimPiece : Piece
{
    public Vector3 Size = Vector3.One;
    public float Bevel;

    /// <summary>The top's width and depth as shares of the base's.</summary>
    public Vector2 Taper = Vector2.One;

    private protected override void Build(Site site) =>
        site.Draw(mesh => mesh.TaperedBox(new(0, Size.Y / 2, 0), Size, Taper, Bevel));
}
