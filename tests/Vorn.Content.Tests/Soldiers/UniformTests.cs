/*
 * Checks that each uniform glows in its mark's colour, both along the outline, through the
 * material's rim, and on the marks, through vertex colours. The rim is read from a figure built in
 * the headless host, and the marks are measured on the uniform's mesh by area.
 */
namespace Vorn.Content.Tests;

public sealed class UniformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public static TheoryData<int> Skins => [.. Enumerable.Range(0, Uniform.All.Count)];

    public void Dispose() => host.Dispose();

    // Far off a soldier is a few pixels in shade and haze; only light of its own in its side's colour still tells it.
    [Theory]
    [MemberData(nameof(Skins))]
    public void A_soldier_gives_off_its_sides_colour_along_its_outline_and_on_its_marks(int skin)
    {
        var uniform = Uniform.All[skin];
        Soldier.AddFigure(new SceneObject("Figure"), hub: null, Team.Team1);
        // The figure is recognised by its mesh, and exactly one renderer may wear it, inactive
        // ones included.
        var worn = Scenes
            .FindAll<SkinnedRenderer>(includeInactive: true)
            .Single(renderer => renderer.Mesh == uniform.ToMesh());

        Assert.Equal(uniform.Mark.Rgb, worn.Material!.Rim.Rgb);
        Assert.True(worn.Material.Rim.A >= 1, $"The outline glows at only {worn.Material.Rim.A}.");

        var (marked, whole) = (0f, 0f);
        var mesh = uniform.ToMesh();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var area =
                Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]).Length()
                / 2;
            whole += area;
            // Zero alpha at all three corners makes a triangle part of a mark; one that only
            // borders a mark counts towards the whole alone.
            if (mesh.Colors[a].A == 0 && mesh.Colors[b].A == 0 && mesh.Colors[c].A == 0)
            {
                marked += area;
                Assert.Equal(uniform.Mark.Rgb, mesh.Colors[a].ToColor().Rgb, new RgbComparer());
            }
        }
        Assert.InRange(marked / whole, 0.05f, 0.4f);
    }

    private sealed class RgbComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 one, Vector3 other) => Vector3.Distance(one, other) < 0.01f;

        /// <summary>
        /// Equality within a tolerance allows no finer hash, as two values that count as equal must
        /// share one.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
