/*
 * Checks the chat between clients of an online match: who receives a line, what typing holds back,
 * how malformed messages are treated and how a new master is announced. Lines are sent either by
 * simulated keys or straight through SendNetworkCall, and the match then runs briefly so that they
 * arrive before anyone's chat is read. Code inside Do and Get runs as the given client and sees
 * that client's statics. The steps at the end of the file supply the key press and the reading of
 * lines.
 */
namespace Vorn.Scenarios;

public class ChatTests
{
    // Teams alternate: the first and the third client play together.
    private static (Client Speaker, Client Rival, Client Mate) ThreePlayers(Match match) =>
        (match.Clients[0], match.Clients[1], match.Clients[2]);

    [Fact]
    public void T_reaches_everyone_and_Y_only_the_team_and_nobody_moves_while_typing()
    {
        using var match = Match.Online(players: 3);
        var (speaker, rival, mate) = ThreePlayers(match);

        // The key also types its letter, yet the line expected below starts at "wasd", so the "t"
        // that opens the chat must not end up in it.
        speaker.Press(Key.T, typed: "t");
        Assert.True(speaker.IsChatting);
        var standing = speaker.Position;
        speaker.Type("wasd go");
        // W is held and Space tapped while the line is open; either would move the player if the
        // game still listened to them.
        speaker.Hold(Key.W);
        speaker.Tap(Key.Space);
        match.Run(0.5f);
        speaker.Release(Key.W);
        Assert.True(Vector3.Distance(standing, speaker.Position) < 0.05f, $"moved to {speaker.Position}");
        speaker.Tap(Key.Return);
        Assert.False(speaker.IsChatting);
        match.Run(0.3f);

        // Single fails on a missing line and on a doubled one, and the speaker's own chat is
        // included.
        Assert.All(match.Clients, client => Assert.Single(client.ChatLines("[ALL] [Player1]:wasd go")));

        speaker.Press(Key.Y, typed: "y");
        speaker.Type("flank left");
        speaker.Tap(Key.Return);
        match.Run(0.3f);
        Assert.Single(mate.ChatLines("[TEAM] [Player1]:flank left"));
        Assert.Single(speaker.ChatLines("[TEAM] [Player1]:flank left"));
        // Searched without the channel or the name, so the text would be found however it had
        // reached the rival.
        Assert.Empty(rival.ChatLines("flank left"));
    }

    [Fact]
    public void Escape_closes_the_line_without_opening_the_menu_or_sending()
    {
        using var match = Match.Online(players: 2);
        var speaker = match.Local;

        speaker.Press(Key.T, typed: "t");
        speaker.Type("never mind");
        speaker.Tap(Key.Escape);
        match.Run(0.3f);

        Assert.False(speaker.IsChatting);
        Assert.False(kv_PauseMenuBase.IsMenuOpen);
        Assert.All(match.Clients, client => Assert.Empty(client.ChatLines("never mind")));
        // The same key now opens the menu, which shows that the first press was used up by the
        // chat line.
        speaker.Tap(Key.Escape);
        Assert.True(kv_PauseMenuBase.IsMenuOpen);
    }

    [Fact]
    public void A_line_names_its_true_sender_shows_tags_as_typed_and_a_broken_one_is_dropped()
    {
        using var match = Match.Online(players: 2);
        var forger = match.Clients[1];
        var victim = match.Local.ActorNumber;
        const string Shout = "<size=300><color=red>LOUD</color></size>";

        forger.Do(() =>
        {
            // The payload names the victim as sender, but the line is expected under Player2, who
            // sent it; the name must come from the connection and not from the data.
            Send(
                new()
                {
                    ["sender"] = Network.CurrentRoom!.GetPlayer(victim)!,
                    ["target"] = 0,
                    ["chat"] = Shout,
                }
            );
            // Three broken messages: a target of the wrong type, a chat that is no string and a
            // target number nobody knows. Two carry the word "target", which the search below must
            // not find, and none may raise a complaint on a client.
            Send(new() { ["target"] = "all", ["chat"] = "mistyped target" });
            Send(new() { ["target"] = 0, ["chat"] = 42 });
            Send(new() { ["target"] = 7, ["chat"] = "unknown target" });
        });
        match.Run(0.3f);

        Assert.All(match.Clients, client => Assert.Single(client.ChatLines($"[ALL] [Player2]:{Shout}")));
        Assert.All(match.Clients, client => Assert.Empty(client.ChatLines("target")));
        Assert.All(match.Clients, client => Assert.Empty(client.Complaints));

        static void Send(PropertyTable data) => kv_Vorn.Network.SendNetworkCall(PropertiesKeys.ChatEvent, data);
    }

    [Fact]
    public void The_new_master_is_named_with_its_tags_shown_as_typed()
    {
        using var match = Match.Online(players: 3);
        var (heir, watcher) = (match.Clients[1], match.Clients[2]);
        const string Boss = "<size=300><color=red>BOSS</color></size>";
        // Set inside Do to change the heir's own name, then given time to reach the watcher before
        // the master drops.
        heir.Do(() => kv_Network.NickName = Boss);
        match.Run(0.3f);

        match.Drop(match.Local);
        match.Run(1);

        // The line waits for the next one to be shown.
        heir.Do(() =>
            kv_Vorn.Network.SendNetworkCall(PropertiesKeys.ChatEvent, new() { ["target"] = 0, ["chat"] = "gg" })
        );
        match.Run(0.3f);

        Assert.Single(watcher.ChatLines($"We have a new MasterClient: {Boss}"));
    }
}

/// <summary>
/// ChatLines compares text as read: markup is resolved first and U+2060, an invisible word joiner,
/// is removed, so that tags displayed literally match the tags that were typed.
/// </summary>
internal static class ChatSteps
{
    extension(Client client)
    {
        public bool IsChatting => client.Get(() => kv_GameData.isChatting);

        /// <summary>Presses a key as a keyboard does, with the letter that it types in the same frame.</summary>
        public void Press(Key key, string typed)
        {
            // Fed before the tap, so the letter is already waiting when the key's frame is
            // processed.
            client.Do(() => Input.Feed.Type(typed));
            client.Tap(key);
        }

        /// <summary>The lines of the match's chat that hold this text, as a reader sees them.</summary>
        public string[] ChatLines(string text) =>
            client.Get(() =>
                Scenes
                    .Find<kv_RoomChat>()!
                    .chatText.Text.Split('\n')
                    .Select(line => RichText.Plain(line).Replace("\u2060", ""))
                    .Where(line => line.Contains(text, StringComparison.Ordinal))
                    .ToArray()
            );
    }
}
