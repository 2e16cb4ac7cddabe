/*
 * Proposes a standing place at each side of the solids marked as giving cover, and adds those that
 * pass every test to the layout's markers. Around yields the candidates one by one, and AddCovers
 * weighs each against the map's edge, the covers kept so far, the crates and the solids. Solids
 * and crate markers must therefore be in the layout before this runs.
 */
namespace Vorn.Content;

/// <summary>Puts covers around the solids that offer them, so that covers follow when a designer moves a prop.</summary>
internal static class CoverFinder
{
    /// <summary>
    /// Must stay greater than BodyRadius, or the solid that gives the cover would itself fail the
    /// clearance test.
    /// </summary>
    private const float StandOff = 0.85f;
    private const float Spacing = 3;
    private const float BodyRadius = 0.6f;
    private const float CrateRoom = 1.4f;
    private const float CrouchBelow = 1.7f;
    private const float NarrowestShield = 0.9f;

    /// <summary>Solids that stand higher above the ground may be out of a bot's reach.</summary>
    private const float HighestFooting = 0.35f;

    private static readonly Vector3[] Sides = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    public static void AddCovers(Layout layout, Vector2 mapSize)
    {
        var crates = layout.Markers.FindAll(marker => marker.Kind == MarkerKind.Crate);
        var covers = new List<Marker>();
        foreach (var cover in layout.Solids.Where(solid => solid.GivesCover).SelectMany(solid => Around(solid, layout)))
        {
            var spot = cover.Position;
            // An earlier cover wins over a later one within Spacing, so the order of solids
            // matters. The two balls together reach from 0.2 to 2.1 above the ground, which leaves
            // low bumps out.
            if (
                MathF.Abs(spot.X) < mapSize.X / 2 - 1
                && MathF.Abs(spot.Z) < mapSize.Y / 2 - 1
                && covers.All(other => Vector3.Distance(other.Position, spot) > Spacing)
                && crates.TrueForAll(crate => Vector3.Distance(crate.Position, spot) > CrateRoom)
                && layout.IsClear(spot + Vector3.UnitY * 0.8f, BodyRadius)
                && layout.IsClear(spot + Vector3.UnitY * 1.5f, BodyRadius)
            )
                covers.Add(cover);
        }
        layout.Markers.AddRange(covers);
    }

    private static IEnumerable<Marker> Around(Solid solid, Layout layout)
    {
        if (solid.Centre.Y - solid.Size.Y / 2 > layout.GroundHeight(solid.Centre) + HighestFooting)
            yield break;

        foreach (var side in Sides)
        {
            // Sides are in the solid's own axes. A wall of size (4, 1.2, 0.4) has depth 0.4 and
            // width 4 towards Z, so its spots lie 0.2 + 0.85 = 1.05 from the centre; towards X its
            // width is 0.4, too narrow to shield.
            var (depth, width) = side.X == 0 ? (solid.Size.Z, solid.Size.X) : (solid.Size.X, solid.Size.Z);
            if (width < NarrowestShield)
                continue;
            var outward = Vector3.Transform(side, solid.Rotation);
            var spot = solid.Centre + outward * (depth / 2 + StandOff);
            spot.Y = layout.GroundHeight(spot);
            // Measured from the ground at the spot, so on a slope one solid can give a standing
            // cover on one side and a crouching one on the other.
            var shield = solid.Centre.Y + solid.Size.Y / 2 - spot.Y;
            yield return new(shield < CrouchBelow ? MarkerKind.CrouchCover : MarkerKind.Cover, spot, -outward);
        }
    }
}
