/*
 * Loads each map into a headless host and checks that it can be played: spawn points out of each
 * other's sight, room to stand, sealed edges, a triangle budget and a long random walk. Each test
 * goes through Load first, because the queries to Physics and Scenes answer for the scene that is
 * loaded. xUnit creates the class anew for each case, so each map gets a host of its own, disposed
 * afterwards.
 */
using static Vorn.Content.MarkerKind;

namespace Vorn.Content.Tests;

public sealed class MapTests : IDisposable
{
    private const float BodyRadius = 0.4f;
    private static readonly Vector3 Eye = new(0, 1.8f, 0);

    private readonly HeadlessHost host = new();

    public static TheoryData<string> Names => [.. Map.All.Select(map => map.Name)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void No_spawn_point_sees_an_enemys(string name)
    {
        var map = Load(name);
        // Team spawns are paired across the sides only, while each AllSpawn marker is paired with
        // each other one, in both directions: 8 of them give 56 pairs.
        var enemies = Pairs(Team1Spawn, Team2Spawn).Concat(Pairs(AllSpawn, AllSpawn));

        // The minimum count also keeps the sight check below from passing on an empty list.
        Assert.All([Team1Spawn, Team2Spawn, AllSpawn], kind => Assert.True(map.Markers(kind).Count() >= 8));
        // A hit means that something stands between the two pairs of eyes.
        Assert.All(enemies, pair => Assert.True(Physics.Linecast(pair.A + Eye, pair.B + Eye, out _)));

        IEnumerable<(Vector3 A, Vector3 B)> Pairs(MarkerKind ours, MarkerKind theirs) =>
            from a in map.Markers(ours)
            from b in map.Markers(theirs)
            where a != b
            select (a.Position, b.Position);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_player_can_stand_on_every_spawn_point_cover_and_pick_up(string name)
    {
        var map = Load(name);
        var places = map.Layout.Markers.Where(marker => marker.Kind is not (Viewpoint or Door or Ladder));

        Assert.True(map.Markers(Cover).Concat(map.Markers(CrouchCover)).Count() >= 30);
        Assert.All(
            places,
            place =>
            {
                Assert.True(map.Bounds.Contains(place.Position), "out of bounds");
                // The two spheres of radius 0.4 span heights 0.3 to 1.1 and 1.2 to 2.0, so the
                // floor itself and anything lower than 0.3 do not count as blocking.
                Assert.True(map.Layout.IsClear(place.Position + Vector3.Up * 0.7f, BodyRadius), "legs blocked");
                Assert.True(map.Layout.IsClear(place.Position + Vector3.Up * 1.6f, BodyRadius), "head blocked");
                Assert.True(
                    Physics.Linecast(place.Position + Eye, place.Position + Vector3.Down * 0.1f, out _),
                    "no floor"
                );
            }
        );
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_edges_are_sealed_above_the_walls_but_let_shots_through(string name)
    {
        var map = Load(name);
        var above = Vector3.Up * 20;
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            // The ray is as long as the diagonal of the bounds, so it ends outside the map in each
            // of the 24 directions.
            var beyond = above + Quaternion.Euler(0, yaw, 0) * Vector3.Forward * map.Bounds.Size.Length();
            // The same ray is cast twice: with all layers it must hit the barrier, and with the
            // default mask it must pass through.
            Assert.True(Physics.Linecast(above, beyond, out _, LayerMask.All));
            Assert.False(Physics.Linecast(above, beyond, out _));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_map_fits_the_triangle_budget(string name)
    {
        Load(name);
        // Each renderer counts, even where several share a mesh, and one without a mesh adds
        // nothing. The lower bound of 1 fails a map that draws nothing.
        var triangles = Scenes.FindAll<MeshRenderer>().Sum(renderer => renderer.Mesh?.Indices.Length / 3);
        Assert.InRange(triangles ?? 0, 1, 80_000);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_long_random_walk_never_leaves_the_map_enters_a_wall_or_sticks(string name)
    {
        const float StuckSeconds = 15;
        var map = Load(name);
        var random = new Random(7);
        var motor = Scenes
            .Active.Add("Walker", map.Markers(Team1Spawn).First().Position)
            .Add(new CharacterMotor { Center = Vector3.Up });
        var (heading, rising, anchor, stayed, found) = (Vector3.Forward, 0f, Vector3.Zero, 0f, new List<Collider>());

        for (var step = 0; step < 100_000; step++)
        {
            // Frame times vary from 1/20 to 1/240 of a second, and chances are scaled by them, so
            // the walker turns about twice a second at any frame rate.
            var delta = 1f / random.Next(20, 241);
            if (random.NextSingle() < 2 * delta)
                heading = Quaternion.Euler(0, random.Next(360), 0) * Vector3.Forward * random.Next(2, 11);
            // In the air the walker falls with an acceleration of 20. On the ground it jumps about
            // once in two seconds, and otherwise keeps a speed of -2 that presses it down.
            rising =
                !motor.IsGrounded ? rising - 20 * delta
                : random.NextSingle() < delta / 2 ? 7
                : -2;
            motor.Move((heading + Vector3.Up * rising) * delta);

            var feet = motor.Transform.Position;
            Assert.True(map.Bounds.Contains(feet), $"Left at {feet} after {step} steps");
            // The one overlap allowed is the walker's own motor. The radius is 0.01 short of the
            // body's, so that merely touching a wall is not being inside it.
            foreach (var height in (ReadOnlySpan<float>)[0.4f, 1, 1.6f])
                Assert.True(
                    Physics.OverlapSphere(feet + Vector3.Up * height, BodyRadius - 0.01f, found) == 1,
                    $"In {found.Find(collider => collider != motor)?.SceneObject.Name} at {feet} after {step} steps"
                );
            (anchor, stayed) = Vector3.Distance(anchor, feet) > 1 ? (feet, 0) : (anchor, stayed + delta);
            // The time runs on until the feet are more than 1 away from the anchor, so pacing
            // about on one spot counts as stuck too.
            Assert.True(stayed < StuckSeconds, $"Stuck at {feet}");
        }
    }

    private Map Load(string name)
    {
        var map = Map.All.Single(map => map.Name == name);
        Scenes.Register(name, map.Build);
        Scenes.Load(name);
        host.Step();
        return map;
    }
}
