namespace Vorn.Content;

/// <summary>Painted capitals, centred above the position and read from the front (+Z). Pitch -90 lays them on the floor.</summary>
public sealed class TextPiece : Piece
{
    public string Text = "";

    /// <summary>Metres.</summary>
    public float Height = 1;

    private protected override void Build(Site site)
    {
        var mirrored = site.Pose.GetDeterminant() < 0;
        site.Draw(mesh =>
        {
            using (mesh.At(new(0, 0, PatchPiece.Lift), scale: new(mirrored ? -Height : Height, Height, 1)))
                Lettering.Write(mesh, Text);
        });
    }
}
