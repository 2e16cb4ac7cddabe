/*
 * Signs players in to the menu and checks who is let in, under which name, and what they read when
 * they are not. Most scenarios launch one or two clients and wait for a text or for PLAY, which
 * shows that the lobby is reached. Two of them add a stranger, a bare relay connection that sends
 * encoded requests without a game behind it. The later ones go on to a stopped relay, the choice
 * of region, the lobby chat and friends.
 */
namespace Vorn.Scenarios.Lobby;

public sealed class ConnectionTests
{
    [Fact]
    public void A_name_that_is_blank_too_long_or_online_already_is_refused_with_a_reason()
    {
        using var match = MenuSteps.NewMenu();
        var first = match.SignIn("Ada");
        var second = match.Launch("Second");

        // The Return that sends the name leaves its answer up; the next Return or Escape takes it down.
        foreach (
            var (name, reason, answer) in new (string, string, Key?)[]
            {
                ("   ", "Type a name", Key.Return),
                (new string('x', 21), "20 characters", Key.Escape),
                (" Ada ", "from another copy of the game", null),
            }
        )
        {
            // The row of 21 letters is one over the limit of 20, and the spaces around Ada must
            // not make it a different name.
            second.EnterName(name);
            second.WaitFor(reason);
            if (answer is { } key)
                second.Tap(key);
            else
                second.Click("OK");
            match.RunUntil(() => !second.Sees(reason), 1, $"the answer to {name} is gone");
            // Only an answer taken down by a key has to give the focus back to the name field;
            // after a click on OK it is not checked.
            if (answer is not null)
                match.RunUntil(
                    () => second.Get(() => kv_LobbyUI.Instance!.PlayerNameField.HasFocus),
                    1,
                    "the name is typed again"
                );
            // A refused name must not linger as the nickname, or the next attempt would start from
            // it.
            Assert.Equal("", second.Get(() => Network.NickName));
        }

        second.EnterName("Bo");
        second.Click("ROOMS");
        second.WaitFor(kv_GameTexts.NoRoomsCreated);
        // Clients come in the order of launch, so this also shows that the refused attempt on
        // Ada's name did not push the first player out.
        Assert.Equal(["Ada", "Bo"], match.Clients.Select(client => client.Get(() => Network.LocalPlayer.UserId)));
        Assert.True(first.CanClick("PLAY"));
    }

    [Fact]
    public void A_name_online_from_the_same_profile_is_refused_as_another_session()
    {
        using var match = MenuSteps.NewMenu();
        var first = match.Launch("Ada", profile: "desk");
        first.EnterName("Ada");
        match.RunUntil(() => first.CanClick("PLAY"), within: 15.Seconds());
        // The preferences, and the profile's secret among them, reach the file within a second.
        match.Run(2);

        // Sharing the profile means sharing its secret, so the refusal speaks of another session
        // of the same player, where a different profile is told of another copy of the game.
        var again = match.Launch("Ada again", profile: "desk");
        again.EnterName("Ada");
        again.WaitFor("another game session");
        again.Click("OK");
        match.RunUntil(() => !again.Sees("another game session"), 1, "the answer is gone");

        Assert.Equal("", again.Get(() => Network.NickName));
        Assert.True(first.CanClick("PLAY"));
    }

    [Fact]
    public void Without_a_session_check_the_relay_refuses_a_name_that_another_profile_holds_and_says_why()
    {
        // With the check off, the client lets the name through and the refusal has to come from
        // the relay.
        using var match = MenuSteps.NewMenu(() => kv_GameData.CoreSettings.verifySingleSession = false);
        var first = match.SignIn("Ada");
        var second = match.Launch("Second");

        second.EnterName("Ada");
        second.WaitFor(kv_GameTexts.NameInUse);
        second.Click("OK");
        match.RunUntil(() => !second.Sees(kv_GameTexts.NameInUse), 1, "the answer is gone");
        second.EnterName("Bo");
        match.RunUntil(() => second.CanClick("PLAY"), within: 15.Seconds());

        Assert.Equal(["Ada", "Bo"], match.Clients.Select(client => client.Get(() => Network.LocalPlayer.UserId)));
        Assert.True(first.CanClick("PLAY"));
    }

    [Fact]
    public void A_name_that_a_stranger_goes_by_as_its_nickname_is_refused_as_online_already()
    {
        using var match = MenuSteps.NewMenu();
        var carl = match.SignIn("Carl");

        // The stranger says hello as x1 and only then introduces itself as Ada, so the name is
        // taken as a nickname and not as the identity it connected with. The requests go out
        // reliably and in this order.
        using var stranger = match.Relay.Connect();
        var writer = new WireWriter();
        foreach (
            var request in new Request[]
            {
                new Request.Hello(
                    Network.Settings.AppId,
                    kv_GameData.CoreSettings.GameVersion,
                    "x1",
                    false,
                    Secret: [9]
                ),
                new Request.Introduce("Ada", []),
            }
        )
            stranger.Send(writer.Encode(request), reliable: true);

        var ada = match.Launch("Ada");
        ada.EnterName("Ada");
        ada.WaitFor(kv_GameTexts.NameInUse);
        Assert.False(ada.CanClick("PLAY"));
        Assert.True(carl.CanClick("PLAY"));
    }

    [Fact]
    public void A_player_who_asked_to_be_remembered_starts_the_next_time_in_the_lobby_under_that_name()
    {
        using var match = MenuSteps.NewMenu();
        var first = match.Launch("Ada", profile: "desk");
        // The box is ticked before the name is sent, because sending it signs the player in and
        // leaves that form.
        first.Click("Remember me");
        first.EnterName("Ada");
        match.RunUntil(() => first.CanClick("PLAY"), within: 15.Seconds());
        match.Drop(first);

        var again = match.Launch("Ada again", profile: "desk");
        // No name is typed this time, so reaching PLAY can only come from what the profile
        // remembered.
        match.RunUntil(() => again.CanClick("PLAY"), within: 15.Seconds());

        Assert.Equal("Ada", again.Get(() => Network.NickName));
    }

    [Fact]
    public void Without_the_relay_a_player_can_retry_or_play_offline_and_keeps_their_name()
    {
        using var match = MenuSteps.NewMenu();
        var player = match.SignIn("Ada");

        match.IsRelayRunning = false;
        // Losing a running relay and failing to reach one are separate causes: the first shows at
        // once, the second after the retry.
        player.WaitFor(nameof(DisconnectCause.RelayStopped));
        player.Click("TRY AGAIN");
        player.WaitFor(nameof(DisconnectCause.RelayUnreachable));
        Assert.False(player.Sees(kv_GameTexts.ConnectingToGameServer));
        Assert.False(player.Sees("FRIENDS"));
        player.Click("PLAY OFFLINE");
        player.Click("Desert Village");
        player.Click("START MATCH");
        match.RunUntil(() => player.IsSpawned, within: 25.Seconds());
        Assert.Contains(Scenes.AllLoaded, scene => scene.Name == Map.Village.Name);
        match.RunUntil(() => Scenes.FindAll<kv_AIShooter>().Count == 7, within: 5.Seconds());

        // Leaving the offline match leads back to the same reason, not to a lobby, since the relay
        // is still down.
        player.LeaveMatch();
        player.WaitFor(nameof(DisconnectCause.RelayUnreachable));
        match.IsRelayRunning = true;
        player.Click("TRY AGAIN");
        match.RunUntil(() => player.CanClick("PLAY"), within: 10.Seconds());
        // The name was typed once, before the relay stopped, and has to survive the offline match;
        // offline mode must be off again.
        Assert.Equal(("Ada", false, true), (Network.NickName, Network.OfflineMode, Network.InLobby));
    }

    [Fact]
    public void The_last_region_of_the_list_can_be_chosen()
    {
        using var match = MenuSteps.NewMenu();
        var player = match.SignIn("Ada");
        // The last entry is the one most easily cut off by a list that does not scroll or is
        // counted one short.
        var last = kv_GameData.Instance.netRegions[^1];

        player.Click("Region");
        player.Click(last.Name);
        player.Click("YES");
        player.Click("ROOMS");

        Assert.Equal((last.Identifier.ToString(), true), (Network.Region, Network.InLobby));
    }

    [Fact]
    public void A_stranger_in_the_lobby_chat_shows_as_plain_text_and_no_control_character_reaches_the_screen()
    {
        using var match = MenuSteps.NewMenu();
        var ada = match.SignIn("Ada");
        // Ada's own greeting shows that her chat is connected, so the stranger's line has someone
        // to reach.
        ada.WaitFor("Ada: says 'hi'.");

        using var stranger = match.Relay.Connect();
        var writer = new WireWriter();
        // The line carries a bell, a right-to-left override, an escape and a null character. Only
        // those are dropped, so the harmless rest of the escape sequence, [2J, stays readable.
        var line = new WireValue(MessagePack.MessagePackSerializer.Serialize("hi\a \u202Emirrored\u001b[2J\0"));
        foreach (
            var request in new Request[]
            {
                new Request.Hello(
                    Network.Settings.ChatAppId,
                    kv_GameData.CoreSettings.GameVersion,
                    "<b>Bo</b>",
                    ForChat: true
                ),
                new Request.Subscribe(["Lobby"], 0),
                new Request.Publish("Lobby", line),
            }
        )
            stranger.Send(writer.Encode(request), reliable: true);

        ada.WaitFor("<b>Bo</b>: hi mirrored[2J");
        // Line breaks are excepted because a text on the screen may run over several lines.
        Assert.DoesNotContain(
            ada.Texts,
            text => text.Any(character => PlainText.IsUnsafe(character) && character != '\n')
        );
    }

    [Fact]
    public void Two_players_chat_in_public_and_in_private_and_see_each_other_as_friends()
    {
        using var match = MenuSteps.NewMenu();
        var (ada, bo) = (match.SignIn("Ada"), match.SignIn("Bo Ray"));

        bo.Say("<size=99>hello");
        ada.WaitFor("Bo Ray: <size=99>hello");
        // The name contains a space, so taking only the first word after the command would address
        // Bo instead of Bo Ray.
        ada.Say(@"\msg Bo Ray between us");
        bo.WaitFor("@Ada");
        Assert.False(bo.Sees("between us"));
        bo.Click("@Ada");
        bo.WaitFor("Ada: between us");
        Assert.False(bo.Sees("Bo Ray:Ada"));

        Assert.True(ada.Sees("0/0"));
        // A slash is refused in a friend's name, so the count below comes to 1/1 and not 1/2.
        ada.AddFriend("a/b");
        ada.WaitFor("can't contain");
        ada.AddFriend("Bo Ray");
        bo.AddFriend("Ada");
        Assert.All(match.Clients, client => client.WaitFor("[ONLINE]"));
        Assert.True(ada.Sees("1/1"));

        match.Drop(bo);
        ada.WaitFor("[OFFLINE]");
        ada.Click("Remove friend");
        ada.WaitFor("No friends");
        // A list emptied of friends reads back as the single entry Null, not as an empty list.
        Assert.Equal(["Null"], kv_VornDatabase.Friends.GetFriends());
    }
}
