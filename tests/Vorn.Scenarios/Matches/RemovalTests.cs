/*
 * Covers the ways a player is put out of a room: by the vote of the others, by too many suicides
 * from the menu, and by standing idle. The vote tests act through keys and through direct calls,
 * so that the rules are tried beneath the interface too.
 */
namespace Vorn.Scenarios;

public class RemovalTests
{
    [Fact]
    public void Two_of_three_vote_the_third_out_and_nobody_votes_twice()
    {
        using var match = Match.Online(players: 3);
        var (second, target) = (match.Clients[1], match.Clients[2]);
        var vote = kv_KickVotation.Instance!;
        vote.RequestKick(Network.CurrentRoom!.GetPlayer(target.ActorNumber));
        match.Run(0.2f);

        match.Local.Tap(Key.F1);
        // A second yes from the same client and a no from the target must both go uncounted,
        // leaving one yes and no noes.
        vote.SendVote(true);
        target.Do(() => kv_KickVotation.Instance!.SendVote(false));
        match.Run(0.2f);
        Assert.Equal((true, 1, 0), (vote.IsOpen, vote.YesCount, vote.NoCount));

        second.Tap(Key.F1);
        match.RunUntil(() => !target.Get(() => Network.InRoom), within: 1);
        Assert.False(vote.IsOpen);
    }

    [Fact]
    public void A_vote_closes_when_it_cannot_pass_and_when_its_target_leaves()
    {
        using var match = Match.Online(players: 3);
        var vote = kv_KickVotation.Instance!;
        var target = Network.CurrentRoom!.GetPlayer(match.Clients[2].ActorNumber);
        vote.RequestKick(target);
        match.RunUntil(() => vote.IsOpen, within: 1);
        // Two yes votes are needed and the target has none, so a single no already makes the vote
        // hopeless and it closes with all three still in the room.
        match.Clients[1].Tap(Key.F2);
        match.RunUntil(() => !vote.IsOpen, within: 1);
        Assert.Equal(3, Network.PlayerList.Length);

        vote.RequestKick(target);
        match.RunUntil(() => vote.IsOpen, within: 1);
        match.Drop(match.Clients[2]);
        match.RunUntil(() => !vote.IsOpen, within: 1);
    }

    [Fact]
    public void Three_suicides_from_the_menu_only_kill_and_the_fourth_sends_the_player_away()
    {
        using var match = Match.Offline();
        var player = match.Local;

        for (var suicide = 1; suicide <= 4; suicide++)
        {
            match.RunUntil(() => player.IsSpawned, within: 10);
            player.Tap(Key.Escape);
            player.Click("SUICIDE");
            match.Run(0.5f);
            // Suicides 1 to 3 leave the player dead but in the room; the fourth takes him out of
            // it.
            Assert.Equal((suicide < 4, true), (Network.InRoom, player.IsDead));
        }
    }

    [Fact]
    public void An_idle_player_is_warned_reprieved_by_the_mouse_and_then_removed()
    {
        using var match = Match.Offline(setUp: () =>
            (kv_GameData.CoreSettings.DetectAFK, kv_GameData.CoreSettings.AFKTimeLimit) = (true, 11)
        );
        match.FrameRate = 10;
        match.Local.WaitFor("You are AFK");
        for (int frame = 0; frame < 2; frame++)
        {
            match.Local.MoveMouse(new(3, 0));
            match.Step();
        }
        Assert.False(match.Local.Sees("You are AFK"));

        // Ten seconds after the mouse moved is still inside the limit of 11, which shows that the
        // movement restarted the idle count; removal follows within the next 1.5.
        match.Run(10);
        Assert.True(Network.InRoom);
        match.RunUntil(() => !Network.InRoom, within: 1.5f);
    }
}
