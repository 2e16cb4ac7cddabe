/*
 * Checks which spawn point a team is given, in sequential and random mode, and which places a
 * single point offers. The helpers put a manager and its points into the scene of a fresh host. No
 * test hands a point to the manager, so adding the component is all it takes to be served.
 */
namespace Vorn.Game.Tests;

public sealed class SpawnPointTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        // The local player is reached through a static member, so a view id set by a test would
        // otherwise carry over into the next one.
        kv_Vorn.LocalPlayer.ViewID = -1;
        host.Dispose();
    }

    [Fact]
    public void Clients_walk_their_teams_points_in_turn_from_a_place_given_by_their_view()
    {
        var manager = Manager(SpawnPointSelectionMode.Sequential);
        var points = Enumerable.Range(0, 4).Select(_ => Point(Team.Team1)).ToList();
        // These two must not be served or counted, or the order below would shift.
        Point(Team.Team2);
        Point(Team.All);
        kv_Vorn.LocalPlayer.ViewID = 1001;

        // The view id picks the start: 1001 mod 4 is 1, and the first point served is the next
        // one, points[2]. Five calls on four points also show the wrap back to the start.
        var order = Enumerable.Range(0, 5).Select(_ => manager.GetSpawnPointForTeam(Team.Team1)).ToList();

        Assert.Equal([points[2], points[3], points[0], points[1], points[2]], order);
    }

    [Fact]
    public void A_team_is_served_only_by_its_own_points_and_no_team_by_the_points_for_all()
    {
        var manager = Manager(SpawnPointSelectionMode.Random);
        var (first, forAll) = (Point(Team.Team1), Point(Team.All));

        // The choice is random, so one call could be right by luck; twenty make a foreign point in
        // the draw very likely to show.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(first, manager.GetSpawnPointForTeam(Team.Team1)));
        Assert.Same(forAll, manager.GetSpawnPointForTeam(Team.None));
        Assert.Same(forAll, manager.GetSpawnPointForTeam(Team.All));
        Assert.Null(manager.GetSpawnPointForTeam(Team.Team2));

        // A team without points gets the origin and no rotation, not an exception.
        manager.GetPlayerSpawnPosition(Team.Team2, out var position, out var rotation);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (position, rotation));
    }

    [Fact]
    public void A_dome_offers_every_player_sized_place_that_fits_inside_it()
    {
        var point = Point(Team.All);
        (point.SpawnSpace, point.safePositionMargin) = (3, 0.1f);

        var places = point.FindSafePositions().ToList();

        // The grid runs from one edge in steps of a player's width and twice the margin, 1.04 here.
        Assert.Equal(19, places.Count);
        // A step of 1.04 less twice 0.1 leaves a player 0.84 wide, so a centre may lie up to 3 -
        // 0.42 - 0.1 = 2.48 from the middle.
        Assert.All(places, place => Assert.True(float.Hypot(place.X, place.Z) <= 2.48f + 1e-4f));
        Assert.Contains(places, place => Vector3.Distance(place, new(2.2f, 0, 0.12f)) < 1e-3f);
        // This grid place is only just out: the root of 2.2² + 1.16² is about 2.487.
        Assert.DoesNotContain(places, place => Vector3.Distance(place, new(2.2f, 0, 1.16f)) < 1e-3f);
    }

    private static kv_SpawnPointManager Manager(SpawnPointSelectionMode mode) =>
        new SceneObject("Spawn points").Add(new kv_SpawnPointManager { spawnSelectionMode = mode });

    private static kv_SpawnPoint Point(Team team) =>
        new SceneObject($"{team} spawn").Add(new kv_SpawnPoint { team = team });
}
