namespace Vorn.Content;

/// <summary>A ladder whose foot is at the position, against a wall on its +Z side.</summary>
public sealed class LadderPiece : Piece
{
    private const float Width = 0.6f;
    private const float RungSpacing = 0.3f;
    private const float Handhold = 0.8f;
    private const float StandOff = -0.1f;

    /// <summary>Metres up to the floor that it reaches.</summary>
    public float Height = 3;

    private protected override void Build(Site site)
    {
        site.Mark(MarkerKind.Ladder, new(Width, Height, 0));
        site.Draw(mesh =>
        {
            mesh.BothSides(side =>
                side.Beam(new(Width / 2, 0, StandOff), new(Width / 2, Height + Handhold, StandOff), new(0.05f, 0.08f))
            );
            for (var y = RungSpacing; y <= Height; y += RungSpacing)
                mesh.Box(new(0, y, StandOff), new(Width, 0.04f, 0.04f));
        });
    }
}
