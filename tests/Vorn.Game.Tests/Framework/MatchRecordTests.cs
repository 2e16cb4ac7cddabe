/*
 * Checks small rules that match code leans on: whether damage came from the local player, which
 * team object stands for a side, and what a component reads outside a room. The constructor gives
 * the local player a name and a view ID, which the damage cases are compared with.
 */
namespace Vorn.Game.Tests;

public sealed class MatchRecordTests : InstalledGame
{
    private const int LocalView = 1001;

    public MatchRecordTests()
    {
        kv_Network.NickName = "Ada";
        kv_Vorn.LocalPlayer.ViewID = LocalView;
    }

    [Theory]
    [InlineData(LocalView, null, "", true)]
    [InlineData(2001, null, "Ada", false)]
    [InlineData(-1, LocalView, "Boris", true)]
    [InlineData(-1, 2001, "Ada", false)]
    [InlineData(-1, null, "Ada", true)]
    [InlineData(-1, null, "Boris", false)]
    [InlineData(-1, null, "", false)]
    public void A_shootable_button_that_heeds_only_the_local_player_asks_the_view_then_the_actor_then_the_name(
        int view,
        int? actorView,
        string from,
        bool local
    )
    {
        // The first source that is known decides. View 2001 is foreign even with the name "Ada",
        // and an actor with the local view wins over the name "Boris". The name counts only when
        // the view is -1 and there is no actor.
        var damage = new DamageData
        {
            ActorViewID = view,
            From = from,
            VornActor = actorView is { } id ? new VornPlayer { ActorViewID = id } : null,
        };
        Assert.Equal(local, damage.FromLocalPlayer());

        var presses = 0;
        var button = new SceneObject("Bell").Add(new kv_WeaponButton { fromLocalOnly = true });
        button.onHit.Bind(() => presses++);
        button.ReceiveDamage(damage);
        button.fromLocalOnly = false;
        button.ReceiveDamage(damage);
        // The second hit comes with the restriction off and presses for anybody, so local damage
        // makes two presses and other damage one.
        Assert.Equal(local ? 2 : 1, presses);
    }

    [Fact]
    public void Only_the_two_sides_have_teams_of_their_own_and_each_has_a_readable_grey()
    {
        var neutral = kv_GlobalReferences.I.globalTeam;
        Assert.Same(neutral, VornTeam.Get(Team.None));
        Assert.Same(neutral, VornTeam.Get(Team.All));
        Assert.NotSame(VornTeam.Get(Team.Team1), VornTeam.Get(Team.Team2));
        Assert.DoesNotContain(neutral, new[] { VornTeam.Get(Team.Team1), VornTeam.Get(Team.Team2) });

        var team = new VornTeam { TeamColor = Color.White };
        // White gets black as its contrast, with the alpha asked for. The string is hexadecimal
        // with the alpha last, so an alpha of 0.5 reads as 80.
        Assert.Equal((new Color(0, 0, 0, 0.5f), "FFFFFFFF"), (team.GetLuminanceColor(0.5f), team.GetColorString()));
        team.TeamColor = new Color(0, 0, 0, 0.5f);
        Assert.Equal((Color.White, "00000080"), (team.GetLuminanceColor(), team.GetColorString()));
    }

    [Fact]
    public void Outside_a_room_a_component_reads_free_for_all_no_team_and_no_name()
    {
        var helper = new SceneObject("Helper").Add(new Asker());
        Assert.False(helper.IsConnected);
        Assert.Equal(
            (GameMode.FFA, true, Team.All, "None"),
            (helper.GetGameMode, helper.isOneTeamMode, helper.GetTeam(null), helper.LocalName)
        );
        // Free for all is a one-team mode, which is why the helper above says true, but these two
        // modes are not.
        Assert.False(GameMode.TDM.IsOneTeamMode());
        Assert.False(GameMode.CTF.IsOneTeamMode());
    }

    /// <summary>
    /// Adds nothing of its own, so the test reads what the base class gives.
    /// </summary>
    private sealed class Asker : kv_Behaviour;
}
