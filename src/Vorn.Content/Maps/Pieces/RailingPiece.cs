/*
 * Run builds one straight stretch, for each pair of neighbouring Path points here and for the
 * sides of stairs: two bars that are drawn and, outside scenery, collide, and posts that are only
 * drawn.
 */
namespace Vorn.Content;

/// <summary>A handrail along a path. It stops a player, and shots pass between its bars.</summary>
public sealed class RailingPiece : Piece
{
    private const float Height = 1.05f;
    private const float PostSpacing = 1.8f;
    private static readonly Vector2 Section = new(0.06f);

    public Vector3[] Path = [];

    internal static void Run(Site site, Vector3 from, Vector3 to)
    {
        var up = Vector3.UnitY * Height;
        site.Bar(from + up, to + up, Section);
        site.Bar(from + up / 2, to + up / 2, Section * 0.7f);
        site.Draw(mesh =>
        {
            // Rounded up so that posts stand no more than PostSpacing apart: 4 m gives 3 spans, so
            // 4 posts 1.33 m apart.
            var spans = (int)MathF.Ceiling(Vector3.Distance(from, to) / PostSpacing);
            for (var post = 0; post <= spans; post++)
            {
                var foot = Vector3.Lerp(from, to, (float)post / spans);
                mesh.Beam(foot, foot + up, Section * 0.9f);
            }
        });
    }

    private protected override void Build(Site site)
    {
        for (var i = 1; i < Path.Length; i++)
            Run(site, Path[i - 1], Path[i]);
    }
}
