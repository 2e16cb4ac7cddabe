/*
 * Pins rules behind the bots: how places are dealt and freed, how slots and statistics are written
 * as text, and how bots count repeated calls, throw grenades, pick cover and judge an area. Most
 * tests build their objects by hand and call one rule directly. Those that need a scene add
 * objects to Scenes.Active while the HeadlessHost field is alive. xUnit creates the class anew for
 * each case, so no scene or clock carries over.
 */
using static Vorn.kv_AIMananger;

namespace Vorn.Game.Tests;

public sealed class BotRulesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A split halves the places and rounds down, so 7 gives 3 and 3, but neither side drops below
    /// one, so 1 gives 1 and 1. With oneTeam set, Team1 gets all 7 although the rule names Team2.
    /// </summary>
    [Theory]
    [InlineData(10, PlayerAutoTeamSelection.SplitInTeams, false, 5, 5)]
    [InlineData(7, PlayerAutoTeamSelection.SplitInTeams, false, 3, 3)]
    [InlineData(1, PlayerAutoTeamSelection.SplitInTeams, false, 1, 1)]
    [InlineData(6, PlayerAutoTeamSelection.AllInTeam2, false, 0, 6)]
    [InlineData(7, PlayerAutoTeamSelection.AllInTeam2, true, 7, 0)]
    public void A_rooms_places_are_dealt_to_the_teams(
        int places,
        PlayerAutoTeamSelection rule,
        bool oneTeam,
        int first,
        int second
    )
    {
        var slots = new TeamSlots();
        slots.SetUp(places, oneTeam, rule, []);
        Assert.Equal((first, second), (slots.Of(Team.Team1).Count, slots.Of(Team.Team2).Count));
    }

    /// <summary>
    /// Vacate answers null for a name that holds no place, and otherwise the team whose place it
    /// has just freed.
    /// </summary>
    [Fact]
    public void Only_a_player_who_held_a_place_frees_one()
    {
        var slots = new TeamSlots();
        slots.SetUp(4, oneTeam: false, PlayerAutoTeamSelection.SplitInTeams, []);
        slots.Of(Team.Team2)[1] = new(Player: "Kim");

        Assert.Null(slots.Vacate("Ash"));
        Assert.Equal(Team.Team2, slots.Vacate("Kim"));
        Assert.True(slots.Of(Team.Team2)[1].IsFreeForBot);
    }

    [Fact]
    public void An_aim_target_given_its_owner_after_creation_still_hears_the_death()
    {
        var owner = Scenes.Active.Add("Bot").Add(new kv_AIShooterReferences());
        var target = owner.SceneObject.AddChild("Chest").Add(new kv_AIPlayerTarget());
        // The owner arrives after the target has joined the scene, so a target that subscribed to
        // onDie only on creation would miss this death.
        target.playerReferences = owner;
        owner.onDie?.Invoke();

        Assert.True(target.IsDeath);
    }

    [Fact]
    public void Any_nickname_survives_the_slot_texts_and_a_plain_one_is_left_as_it_is()
    {
        const string Odd = "a,b|c&d\u001bc";
        List<PlayersSlots> first = [new(), new()],
            second = [new()];
        // Three slots are written for the first team but its list has two, so the surplus one is
        // dropped rather than spilling into the second team.
        BotTexts.ReadSlots(BotTexts.Write([new(Odd), new("", "Ash"), new("surplus")], [new("Kim")]), first, second);

        Assert.Equal([new(Odd), new("", "Ash"), new("Kim")], first.Concat(second));
        Assert.Equal(["2", Odd], BotTexts.Split(BotTexts.Join(2, Odd)));
        Assert.Equal("Kim,|&,Ash|", BotTexts.Write([new("Kim")], [new("", "Ash")]));
    }

    /// <summary>
    /// Only the first Ash survives: "short" lacks fields, x has a letter for a number, y has 9
    /// where the kept entry has 2, one entry is empty, and the last repeats a name.
    /// </summary>
    [Fact]
    public void Malformed_statistics_are_skipped() =>
        Assert.Equal(
            "Ash,1,2,3,4,2,1005|",
            BotTexts.Write(
                BotTexts.ReadStatistics("short,1|Ash,1,2,3,4,2,1005|x,a,0,0,0,1,1|y,0,0,0,0,9,1||Ash,0,0,0,0,1,1")
            )
        );

    [Fact]
    public void A_rut_is_counted_only_while_the_calls_keep_coming()
    {
        var record = new AIStateExecutionRecord();
        int[] frames = [0, 2, 4, 6, 9, 10];
        // Gaps of two frames keep the run going. The gap from 6 to 9 answers -1, and the call at
        // 10 then answers 1, as the second call did.
        Assert.Equal([0, 1, 1, 2, -1, 1], frames.Select(frame => record.AddCall("key", frame, 2, 3)));
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(18, 3)]
    [InlineData(22, -2)]
    public void A_grenade_within_reach_comes_down_on_its_target(float distance, float height)
    {
        var velocity = BotGrenade.GetVelocity(new(0, height, distance));
        float seconds = distance / velocity.Z;
        // Flight time comes from the forward speed alone. Gravity.Y is added because it carries
        // its own sign.
        Assert.Equal(height, velocity.Y * seconds + Physics.Gravity.Y * seconds * seconds / 2, tolerance: 0.01f);
        Assert.True(velocity.Y > velocity.Z);
    }

    [Fact]
    public void A_taken_cover_gives_way_to_its_neighbour_and_a_lone_one_to_nothing()
    {
        var manager = Scenes.Active.Add("Covers").Add(new kv_AICovertPointManager { maxNeighbordDistance = 5 });
        var (near, beside, lone) = (Cover(1), Cover(4), Cover(40));
        // Near and beside are 3 apart, within the limit of 5, so they become neighbours; the cover
        // at 40 has none.
        manager.LinkNeighbours([near, beside, lone]);
        host.Run(manager.UsageTime + 1);

        // No frame runs between these requests, so a cover handed out by one is still taken for
        // the next.
        Assert.Same(near, manager.GetCloseCover(manager.Transform));
        Assert.Same(beside, manager.GetCloseCover(manager.Transform));
        Assert.Same(lone, manager.GetCloseCover(lone.Transform));
        Assert.Null(manager.GetCloseCover(lone.Transform));
        // The cover at 1 lies inside the radius of 2. The one at 4 is returned although it was
        // handed out just above.
        Assert.Same(beside, manager.GetCoverOutsideOfRadius(default, 2));

        static kv_AICoverPoint Cover(float x) => Scenes.Active.Add("Cover", new(x, 0, 0)).Add(new kv_AICoverPoint());
    }

    [Theory]
    [InlineData(3, Team.Team1, false)]
    [InlineData(4, Team.Team1, true)]
    [InlineData(4, Team.Team2, false)]
    public void Four_enemies_make_a_cell_hot(int crowd, Team asking, bool hot)
    {
        var areas = Scenes.Active.Add("Areas").Add(new kv_AIAreas());
        // The expected centre (15, 0, -5) puts the cell at 10 to 20 by -10 to 0, so a soldier
        // exactly on its lower edges counts inside it, together with the asked point (19, 0, -1).
        var onBorder = Scenes.Active.Add("Soldier", new(10, 0, -10)).Transform;
        areas.UpdateGrid([.. Enumerable.Repeat(new VornPlayer { Actor = onBorder, Team = Team.Team2 }, crowd)]);

        Assert.Equal(
            hot,
            kv_AIAreas.IsInEnemyHotArea(new kv_AIShooterAgent { AITeam = asking }, new(19, 0, -1), out var centre)
        );
        Assert.Equal(hot ? new(15, 0, -5) : default, centre);
    }
}
