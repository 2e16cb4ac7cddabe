/*
 * Checks that MeshBuilder makes closed, outward-facing solids and places them correctly. Each
 * named shape is added on both sides under a shifted and turned placement, and its volume, summed
 * from the triangles, is held against one worked out by hand. A second test covers nested
 * placements and bones.
 */
namespace Vorn.Content.Tests;

public class MeshBuilderTests
{
    private static readonly Vector3 Off = new(3, -2, 5);
    private static readonly Vector2[] LShape = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    /// <summary>
    /// The bevelled box is 8, less 12 edges of 0.063 and 8 corners of 0.0225, which gives 7.064.
    /// The bevelled outline loses about 0.005 along a perimeter of 8 at both ends: 6 - 0.08 = 5.92.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Off, new(1, 2, 3)), 6),
        ["bevelled box"] = (mesh => mesh.Box(Off, new(2), bevel: 0.3f), 7.064f),
        ["pyramid"] = (mesh => mesh.TaperedBox(Off, new(2, 3, 2), Vector2.Zero), 4),
        ["beam"] = (mesh => mesh.Beam(Off, Off + new Vector3(3, 4, 0), new(1, 2)), 10),
        ["wedge"] = (mesh => mesh.Wedge(Off, new(1, 2, 3)), 3),
        ["concave outline"] = (mesh => mesh.Extrude(LShape, 2), 6),
        ["bevelled outline"] = (mesh => mesh.Extrude(LShape, 2, bevel: 0.1f), 5.92f),
        ["cylinder"] = (mesh => mesh.Cylinder(Off, Off + Vector3.UnitZ, 1, sides: 48), MathF.PI),
        ["faceted cone"] = (mesh => mesh.Cylinder(Off, Off - Vector3.UnitY * 3, 1, 0, 48, smooth: false), MathF.PI),
        ["ellipsoid"] = (mesh => mesh.Sphere(Off, new Vector3(1, 2, 3), sides: 60), 8 * MathF.PI),
        ["tube"] = (mesh => mesh.Tube([Off, Off + Vector3.UnitX, Off + new Vector3(2, 0.1f, 0)], 1, 48), MathF.Tau),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards_even_when_mirrored(string name)
    {
        var (add, expected) = Solids[name];
        var builder = new MeshBuilder();
        using (builder.At(Off, new(20, 50, 10)))
            builder.BothSides(add);
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var area = Vector3.Cross(b - a, c - a);
            // Each triangle spans a signed tetrahedron with the origin. These add up to the
            // enclosed volume only if the surface is closed and wound outwards, and a hole shows
            // because the shape lies away from the origin.
            volume += Vector3.Dot(a, area) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(mesh.Normals[corner], area) > 0));
        }
        // The mesh holds the shape and its mirror image, hence the half. The 1% is for flat
        // facets: a cylinder of 48 sides falls about 0.3% short of pi.
        Assert.Equal(expected, volume / 2, expected * 0.01f);
    }

    [Fact]
    public void Placements_nest_and_end_and_each_shape_keeps_its_bone()
    {
        var builder = new MeshBuilder();
        using (builder.At(new(10, 0, 0), new(0, 90, 0)))
        using (builder.At(new Vector3(0, 0, 2)))
            builder.OnBone(3).Box(Vector3.Zero, Vector3.One);
        var mesh = builder.OnBone(5).Box(Vector3.Zero, Vector3.One).Build();

        Vector3 CentreOn(int bone) =>
            Bounds.Of([.. mesh.Positions.Where((_, i) => mesh.BoneWeights[i].Bone == bone)]).Center;
        // The outer yaw of 90 turns the inner offset (0, 0, 2) into (2, 0, 0), and the outer
        // position adds 10. The box on bone 5 is added after both placements have ended, so it
        // stays at the origin.
        Assert.True(Vector3.Distance(new(12, 0, 0), CentreOn(3)) < 1e-4f);
        Assert.Equal(Vector3.Zero, CentreOn(5));
    }
}
