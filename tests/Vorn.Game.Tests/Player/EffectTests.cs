/*
 * Checks visual effects by what they leave in the scene: the vertices of a tube mesh, the rate and
 * end of a particle emitter, and the stains that a blood impact attaches to surfaces. Time moves
 * only through host.Run, so each wait is chosen to fall clearly before or after a lifetime runs
 * out.
 */
namespace Vorn.Game.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A vertical path is the hard case, since a side vector made by crossing it with the up axis
    /// would be zero.
    /// </summary>
    [Fact]
    public void A_tube_straight_up_has_whole_rings_that_face_outwards()
    {
        var cable = new SceneObject("Cable");
        var renderer = cable.Add(new MeshRenderer());
        cable.Add(
            new DromelCurvedMesh
            {
                invertNormals = true,
                points = [cable.Transform, cable.AddChild("Top", new(0, 4, 0)).Transform],
            }
        );

        var mesh = renderer.Mesh!;
        // 88 vertices are 11 rings of 8; the 10 gaps between them have 8 sides of two triangles,
        // which makes 160.
        Assert.Equal((88, 160), (mesh.Positions.Length, mesh.Indices.Length / 3));
        Assert.All(mesh.Positions, position => Assert.Equal(0.5f, position.Flat.Length(), 0.001f));
        Assert.All(
            mesh.Positions.Zip(mesh.Normals),
            pair => Assert.True(Vector3.Dot(pair.First.Flat, pair.Second) > 0)
        );
    }

    [Fact]
    public void A_fade_out_takes_over_from_the_fade_in_and_outlasts_the_last_particle()
    {
        var smoke = new SceneObject("Smoke");
        var emitter = smoke.Add(new ParticleEmitter { Rate = 40, Life = 2 });
        var fader = smoke.Add(new kv_ParticleFader { StartFadeEmit = true });
        host.Run(0.5f);

        fader.DoFadeOut(autoDestroy: true);
        host.Run(0.5f);
        // About 10 of the full 40 fits a fade-in cut off halfway, at 20, and then halved. A
        // fade-out that started from the full rate would still be near 20.
        Assert.InRange(emitter.Rate, 9, 11);

        // The object must outlive its last particle: it is still there 2.8 seconds after the call
        // and gone at 3.2, around one second of fading plus the particle life of 2.
        host.Run(2.3f);
        Assert.True(smoke.Exists());
        host.Run(0.4f);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void Blood_stains_only_tagged_surfaces_and_for_a_while()
    {
        var (wall, floor) = (Block("Wall", new(0, 2, 3)), Block("Metal", default));
        var stain = SceneObject.NewTemplate("Stain");
        var impact = new SceneObject("Impact");
        impact.Transform.Position = new Vector3(0, 2, 0);
        impact.Add(
            new UniversalBloodImpact
            {
                wallDecalPrefab = stain,
                groundDecalPrefab = stain,
                decalLifetime = 1,
            }
        );

        host.Run(0.2f);
        // The near face of the wall is at 3 - 0.5 = 2.5, and the stain sits 0.01 in front of it,
        // on the side of the impact.
        Assert.Equal(2.49f, Assert.Single(wall.Children).Position.Z, 0.001f);
        // The floor lies below the impact and a ground decal is set, so it is the tag "Metal" that
        // keeps it clean.
        Assert.Empty(floor.Children);

        host.Run(1);
        Assert.Empty(wall.Children);
    }

    [Fact]
    public void A_pooled_wound_stains_each_time_it_is_used_again()
    {
        var wall = Block("Wall", new(0, 2, 3));
        var wound = new SceneObject("Blood") { Transform = { Position = new(0, 2, 0) } };
        wound.Add(new kv_PoolObjectDeactivator { lifeTime = 0.3f });
        // The stain lifetime of 5 outlasts the whole test, so the first stain is still there to be
        // counted with the second.
        wound
            .AddChild("Stains")
            .Add(new UniversalBloodImpact { wallDecalPrefab = SceneObject.NewTemplate("Stain"), decalLifetime = 5 });
        host.Run(0.5f);
        Assert.False(wound.IsActive);

        // Reactivating the parent must set off the impact on its child again; work done only at
        // the first start would leave one stain.
        wound.SetActive(true);
        host.Run(0.5f);
        Assert.Equal(2, wall.Children.Count());
        Assert.True(wound.Exists());
    }

    /// <summary>
    /// Stains become children of the surface they hit, so the returned transform is where the tests
    /// look for them.
    /// </summary>
    private static Transform Block(string tag, Vector3 position)
    {
        var block = new SceneObject(tag) { Tag = tag, Transform = { Position = position } };
        return block.Add(new BoxCollider()).Transform;
    }
}
