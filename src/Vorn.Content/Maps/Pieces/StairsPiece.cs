namespace Vorn.Content;

/// <summary>A flight that starts at the position and climbs towards +Z. It is walked as a smooth slope.</summary>
public sealed class StairsPiece : Piece
{
    private const float StepHeight = 0.22f;
    private const float TreadThickness = 0.06f;
    private static readonly Vector2 Stringer = new(0.08f, 0.34f);

    /// <summary>Width, height and length.</summary>
    public Vector3 Size = new(2, 3, 5);

    /// <summary>Treads between two stringers, in place of solid steps.</summary>
    public bool Open;

    /// <summary>The colour of the handrails; none without it.</summary>
    public Paint? Rails;

    private protected override void Build(Site site)
    {
        var steps = (int)MathF.Ceiling(Size.Y / StepHeight);
        var (rise, run) = (Size.Y / steps, Size.Z / steps);
        for (var step = 1; step <= steps; step++)
        {
            var height = Open ? TreadThickness : rise * step;
            var (centre, size) = (
                new Vector3(0, rise * step - height / 2, run * (step - 0.5f)),
                new Vector3(Size.X, height, run)
            );
            site.With(null, shade: step % 2 == 0 ? 1 : 0.93f).Trim(centre, size);
            if (!Open || step == steps)
                site.Collide(centre, size);
        }
        site.Slope(new(0, 0, -run), new(0, Size.Y, Size.Z - run), Size.X);

        foreach (var side in site.Images(Symmetry.X))
        {
            var (foot, head) = (new Vector3(Size.X / 2, 0, 0), new Vector3(Size.X / 2, Size.Y, Size.Z));
            if (Open)
                side.With(null, shade: 0.7f).Draw(mesh => mesh.Beam(foot, head, Stringer));
            if (Rails is { } paint)
                RailingPiece.Run(side.With(null, paint), foot, head);
        }
    }
}
