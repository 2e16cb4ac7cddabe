/*
 * Checks what the relay tells clients outside a room or on their way into one: the lobby list,
 * refusals, password challenges and chat. A test queues requests with Says, lets the exchange run,
 * and judges by the notices that each caller gathered. xUnit makes a new instance for each test,
 * so each has its own relay and the room names do not clash.
 */
namespace Vorn.Protocol.Tests;

public sealed class LobbyTests
{
    private readonly Exchange exchange = new();

    [Fact]
    public void The_list_shows_only_listed_properties_of_ones_own_version_and_follows_changes()
    {
        var host = exchange.Host("room", listed: new() { ["map"] = WireValue.Of(2) });
        // Set after the room was made and not among its listed keys, so "score" must not show up
        // in the lobby.
        host.Says(new Request.SetProperties(0, new() { ["score"] = WireValue.Of(9) }, [], 0));
        var browser = exchange.Connect().Says(new Request.JoinLobby());
        var otherVersion = exchange.Connect(version: "2").Says(new Request.JoinLobby());
        exchange.Run();
        Assert.Equal(["map"], Assert.Single(browser.Heard<Notice.LobbyJoined>()[0].Rooms).Properties.Keys);
        Assert.Empty(otherVersion.Heard<Notice.LobbyJoined>()[0].Rooms);

        var guest = exchange.Join("room");
        // The guest is still inside when the host leaves, so the room goes only once both have
        // left.
        host.Says(new Request.LeaveRoom());
        guest.Says(new Request.LeaveRoom());
        exchange.Run();
        // Looks at the last change, since the joining and leaving before it may have been reported
        // too.
        Assert.True(Assert.Single(browser.Heard<Notice.RoomsChanged>()[^1].Rooms).IsRemoved);
        Assert.Equal(0, exchange.Relay.Hub.RoomCount);

        // The guest played through the change, and learns of it on coming back.
        guest.Says(new Request.JoinLobby());
        exchange.Run();
        Assert.Equal(0, guest.Heard<Notice.CountsChanged>()[^1].Counts.Rooms);
    }

    [Fact]
    public void Each_refusal_has_its_own_code()
    {
        // The host takes the only place, so the next to join is refused.
        exchange.Host("full", capacity: 1);
        exchange.Host("closed").Says(new Request.SetAccess(false, true));
        exchange.Host("private", password: "secret");
        // None of the three rooms can take it: one is full, one is closed and one wants a
        // password. The answer comes in while the joins below run the exchange.
        var random = exchange.Connect().Says(new Request.JoinRandom([], []));

        Assert.Equal(JoinFailure.RoomFull, exchange.Join("full").Refusal);
        Assert.Equal(JoinFailure.RoomClosed, exchange.Join("closed").Refusal);
        Assert.Equal(JoinFailure.RoomNotFound, exchange.Join("none").Refusal);
        Assert.Equal(JoinFailure.NameTaken, exchange.Host("full").Refusal);
        Assert.Equal(JoinFailure.InvalidName, exchange.Host(" ").Refusal);
        Assert.Equal(JoinFailure.NoMatchFound, random.Refusal);
    }

    [Fact]
    public void A_proof_serves_once_and_wrong_guesses_make_the_guesser_wait()
    {
        exchange.Host("private", password: "secret");
        var friend = exchange.Join("private", "friend");
        var challenge = Assert.Single(friend.Heard<Notice.Challenge>());
        var key = RoomPassword.DeriveKey("secret", challenge.Salt);
        // The proof is made from the key and the nonce of this one challenge, so a copy does not
        // answer a challenge with another nonce.
        var overheard = new Request.Prove(RoomPassword.Prove(key, challenge.Nonce));
        // Only queued here; the first Run in the loop below delivers it.
        friend.Says(overheard);

        var guesser = exchange.Connect("guesser");
        for (var second = 0; second < 20; second++)
        {
            // Asks to join and replays the friend's proof at once, without reading the challenge
            // first.
            guesser.Says(new Request.JoinRoom("private"), overheard);
            exchange.Run(1);
        }

        Assert.Equal(2, friend.Seat.Members.Length);
        Assert.Empty(guesser.Heard<Notice.Joined>());
        // Twenty tries at one a second bring eight refusals at most, which shows the wait; at
        // least two show that the guesser may try again.
        Assert.InRange(guesser.Heard<Notice.JoinRefused>().Count, 2, 8);
    }

    [Fact]
    public void A_private_room_is_never_joined_without_its_password_and_its_key_goes_to_no_one()
    {
        // The room is made by hand, not through Host, because the test needs the key itself to
        // search for it at the end.
        var salt = RoomPassword.RandomBytes();
        var key = RoomPassword.DeriveKey("secret", salt);
        var host = exchange
            .Connect("host")
            .Says(new Request.CreateRoom("Den", 0, true, true, [], [], salt, key), new Request.SetAccess(true, true));
        var browser = exchange.Connect().Says(new Request.JoinLobby(), new Request.FindFriends(["host"]));
        var random = exchange.Connect().Says(new Request.JoinRandom([], []));
        exchange.Run();
        var friend = exchange.Join("Den", "friend");
        var challenge = Assert.Single(friend.Heard<Notice.Challenge>());
        friend.Says(new Request.Prove(RoomPassword.Prove(key, challenge.Nonce)));
        var guesser = exchange.Join("Den", "guesser");
        // Uses the right salt with a wrong password, so the key behind the proof is wrong.
        guesser.Says(new Request.Prove(RoomPassword.Prove(RoomPassword.DeriveKey("guess", salt), challenge.Nonce)));
        exchange.Run(2);

        Assert.True(Assert.Single(browser.Heard<Notice.LobbyJoined>()[0].Rooms).IsPrivate);
        Assert.Equal(JoinFailure.NoMatchFound, random.Refusal);
        Assert.Equal(2, friend.Seat.Members.Length);
        Assert.Equal(JoinFailure.WrongPassword, guesser.Refusal);
        Assert.Empty(guesser.Heard<Notice.Joined>());
        // Searches the raw messages, not the decoded notices, so the key would be found in
        // whatever field it sat. The host's own messages are searched too.
        Assert.All(
            new[] { host, browser, random, friend, guesser }.SelectMany(caller => caller.Received),
            message => Assert.True(message.AsSpan().IndexOf(key) < 0, "a message holds the room's key")
        );
    }

    [Fact]
    public void Chat_remembers_a_channel_and_keeps_a_whisper_between_two()
    {
        var subscribe = new Request.Subscribe(["lobby"], History: 10);
        // Published before bob and eve subscribe, so they can get this line only from what the
        // channel remembers.
        var ann = exchange.Connect("ann", forChat: true).Says(subscribe, new Request.Publish("lobby", WireValue.Of(1)));
        exchange.Run();
        var bob = exchange.Connect("bob", forChat: true).Says(subscribe);
        var eve = exchange.Connect("eve", forChat: true).Says(subscribe);
        exchange.Run();
        ann.Says(new Request.Whisper("bob", WireValue.Of(2)));
        exchange.Run();

        Assert.Single(bob.Heard<Notice.Published>().SelectMany(published => published.Lines));
        Assert.Equal("ann", Assert.Single(bob.Heard<Notice.Whispered>()).Partner);
        // Eve sits in the same channel as the other two, which must not let her hear the whisper.
        Assert.Empty(eve.Heard<Notice.Whispered>());
    }

    /// <summary>
    /// Short lines meet a limit on their number: of 80, the last 50 stay. Long ones meet a limit on
    /// size: of 20 lines of 3003 bytes, five stay, 15,015 bytes together, where a sixth would make
    /// 18,018.
    /// </summary>
    [Theory]
    [InlineData(10, 80, 50)]
    [InlineData(3000, 20, 5)]
    public void A_channel_remembers_the_latest_lines_within_its_limits(int bytes, int published, int remembered)
    {
        // Builds the encoded value by hand: a lead byte, the length in two bytes with the high one
        // first, then that many zeros. A length of 3000 gives 0x0b and 0xb8.
        var content = new WireValue(
            new byte[] { 0xc5, (byte)(bytes >> 8), (byte)bytes }
                .Concat(new byte[bytes])
                .ToArray()
        );
        var ann = exchange.Connect("ann", forChat: true).Says(new Request.Subscribe(["lobby"], History: 0));
        exchange.Run();
        for (var i = 0; i < published; i++)
        {
            ann.Says(new Request.Publish("lobby", content));
            // Spreads the lines over time, since the relay drops a client that sends too much at
            // once.
            exchange.Run(0.05);
        }
        // Asks for more lines than either case leaves, so the count shows the relay's limit and
        // not that of the request.
        var bob = exchange.Connect("bob", forChat: true).Says(new Request.Subscribe(["lobby"], History: 100));
        exchange.Run();

        Assert.Equal(remembered, bob.Heard<Notice.Published>().Sum(heard => heard.Lines.Length));
    }
}
