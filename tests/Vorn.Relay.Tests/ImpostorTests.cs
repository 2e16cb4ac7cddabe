/*
 * Tests which names the relay lets a client go by, and what it tells one client about another.
 * Each test opens clients through Connect, which puts them in a shared list, and waits with Until,
 * which hands that whole list to Speaker.Until. The checks then read the notices a client has
 * heard and the cause with which it ended. xUnit makes a new instance for each test case, so each
 * has a relay and a list of its own, and Dispose ends both.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>
/// A hostile client on loopback against a relay on threads of its own: names that would forge lines on others'
/// screens, another profile's user id, and a hidden room asked after through a friend lookup.
/// </summary>
public sealed class ImpostorTests : IDisposable
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Port 0 lets the system pick a free port, and Connect reads the chosen one from relay.Port.
    /// </summary>
    private readonly RelayServer relay = new(new(IPAddress.Loopback, 0), new(), NullLogger.Instance, threads: 2);
    private readonly List<Speaker> speakers = [];

    public void Dispose()
    {
        speakers.ForEach(speaker => speaker.Dispose());
        relay.Dispose();
    }

    /// <summary>
    /// Covers ASCII control characters, delete (0x7F), the right-to-left override U+202E and
    /// isolate U+2067, which reorder text on screen, and the Unicode separators U+2028 and U+2029.
    /// Each entry is one run of the theory below, so a new kind needs only a new entry.
    /// </summary>
    public static TheoryData<string> Forgeries =>
        [
            "x says hi\nPlayer1",
            "BOSS\r[ALL] [Player3]:I am cheating",
            "bell\a",
            "nul\0",
            "escape\u001b[31m",
            "tab\tbed",
            "delete\u007f",
            "\u202Eevil",
            "isolated\u2067",
            "next\u2028line",
            "next\u2029paragraph",
        ];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_user_id_or_nickname_with_control_characters_or_line_breaks_is_refused_with_its_reason(string name)
    {
        // The name is tried as a user id, for play and for chat, and as a nickname, outside a room
        // and inside one. The guest must be seated before it sends the name, or it would only
        // repeat the renamer's case.
        var stranger = Connect(name);
        var chatter = Connect(name, forChat: true);
        var renamer = Connect("renamer").Says(new Request.Introduce(name, []));
        var guest = Connect("guest");
        guest.Says(new Request.CreateRoom("Den", 0, true, true, [], [], [], []));
        Until(() => guest.Heard<Notice.Joined>().Count == 1);
        guest.Says(new Request.Introduce(name, []));

        // A name in any other script, with markup, is the game's to show plainly; the relay lets it through.
        var plain = Connect("Zoë 李 <b>");
        plain.Says(
            new Request.Introduce("<size=300>Zoë</size>", []),
            new Request.CreateRoom("Zoë's", 0, true, true, [], [], [], [])
        );

        // A name with forbidden characters ends the connection, whereas a nickname that is merely
        // taken is answered with RenameRefused and the client stays.
        Until(() => new[] { stranger, chatter, renamer, guest }.All(speaker => speaker.Ended is not null));
        Assert.All(
            new[] { stranger, chatter, renamer, guest },
            speaker => Assert.Equal(DisconnectCause.NameNotAllowed, speaker.Ended)
        );
        Until(() => plain.Heard<Notice.Joined>().Count == 1);
        Assert.Equal("<size=300>Zoë</size>", plain.Seat.Members.Single(member => member.Actor == plain.Actor).NickName);
        Assert.Null(plain.Ended);
    }

    [Fact]
    public void Another_profile_cannot_take_a_connected_user_id_and_whispers_reach_only_its_holder()
    {
        // The secret tells profiles apart: clients that give the same bytes count as one owner of
        // a user id, and one with other bytes, or none, as a stranger.
        byte[] ada = [.. Enumerable.Repeat((byte)1, 32)];
        byte[] eve = [.. Enumerable.Repeat((byte)2, 32)];
        var adaPlays = Connect("Ada", secret: ada);
        var adaChats = Connect("Ada", forChat: true, secret: ada);
        var bo = Connect("Bo", forChat: true, secret: [3]);
        Until(() => new[] { adaPlays, adaChats, bo }.All(speaker => speaker.Heard<Notice.Welcome>().Count == 1));

        var impostors = new[]
        {
            Connect("Ada", forChat: true, secret: eve),
            Connect("Ada", secret: eve),
            Connect("Ada", forChat: true),
        };
        Until(() => impostors.All(impostor => impostor.Ended is not null));
        Assert.All(impostors, impostor => Assert.Equal(DisconnectCause.NameInUse, impostor.Ended));
        Assert.All(impostors, impostor => Assert.Empty(impostor.Heard<Notice.Welcome>()));

        // The same profile may connect again, and learns so from a lookup; another profile learns only that Ada is on.
        var adaAgain = Connect("", secret: ada).Says(new Request.FindFriends(["Ada"]));
        var asker = Connect("", secret: eve).Says(new Request.FindFriends(["Ada"]));
        bo.Says(new Request.Whisper("Ada", WireValue.Of(7)));
        Until(() =>
            adaAgain.Heard<Notice.Friends>().Count == 1
            && asker.Heard<Notice.Friends>().Count == 1
            && adaChats.Heard<Notice.Whispered>().Count == 1
        );
        // The fourth value is true only in the answer to Ada's own profile; the asker's answer
        // must equal one that leaves it out.
        Assert.Equal(new FriendInfo("Ada", true, "", true), Assert.Single(adaAgain.Heard<Notice.Friends>()[0].Found));
        Assert.Equal(new FriendInfo("Ada", true, ""), Assert.Single(asker.Heard<Notice.Friends>()[0].Found));
        var whisper = Assert.Single(adaChats.Heard<Notice.Whispered>());
        Assert.Equal(("Bo", (int?)7), (whisper.Line.Sender, whisper.Line.Content.AsInt()));

        // A name is held only while its holder is connected.
        adaPlays.Says(new Request.Goodbye());
        adaChats.Says(new Request.Goodbye());
        // Both must have ended before Eve's profile tries the name, so that neither of these two
        // still holds it.
        Until(() => adaPlays.Ended is not null && adaChats.Ended is not null);
        var later = Connect("Ada", secret: eve);
        Until(() => later.Heard<Notice.Welcome>().Count == 1 || later.Ended is not null);
        Assert.Equal("Ada", Assert.Single(later.Heard<Notice.Welcome>()).UserId);
    }

    [Fact]
    public void A_nickname_cannot_be_another_players_name_and_a_refused_rename_keeps_the_client_and_its_name()
    {
        var bo = Connect("Bo", secret: [1]).Says(Named("Bo"), Create("Den"));
        Until(() => bo.Heard<Notice.Joined>().Count == 1);
        var carl = Connect("Carl", secret: [2]).Says(Named("Carl"), new Request.JoinRoom("Den"));
        Until(() => carl.Heard<Notice.Joined>().Count == 1);

        // Eve takes a connected player's user id as her nickname in the lobby, then another member's inside the room.
        var eve = Connect("Eve", secret: [3]).Says(Named("Bo"), new Request.JoinRoom("Den"));
        Until(() => eve.Heard<Notice.Joined>().Count == 1);
        // The first two are refused and the third goes through; with the refusal from before she
        // joined, that makes the three awaited below.
        eve.Says(Named("Carl"), Named("Bo"), Named("Eve Too"));
        // Eve's refusals and Carl's news of her last name travel to two clients, in either order.
        Until(() =>
            carl.Heard<Notice.MemberRenamed>().Any(renamed => renamed.NickName == "Eve Too")
            && eve.Heard<Notice.RenameRefused>().Count == 3
        );
        Assert.Equal([new(eve.Actor, "Eve Too")], carl.Heard<Notice.MemberRenamed>());
        // Seat shows the members as they stood when Eve joined, so her later rename is not in it.
        Assert.Equal("", eve.Seat.Members.Single(member => member.Actor == eve.Actor).NickName);
        Assert.Equal(["", "", ""], eve.Heard<Notice.RenameRefused>().Select(refused => refused.NickName));

        // A nickname that is nobody's user id is still one member's only: a second one stays out, or keeps its name.
        var ghost = Connect("Ghost1", secret: [4]).Says(Named("Ghost"), new Request.JoinRoom("Den"));
        Until(() => ghost.Heard<Notice.Joined>().Count == 1);
        var twin = Connect("Ghost2", secret: [5]).Says(Named("Ghost"), new Request.JoinRoom("Den"));
        // Den is the only room on this relay and already has a Ghost, so the random join must pass
        // it over and finds no match.
        twin.Says(new Request.JoinRandom([], []));
        // The empty lookup is a marker: its answer comes after the one to the rename, so once it
        // is heard the refusal must be there too.
        carl.Says(Named("Ghost"), new Request.FindFriends([]));
        // Refusals and joins are counted together, so a seat wrongly given also ends the wait and
        // then fails the comparison below.
        Until(() => twin.Heard<Notice.JoinRefused>().Count + twin.Heard<Notice.Joined>().Count == 2);
        Until(() => carl.Heard<Notice.Friends>().Count == 1);
        Assert.Equal(
            [JoinFailure.NickNameTaken, JoinFailure.NoMatchFound],
            twin.Heard<Notice.JoinRefused>().Select(refused => refused.Reason)
        );
        Assert.Equal("Carl", Assert.Single(carl.Heard<Notice.RenameRefused>()).NickName);

        // Nor may another profile then connect under a name that a player goes by; its owner may, once it alone does.
        var late = Connect("Ghost", secret: [6]);
        // This is the profile of Ghost1, yet it is refused while the twin, with secret 5, also
        // goes by Ghost. Once the twin has left, only the one profile uses the name, and the same
        // attempt succeeds.
        var owner = Connect("Ghost", secret: [4]);
        Until(() => Settled(late) && Settled(owner));
        Assert.Equal(DisconnectCause.NameInUse, owner.Ended);
        twin.Says(new Request.Goodbye());
        Until(() => twin.Ended is not null);
        var again = Connect("Ghost", secret: [4]);
        Until(() => Settled(again));
        Assert.Null(again.Ended);
        Assert.Equal(DisconnectCause.NameInUse, late.Ended);

        // An honest rename goes through, and the members each see one name for each of them.
        bo.Says(Named("Bobby"));
        Until(() => carl.Heard<Notice.MemberRenamed>().Count == 2);
        Assert.Equal(new Notice.MemberRenamed(bo.Actor, "Bobby"), carl.Heard<Notice.MemberRenamed>()[1]);
        Assert.All(new[] { bo, carl, eve, ghost, again }, speaker => Assert.Null(speaker.Ended));
        // The list dates from when the ghost joined: Eve had been renamed by then, but Bo had not
        // yet become Bobby.
        Assert.Equal(
            ["Bo", "Carl", "Eve Too", "Ghost"],
            ghost.Seat.Members.Select(member => member.NickName).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// True once the relay has answered either way, so that a wait ends at once on the unwanted
    /// answer too and the assertion after it can report the cause.
    /// </summary>
    private static bool Settled(Speaker speaker) =>
        speaker.Ended is not null || speaker.Heard<Notice.Welcome>().Count == 1;

    private static Request.Introduce Named(string nickName) => new(nickName, []);

    private static Request.CreateRoom Create(string room) => new(room, 0, true, true, [], [], [], []);

    [Fact]
    public void A_friend_lookup_names_a_hidden_room_only_to_its_members()
    {
        var hider = Connect("hider");
        // Open but not visible: the room can be joined by name, as member does below, but must
        // stay out of what outsiders are shown.
        hider.Says(new Request.CreateRoom("Hidden Den", 0, IsOpen: true, IsVisible: false, [], [], [], []));
        var shower = Connect("shower");
        shower.Says(new Request.CreateRoom("Open Den", 0, IsOpen: true, IsVisible: true, [], [], [], []));
        Until(() => hider.Heard<Notice.Joined>().Count == 1 && shower.Heard<Notice.Joined>().Count == 1);
        var member = Connect("member").Says(new Request.JoinRoom("Hidden Den"));
        Until(() => member.Heard<Notice.Joined>().Count == 1);

        var outsider = Connect("outsider").Says(new Request.JoinLobby(), new Request.FindFriends(["hider", "shower"]));
        member.Says(new Request.FindFriends(["hider"]));
        Until(() => outsider.Heard<Notice.Friends>().Count == 1 && member.Heard<Notice.Friends>().Count == 1);

        // The answers come in the order of the names asked, so the hider is at index 0: online,
        // but not shown to be in a room.
        Assert.Equal(
            [new("hider", true, ""), new("shower", true, "Open Den")],
            outsider.Heard<Notice.Friends>()[0].Found
        );
        Assert.False(outsider.Heard<Notice.Friends>()[0].Found[0].IsInRoom);
        Assert.Equal(new FriendInfo("hider", true, "Hidden Den"), member.Heard<Notice.Friends>()[0].Found[0]);
        Assert.DoesNotContain(
            outsider.Heard<Notice.LobbyJoined>().SelectMany(joined => joined.Rooms),
            room => room.Name == "Hidden Den"
        );
    }

    /// <summary>
    /// The speaker is listed at once, so that later waits include it and Dispose ends it. Nothing
    /// here waits for the relay's answer; a test that needs the client welcomed or seated must wait
    /// for that itself.
    /// </summary>
    private Speaker Connect(string userId, bool forChat = false, byte[]? secret = null)
    {
        var speaker = new Speaker(relay.Port, userId, forChat: forChat, secret: secret);
        speakers.Add(speaker);
        return speaker;
    }

    private void Until(Func<bool> condition) => Speaker.Until(speakers, condition, Within);
}
