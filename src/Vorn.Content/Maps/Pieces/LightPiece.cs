namespace Vorn.Content;

/// <summary>A point of light in the colour of its paint.</summary>
public sealed class LightPiece : Piece
{
    /// <summary>Metres, before scaling.</summary>
    public float Range = 6;

    private protected override void Build(Site site)
    {
        var range = Vector3.TransformNormal(Vector3.UnitY * Range, site.Pose).Length();
        site.Layout.Lamps.Add((site.Pose.Translation, Palette.Of(site.Paint, site.Opposite), range));
    }
}
