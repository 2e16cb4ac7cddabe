/*
 * Checks the geometry a Layout makes from piece definitions: wall bays, mirrored halves,
 * colliders, drawn meshes and clearance queries. Most tests pass one line of YAML through Lay and
 * then ask the resulting layout for its markers, solids or free space. The others go over the
 * whole prop library and each map, where no expected values are written down and general rules are
 * checked instead.
 */
namespace Vorn.Content.Tests;

public class LayoutTests
{
    /// <summary>
    /// Five bays over a width of 10 are 2 wide each, with centres at x = -4, -2, 0, 2 and 4. The
    /// bay W, at -2, is blocked at height 0.5 but open at 1.6, while O, at 0, is open up to 2.1 and
    /// blocked at 2.8.
    /// </summary>
    [Theory]
    [InlineData(-4, 1.0f, false)]
    [InlineData(-2, 0.5f, false)]
    [InlineData(-2, 1.6f, true)]
    [InlineData(0, 0.5f, true)]
    [InlineData(0, 2.1f, true)]
    [InlineData(0, 2.8f, false)]
    [InlineData(2, 1.6f, false)]
    [InlineData(4, 2.8f, true)]
    public void A_wall_is_open_where_its_bays_say(float x, float y, bool open)
    {
        var wall = Lay("!wall { size: [10, 3, 0.3], bays: .WOS_ }");
        Assert.Equal(open, wall.IsClear(new(x, y, 0), 0.1f));
    }

    [Fact]
    public void The_turned_half_belongs_to_the_other_team()
    {
        var markers = Lay("!marker { kind: Team1Spawn, at: [-5, 1, 2], yaw: 90, mirror: Turn }").Markers;

        Assert.Equal([MarkerKind.Team1Spawn, MarkerKind.Team2Spawn], markers.Select(marker => marker.Kind));
        // A half turn about the vertical axis negates x and z and keeps the height, so (-5, 1, 2)
        // lands on (5, 1, -2) and the marker's forward direction turns round to -X.
        Assert.Equal(new Vector3(5, 1, -2), markers[1].Position);
        Assert.Equal(-1, markers[1].Forward.X, 0.001f);
    }

    [Fact]
    public void Colliders_follow_a_turned_scaled_and_mirrored_shape()
    {
        var layout = Lay("!box { at: [4, 0, 1], yaw: 30, pitch: 20, scale: 2, size: [1, 0.5, 3], mirror: X }");
        var corners = layout.MeshOf(Surface.Concrete).Positions;

        // Each corner of the drawn mesh must touch a solid, so a collider that was turned or
        // mirrored differently from the mesh leaves some corner clear.
        Assert.All(corners, corner => Assert.False(layout.IsClear(corner, 0.001f)));
        // A solid's size is measured before rotation, so it is only scaled: 2 times (1, 0.5, 3) is
        // (2, 1, 6), for the mirrored box as well.
        Assert.All(layout.Solids, solid => Assert.True(Vector3.Distance(new(2, 1, 6), solid.Size) < 0.001f));
    }

    [Fact]
    public void Every_prop_can_be_drawn() =>
        Assert.All(
            PropLibrary.Names,
            name =>
            {
                var prop = Layout.Of(PropLibrary.Get(name));
                Assert.NotEmpty(prop.Surfaces);
                // A NaN or infinite component makes the squared length non-finite too, so one test
                // covers all three.
                Assert.All(
                    prop.Surfaces,
                    surface =>
                        Assert.True(prop.MeshOf(surface).Normals.All(normal => float.IsFinite(normal.LengthSquared())))
                );
            }
        );

    public static TheoryData<string> MapNames => [.. Map.All.Select(map => map.Name)];

    // Clearance and IsClear pass over far solids; they must still answer as a look at every solid would.
    [Theory]
    [MemberData(nameof(MapNames))]
    public void Clearance_is_the_distance_to_the_nearest_of_all_solids(string name)
    {
        const float Height = 6;
        var map = Map.All.Single(map => map.Name == name);
        var (layout, half) = (map.Layout, map.Definition.Size / 2);
        var random = new Random(7);
        // The index is carried by reference from one point to the next, so each answer must be
        // right whatever solid the previous point left here.
        var nearest = 0;
        for (var i = 0; i < 400; i++)
        {
            // The map's size is flat, so its Y is the extent along world Z. A random 0.75 becomes
            // 0.5 of the half size, and points cover both sides of the centre.
            var point = new Vector3(
                (random.NextSingle() * 2 - 1) * half.X,
                random.NextSingle() * Height,
                (random.NextSingle() * 2 - 1) * half.Y
            );
            var everySolid = layout.Solids.Min(solid => solid.DistanceTo(point));
            Assert.Equal(everySolid, layout.Clearance(point, ref nearest));
            Assert.Equal(everySolid, layout.Solids[nearest].DistanceTo(point));
            // The comparison is strict: a solid at exactly the radius counts as blocking.
            foreach (var radius in (float[])[0.1f, 0.5f, 2])
                Assert.Equal(
                    layout.Solids.TrueForAll(solid => solid.DistanceTo(point) > radius),
                    layout.IsClear(point, radius)
                );
        }
    }

    [Fact]
    public void An_unknown_kind_of_piece_is_named_in_the_error() =>
        Assert.Contains("!blob", Assert.Throws<ContentException>(() => Lay("!blob { yaw: 1 }")).Message);

    /// <summary>
    /// Wraps one piece as the only entry of a prop, which spares a test any file or map.
    /// </summary>
    private static Layout Lay(string piece) =>
        Layout.Of(ContentFiles.Parse<PropDefinition>($"pieces: [{piece}]", "test.yaml"));
}
