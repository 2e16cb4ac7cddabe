/*
 * Checks path finding and walking on a navigation mesh made from the physics blocks of the scene.
 * The constructor adds the surface, and each test then places its blocks before the first query,
 * so that they are part of the mesh. Agents get a destination, and the host runs until they have
 * no path left or the time is up. Conditions checked inside that loop hold for the whole walk, not
 * just for its end.
 */
namespace Vorn.Engine.Tests;

public sealed class NavigationTests : PhysicsFixture
{
    public NavigationTests() =>
        Scenes
            .Active.Add("Navigation")
            .Add(new NavSurface { Area = Bounds.Around(default, new(40)), Origin = new(-15, 0, -15) });

    /// <summary>
    /// The yaw turns wall, start and goal together, so the expected lengths stay the same while the
    /// wall no longer lines up with the axes. The low frame rate makes each step of the agent
    /// longer.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(35, 60)]
    [InlineData(35, 15)]
    public void An_agent_goes_round_a_thin_wall_by_the_short_way_without_touching_it(float yaw, float frameRate)
    {
        Host.FrameRate = frameRate;
        var turn = Quaternion.Euler(0, yaw, 0);
        var wall = Block(new(0, 1, 0), new(12, 2, 0.05f), new(0, yaw, 0));
        var agent = Agent(turn * new Vector3(2, 0, -3));
        var goal = turn * new Vector3(2, 0, 3);

        Assert.True(agent.SetDestination(goal));
        // The near end of the wall is 4 to the side and 3 ahead, which makes two legs of 5, or 10
        // in all. The far end would take about 17, so the upper bound rules it out.
        Assert.InRange(agent.RemainingDistance, 10, 11.8f);
        Host.RunUntil(
            () =>
            {
                var feet = agent.Transform.Position;
                Assert.True(Vector3.Distance(wall.ClosestPoint(feet), feet) > 0.2f);
                return !agent.HasPath;
            },
            within: 4
        );
        AssertNear(goal, agent.Transform.Position, within: 0.3f);
    }

    [Fact]
    public void A_floor_above_a_floor_is_reached_by_its_ramp()
    {
        Block(new(0, 2.9f, 0), new(6, 0.2f, 6));
        // The pitch tilts the ramp down away from the floor. It rises about 6.8 * sin 26.5 = 3 and
        // meets the floor's edge at z 3, with its foot near z 9.
        Block(new(0, 1.4f, 6), new(2, 0.2f, 6.8f), new(26.5f, 0, 0));
        var agent = Agent(Vector3.Zero);

        Assert.True(agent.SetDestination(new(0, 3, 0)));
        // The goal is just 3 above the agent, but the way leads out to the foot of the ramp, up
        // and back, which is well over 15.
        Assert.True(agent.RemainingDistance > 15);
        Host.RunUntil(() => !agent.HasPath, within: 7);
        AssertNear(new(0, 3, 0), agent.Transform.Position, within: 0.3f);
    }

    /// <summary>
    /// A block's top is its centre plus half its thickness and its underside the centre minus half.
    /// The low roof leaves 1.4 of headroom and the high one 2.0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.4f, 0.4f, true)] // a step
    [InlineData(0.5f, 1, 1, false)] // the top of a block
    [InlineData(0.5f, 1, 0, false)] // its inside
    [InlineData(1.5f, 0.2f, 0, false)] // under a low roof
    [InlineData(2.1f, 0.2f, 0, true)] // under a high one
    [InlineData(0.2f, 0.4f, 0.4f, true, true)] // a step, baked on another thread
    [InlineData(1.5f, 0.2f, 0, false, true)] // a low roof, baked on another thread
    public void The_mesh_holds_only_what_can_be_walked_to(
        float centre,
        float thickness,
        float height,
        bool walkable,
        bool ahead = false
    )
    {
        Block(new(0, centre, 0), new(4, thickness, 4));
        if (ahead)
            Scenes.Find<NavSurface>()!.BakeAhead();
        // The search radius of 0.1 is far smaller than the 2 from the middle to the block's edge,
        // so open ground beside the block can't be found by mistake.
        Assert.Equal(walkable, NavSurface.Sample(new(0, height, 0), 0.1f, out _));
    }

    [Fact]
    public void A_destination_off_the_mesh_is_refused_and_the_old_path_goes_on()
    {
        var agent = Agent(Vector3.Zero);
        agent.StoppingDistance = 2;
        agent.SetDestination(new(10, 0, 0));

        // The point lies outside the area's edge at 20. The call returns false but leaves the path
        // to 10, which ends at 8 because of the stopping distance.
        Assert.False(agent.SetDestination(new(40, 0, 0)));
        Assert.False(agent.IsPathComplete);
        Host.RunUntil(() => !agent.HasPath, within: 3);
        AssertNear(new(8, 0, 0), agent.Transform.Position, within: 0.2f);
    }

    [Fact]
    public void Agents_that_meet_head_on_pass_each_other()
    {
        var (one, other) = (Agent(new(-6, 0, 0)), Agent(new(6, 0, 0)));
        one.SetDestination(new(6, 0, 0));
        other.SetDestination(new(-6, 0, 0));

        Host.RunUntil(
            () =>
            {
                // Checked on each pass, so the agents have to keep apart throughout. They start on
                // the same line, and without stepping aside they would walk into each other.
                Assert.True(Vector3.Distance(one.Transform.Position, other.Transform.Position) > 0.6f);
                return !one.HasPath && !other.HasPath;
            },
            within: 4
        );
    }

    private static NavAgent Agent(Vector3 feet) => Scenes.Active.Add("Agent", feet).Add(new NavAgent { Speed = 5 });
}
