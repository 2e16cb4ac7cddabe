using Vorn.Engine;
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
        var enemies = Pairs(Team1Spawn, Team2Spawn).Concat(Pairs(AllSpawn, AllSpawn));

        Assert.All([Team1Spawn, Team2Spawn, AllSpawn], kind => Assert.True(map.Markers(kind).Count() >= 8));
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
            var beyond = above + Quaternion.Euler(0, yaw, 0) * Vector3.Forward * map.Bounds.Size.Length();
            Assert.True(Physics.Linecast(above, beyond, out _, LayerMask.All));
            Assert.False(Physics.Linecast(above, beyond, out _));
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_map_fits_the_triangle_budget(string name)
    {
        Load(name);
        var triangles = Scenes.FindAll<MeshRenderer>().Sum(renderer => renderer.Mesh?.Indices.Length / 3);
        Assert.InRange(triangles ?? 0, 1, 80_000);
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
