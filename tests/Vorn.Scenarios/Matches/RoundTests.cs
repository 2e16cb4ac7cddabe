/*
 * Follows matches from the start count to the finish: who wins, what the clock shows, and who
 * takes over when the master leaves. Most tests shorten the goal, clock or countdown through the
 * room or setUp callbacks, then score directly and wait for the result to reach the screens.
 * Conditions about a particular client are read inside that client, since every one keeps its own
 * game manager and clock.
 */
using Vorn.Scenarios.Lobby;

namespace Vorn.Scenarios;

public class RoundTests
{
    [Theory]
    [InlineData(GameMode.TDM)]
    [InlineData(GameMode.FFA)]
    public void A_match_ends_at_the_goal_once_with_a_winner_and_a_loser(GameMode mode)
    {
        using var match = Match.Online(mode, room: room => room.goal = 1);
        var (winner, loser) = (match.Clients[0], match.Clients[1]);
        int stored = 0;
        // Counts saves in the local client, the winner here. The later Score(winner) comes after
        // the finish and must not cause another.
        kv_EventHandler.Match.onSaveMatchData += _ => stored++;

        Score(winner);
        winner.WaitFor("VICTORY");
        loser.WaitFor("DEFEAT");
        Score(winner);
        match.Run(2);

        Assert.Equal(1, stored);
        Assert.False(Network.CurrentRoom!.IsOpen);
    }

    [Fact]
    public void The_display_is_kept_lit_through_a_match_and_in_the_menu_that_follows()
    {
        using var match = Match.Offline();
        Assert.True(Screen.KeepAwake);

        // The match lets go of the display as it ends, and the menu, which keeps it lit too, asks for it again.
        match.Local.LeaveMatch();
        // Waits for the match to be gone and the lobby to be present, since a check made earlier
        // could still see the match's own hold on the display.
        match.RunUntil(() => kv_GameManager.Instance is null && kv_Lobby.Instance is not null, within: 10);
        match.Step();
        Assert.True(Screen.KeepAwake);
    }

    [Fact]
    public void A_late_joiner_shares_the_clock_and_the_draw_at_its_end()
    {
        using var match = Match.Online(players: 1, room: room => room.time = 12);
        match.FrameRate = 20;
        match.Run(1);
        // Opens the room explicitly so that the late player can be let in while the match is under
        // way.
        Network.CurrentRoom!.SetAccess(isOpen: true, isVisible: true);
        var late = match.Join();

        Assert.InRange(late.TimeLeft, 1, 10);
        // Compares the two clocks directly: the joiner must take up the running one, not begin a
        // fresh 12 seconds.
        Assert.Equal(match.Local.TimeLeft, late.TimeLeft, 0.2f);
        Assert.All(match.Clients, client => client.WaitFor("DRAW"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rounds_go_on_when_the_master_leaves_between_them(bool countsDown)
    {
        using var match = Match.Online(
            players: 3,
            room: room => (room.goal, room.roundStyle) = (1, RoundStyle.Rounds),
            setUp: () =>
            {
                // Both waits are two seconds, which keeps the gap between rounds short enough for
                // the time limits below.
                var settings = kv_GameData.CoreSettings;
                (settings.useCountDownOnStart, settings.CountDownTime, settings.afterMatchCountdown) = (
                    countsDown,
                    2,
                    2
                );
            }
        );
        match.FrameRate = 20;
        var (first, second) = (match.Clients[1], match.Clients[2]);
        match.RunUntil(() => first.Get(kv_MatchTimeManagerBase.HaveTimeStarted), within: 5);
        first.ScorePoint();
        match.RunUntil(() => second.IsRoundOver, within: 1);
        // The finish has been seen and cleared on second before the master is dropped, so the
        // departure falls as the next round is being set up.
        match.RunUntil(() => !second.IsRoundOver, within: 3);

        match.Drop(match.Local);
        // Four seconds outlast the two-second start count, so the new master has time to get the
        // round going in either case.
        match.Run(4);

        Assert.All(match.Clients, client => Assert.True(client.IsSpawned && !client.IsRoundOver));
        Assert.NotEqual(first.Team, second.Team);
        // Fits a clock that began at 600 and has run for up to five seconds: it was started anew,
        // and it is moving.
        Assert.InRange(second.TimeLeft, 595, 599.9f);
        second.ScorePoint();
        second.WaitFor("VICTORY");
        first.WaitFor("DEFEAT");
    }

    [Fact]
    public void A_bot_at_the_goal_ends_free_for_all_for_everyone()
    {
        using var match = Match.Online(GameMode.FFA, bots: true, room: room => (room.goal, room.maxPlayers) = (1, 4));
        string bot = kv_AIMananger.Instance!.BotsStatistics[0].Name;

        // Called on the master, yet both clients have to show the defeat, and the guest has to
        // know the bot's name as well.
        kv_AIMananger.SetBotKill(bot);

        Assert.All(match.Clients, client => client.WaitFor("DEFEAT", within: 1));
        Assert.Equal(
            bot,
            match.Clients[1].Get(() => kv_GameManager.Instance!.GameModeLogic!.GetMatchOverInformation().WinnerName)
        );
    }

    [Fact]
    public void Offline_a_bot_at_the_goal_ends_the_match_but_the_player_with_more_kills_wins_it()
    {
        using var match = Match.Offline(GameMode.FFA, bots: true, room: room => room.goal = 2);
        Network.LocalPlayer.PostKill(3);
        match.Run(0.5f);
        // Three kills pass the goal of 2, but the player's own tally alone does not end the match
        // offline.
        Assert.False(match.Local.IsRoundOver);

        string bot = kv_AIMananger.Instance!.BotsStatistics[0].Name;
        kv_AIMananger.SetBotKill(bot);
        // The second kill brings the bot to the goal and ends the match. The player still wins,
        // with 3 kills against 2.
        kv_AIMananger.SetBotKill(bot);
        match.Local.WaitFor("VICTORY", within: 1);
        Assert.Equal(Network.NickName, kv_GameManager.Instance!.GameModeLogic!.GetMatchOverInformation().WinnerName);
    }

    /// <summary>A kill of the client's own, which is what counts in either mode.</summary>
    private static void Score(Client client) =>
        client.Do(() =>
        {
            // Runs inside the given client, so both the kill and the team's point go to that
            // client's player.
            Network.LocalPlayer.PostKill(1);
            kv_Vorn.RoomGameMode.SetPointToTeam(kv_Vorn.LocalPlayer.Team);
        });

    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.Escape)]
    public void The_start_count_keeps_out_of_the_open_menu(Key key)
    {
        // A count of 8 outlasts the 1.2 seconds spent in the menu, so it is still there to
        // reappear when the menu closes.
        using var match = Match.Offline(
            setUp: () =>
                (kv_GameData.CoreSettings.useCountDownOnStart, kv_GameData.CoreSettings.CountDownTime) = (true, 8),
            waitForSpawn: false
        );
        var count = Scenes.Find<kv_CountDown>()!.Content;
        match.RunUntil(() => count.IsActiveInScene, within: 5);

        // Tab shows the menu for as long as it is held, while Escape toggles it, so closing it
        // below takes a release for the one and a second tap for the other.
        if (key == Key.Tab)
            match.Local.Hold(key);
        else
            match.Local.Tap(key);
        match.Run(1.2f);
        Assert.True(kv_PauseMenuBase.Instance is kv_PauseMenu { content.IsActive: true });
        Assert.False(count.IsActiveInScene);

        if (key == Key.Tab)
            match.Local.Release(key);
        else
            match.Local.Tap(key);
        match.Step(2);
        Assert.True(count.IsActiveInScene);
    }

    [Fact]
    public void A_master_who_leaves_during_the_start_count_leaves_it_to_the_next_to_count_again()
    {
        using var match = Match.Online(
            setUp: () =>
                (kv_GameData.CoreSettings.useCountDownOnStart, kv_GameData.CoreSettings.CountDownTime) = (true, 6),
            waitForSpawn: false
        );
        var heir = match.Clients[1];
        match.RunUntil(() => heir.Get(() => Scenes.Find<kv_CountDown>()!.Content.IsActiveInScene), within: 5);
        // Two of the six seconds pass, so the master leaves in the middle of the count.
        match.Run(2);

        match.Drop(match.Local);
        match.RunUntil(() => heir.Get(() => Network.LocalPlayer.IsMasterClient), within: 5);
        // The new master must still be counting down, neither idle nor already playing.
        Assert.Equal(RoomTimeState.Countdown, heir.Get(() => kv_MatchTimeManagerBase.Instance!.TimeState));

        match.RunUntil(() => heir.Get(kv_MatchTimeManagerBase.HaveTimeStarted), within: 10.Seconds());
        match.Run(2);
        // After two seconds of play at least one must be gone from the round's length, which shows
        // that the clock runs.
        Assert.InRange(heir.TimeLeft, 1, heir.Get(() => kv_MatchTimeManagerBase.Instance!.RoundDuration) - 1);
    }

    [Fact]
    public void Only_the_master_sets_the_state_and_counts_down()
    {
        using var match = Match.Online();

        match
            .Clients[1]
            .Do(() =>
            {
                // The guest sends the finish and a fresh count straight to everyone, past any
                // check on its own side, so the refusal has to come from those who receive them.
                kv_GameManager.Instance!.View!.Call("SetGameState", Audience.All, MatchState.Finishing, false);
                kv_Network.SendNetworkEvent(PropertiesKeys.CountdownEvent, new() { ["c"] = 9 });
            });
        match.Run(0.3f);

        Assert.True(kv_GameManager.IsGamePlaying());
        Assert.True(kv_MatchTimeManagerBase.HaveTimeStarted());
    }

    [Fact]
    public void A_respawn_that_falls_due_after_the_finish_leaves_the_room_camera_on()
    {
        using var match = Match.Offline(room: room => room.goal = 1);
        match.Local.Die();
        match.RunUntil(() => Scenes.Find<kv_KillCam>()!.isActive, within: 1);

        // The goal is reached while the player waits to respawn, and the run below goes a second
        // past the moment he was due.
        match.Local.ScorePoint();
        match.Run(kv_GameData.CoreSettings.PlayerRespawnTime + 1);

        Assert.True(match.Local.IsDead);
        // Exactly one camera may be live, so a kill camera left on beside the room's would fail
        // too.
        Assert.Same(kv_RoomCameraBase.Instance!.GetCamera(), Assert.Single(Camera.Live));
    }
}
