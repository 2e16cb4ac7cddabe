/*
 * Takes a host and one or two guests through waiting rooms: passwords, refusals, kicks, readiness,
 * spectating and the way into a match and back. Clients act through the menu steps and the
 * scenarios wait for what the other side sees. Where the menu offers no way to cause a case, a
 * scenario calls the lobby directly, changes the relay's delay or sends an event itself.
 */
using System.Reflection;

namespace Vorn.Scenarios.Lobby;

public sealed class RoomTests
{
    [Fact]
    public void A_private_room_admits_only_the_right_password_by_any_road()
    {
        using var match = MenuSteps.NewMenu();
        var (guest, host) = (match.SignIn("Guest"), match.SignIn("Host"));
        host.HostRoom("Den", "sesame");
        guest.JoinFirstRoom();
        Assert.True(Scenes.Find<kv_RoomListItemUI>()?.PrivateUI.IsActiveInScene);
        // The lobby can read a listed room's properties, so the password must not stand in any of
        // them as text.
        Assert.DoesNotContain(
            kv_LobbyRoomListBase.Instance!.Find("Den")!.Properties,
            entry => $"{entry.Value}".Contains("sesame")
        );

        guest.Type("wrong");
        guest.Tap(Key.Return);
        guest.WaitFor("Wrong room password");
        guest.Click("CANCEL");

        // The only room open is private, so quick play has to pass it by and open a public one for
        // the guest.
        guest.Click("QUICK PLAY");
        guest.WaitFor("[PUBLIC] Gu");
        guest.Click("LEAVE");
        guest.Click("YES");

        // Joining through a friend is the last road in, and it must ask for the password as the
        // list does.
        guest.AddFriend("Host");
        guest.Click("Join friend");
        guest.Type("sesame");
        guest.Click("ENTER");
        host.WaitFor("2 PLAYERS");
        Assert.Equal("Den", guest.RoomName());
    }

    [Fact]
    public void A_refused_password_leaves_the_screen_unfaded_and_the_right_one_fades_into_the_room()
    {
        using var match = MenuSteps.NewMenu();
        var (guest, host) = (match.SignIn("Guest"), match.SignIn("Host"));
        host.HostRoom("Den", "sesame");
        guest.JoinFirstRoom();

        // The second guess in a row waits out the relay's penalty for the first.
        var darkest = 0f;
        foreach (var guess in new[] { "wrong", "worse" })
        {
            guest.Type(guess);
            guest.Tap(Key.Return);
            match.RunUntil(
                () =>
                {
                    // The highest value over the polls is kept, so a fade that came and went
                    // before the refusal is still caught.
                    darkest = MathF.Max(darkest, guest.Get(BlackScreen));
                    return guest.Sees("Wrong room password");
                },
                within: 5
            );
        }
        Assert.Equal(0, darkest);

        guest.Type("sesame");
        guest.Tap(Key.Return);
        // The maximum is still 0 here, so passing 0.2 can only come from the fade that follows the
        // right password.
        match.RunUntil(() => (darkest = MathF.Max(darkest, guest.Get(BlackScreen))) > 0.2f, within: 5);
        host.WaitFor("2 PLAYERS");

        // A fader that is missing or inactive darkens nothing and counts as 0.
        static float BlackScreen() =>
            kv_LobbyUI.Instance!.blackScreenFader is { SceneObject.IsActiveInScene: true } fader
                ? fader.Require<Vorn.Engine.UI.UiGroup>().Alpha
                : 0;
    }

    [Fact]
    public void A_room_that_cannot_be_had_leaves_a_reason_and_a_working_lobby()
    {
        using var match = MenuSteps.NewMenu();
        var (guest, host) = (match.SignIn("Guest"), match.SignIn("Host"));
        host.HostRoom("Den");

        guest.HostRoom("Den");
        guest.Dismiss("already exists");
        // A room that is gone cannot be clicked in the list, so the join is called directly.
        guest.Do(() => kv_Lobby.Instance!.JoinRoom("Gone"));
        guest.Dismiss("no longer exists");

        match.Relay.Delay = 0.25;
        guest.JoinFirstRoom();
        guest.Dismiss("ping is too high");
        match.Relay.Delay = 0;

        // The guest is still on the list of rooms, so JOIN alone is enough.
        guest.Click("JOIN");
        host.Click("KICK");
        guest.Dismiss("removed from the room");
        // The guest reads a sentence, not the bare name of the cause.
        Assert.False(guest.Sees(nameof(DisconnectCause.KickedByHost)));
        match.RunUntil(() => guest.CanClick("PLAY"), within: 10.Seconds());

        // The room ends while the guest is in one of their own, and a stranger's with nonsense in it takes its place.
        guest.HostRoom("Mine");
        host.Click("LEAVE");
        host.Click("YES");
        host.Click("ROOMS");
        host.Do(() => kv_Lobby.Instance!.onBerforeRoomHashtable += table => table[PropertiesKeys.RoomSceneID] = 99);
        host.Do(() => kv_WaitingRoomBase.Instance!.Enabled = false);
        host.HostRoom("Odd");
        guest.Click("LEAVE");
        guest.Click("YES");
        guest.Click("ROOMS");
        // Makes sure that the odd room really is open; otherwise an empty list on the guest's side
        // would prove nothing.
        Assert.Equal("Odd", host.RoomName());
        guest.WaitFor(kv_GameTexts.NoRoomsCreated);
    }

    [Fact]
    public void Two_players_ready_up_play_return_and_play_again_on_another_map()
    {
        using var match = MenuSteps.NewMenu(() => kv_GameData.CoreSettings.useCountDownOnStart = false);
        var (host, guest) = (match.SignIn("Host"), match.SignIn("Guest"));
        List<(int Objects, int Listeners)> leftOver = [];

        foreach (var map in (Map[])[Map.Yard, Map.Village])
        {
            // The second round steps to the next map and goes back home, because HostRoom starts
            // from HOST and the choice has to outlast that.
            if (map == Map.Village)
            {
                host.Click("HOST");
                host.Click("Next Map");
                host.Click("HOME");
            }
            host.HostRoom("Den");
            guest.JoinFirstRoom();
            // The guest already stands in Team2, so the only offer is to change to Team1.
            match.RunUntil(
                () => guest.CanClick($"Join {Team.Team1}") && !guest.CanClick($"Join {Team.Team2}"),
                5,
                "the guest is offered the other team only"
            );
            guest.Click("READY");
            host.WaitFor("IS READY");
            host.Click("START MATCH");
            match.RunUntil(() => host.IsSpawned && guest.IsSpawned, within: 25.Seconds());
            Assert.Equal((Team.Team1, Team.Team2), (host.Team, guest.Team));
            Assert.Contains(Scenes.AllLoaded, scene => scene.Name == map.Name);

            guest.LeaveMatch();
            host.LeaveMatch();
            match.RunUntil(() => host.CanClick("PLAY") && guest.CanClick("PLAY"), within: 15.Seconds());
            // Gives objects and listeners of the match a second to go before they are counted.
            match.Run(1);
            leftOver.Add((Scenes.FindAll<Component>(includeInactive: true).Count, BusListeners()));
        }

        // The two rounds are compared with each other, not with a fresh menu: what the first
        // leaves for good is allowed, but a second match on another map must not add to it.
        Assert.Equal(leftOver[0], leftOver[1]);
    }

    [Fact]
    public void A_newcomer_learns_who_is_ready_from_the_master_alone_and_a_latecomer_goes_to_the_map()
    {
        using var match = MenuSteps.NewMenu();
        // Third signs in first but enters the room last, so the ids by order of joining are 1 for
        // Host, 2 for Second and 3 for Third.
        var (third, host, second) = (match.SignIn("Third"), match.SignIn("Host"), match.SignIn("Second"));
        host.HostRoom("Den");
        second.JoinFirstRoom();
        second.Click("READY");
        third.JoinFirstRoom();
        third.WaitFor("IS READY");

        // Second, who is not the master, claims that players 1 and 3 are ready. After Second's own
        // CANCEL nobody really is, so any IS READY left on Third's screen would come from this
        // claim.
        second.Do(() =>
            Network.SendEvent(
                PropertiesKeys.WaitingInitialSyncEvent,
                new PropertyTable { [PropertiesKeys.PlayerID] = "1,3" }
            )
        );
        second.Click("CANCEL");
        match.Run(0.5f);
        Assert.False(third.Sees("IS READY"));

        third.Click("LEAVE");
        third.Click("YES");
        host.Click("START MATCH");
        match.RunUntil(() => host.IsSpawned, within: 25.Seconds());
        // The match is already running, so joining leads to the map with no waiting room or START
        // MATCH in between.
        third.JoinFirstRoom();
        match.RunUntil(() => third.IsSpawned, within: 25.Seconds());
    }

    [Fact]
    public void A_wish_to_watch_is_forgotten_with_the_room_it_was_made_in()
    {
        using var match = MenuSteps.NewMenu();
        var (guest, host) = (match.SignIn("Guest"), match.SignIn("Host"));
        host.HostRoom("Den");
        guest.JoinFirstRoom();
        guest.Click("SPECTATE");
        guest.Click("YES");
        guest.Click("LEAVE");
        guest.Click("YES");

        host.Click("START MATCH");
        match.RunUntil(() => host.IsSpawned, within: 25.Seconds());
        // It is the same room, but leaving it ended the wish, so the guest has to spawn as a
        // player.
        guest.JoinFirstRoom();
        match.RunUntil(() => guest.IsSpawned, within: 25.Seconds());
        Assert.False(guest.Get(() => kv_SpectatorModeBase.IsSpectator));
    }

    /// <summary>
    /// Adds up the subscribers held in static fields of the event classes. Private fields are
    /// included because an event keeps its delegate in one; a field that is null or holds no
    /// delegate adds 0, and one with two subscribers adds 2.
    /// </summary>
    private static int BusListeners() =>
        typeof(kv_EventHandler)
            .GetNestedTypes()
            .Append(typeof(kv_EventHandler))
            .Append(typeof(kv_NetCallbacks))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Sum(field => (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
}
