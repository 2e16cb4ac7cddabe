/*
 * Sends one walker from each AllSpawn marker to random markers for 90 seconds of game time, and
 * fails as soon as one overruns the time its trip allows. The final count of trips keeps the test
 * from passing when few walkers ever set out.
 */
namespace Vorn.Content.Tests;

public sealed class MapNavigationTests
{
    private const float Speed = 6;

    [Theory]
    [MemberData(nameof(MapTests.Names), MemberType = typeof(MapTests))]
    public void A_crowd_crosses_the_map_at_random_and_nobody_is_held_up(string name)
    {
        using var host = new HeadlessHost();
        var map = Map.All.Single(map => map.Name == name);
        Scenes.Register(name, map.Build, scene => MapNavigation.AddTo(scene, map));
        Scenes.Load(name);
        host.Step();

        var places = map.Layout.Markers.ConvertAll(marker => marker.Position);
        var deadlines = map.Markers(MarkerKind.AllSpawn)
            .ToDictionary(
                spawn => Scenes.Active.Add("Walker", spawn.Position).Add(new NavAgent { Speed = Speed }),
                _ => 0f
            );
        int trips = 0;
        for (; Time.Now < 90; host.Step())
        {
            foreach (var (agent, deadline) in deadlines)
            {
                if (agent.HasPath && Time.Now > deadline)
                    Assert.Fail($"Held up at {agent.Transform.Position}");
                // A walker under way is left alone, and one whose destination is refused picks
                // again on the next step.
                if (agent.HasPath || !agent.SetDestination(Rng.Pick(places)))
                    continue;
                // Allows 30% over the ideal time plus 3 seconds: a path of 60 at speed 6 gets 16
                // seconds. Overwriting the value of an existing key does not break the
                // enumeration, as adding a key would.
                deadlines[agent] = Time.Now + 1.3f * agent.RemainingDistance / Speed + 3;
                trips++;
            }
        }
        Assert.True(trips > 60);
    }
}
