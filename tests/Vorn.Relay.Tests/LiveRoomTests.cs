/*
 * Tests that what the members of a room send reaches the others whole, in order and once, and that
 * the room outlives its master. Connect opens a client on the line and lists it, Join also waits
 * for its seat, and Until has Speaker.Until work on the whole list until a condition holds.
 * Clients talk to the relay through the LossyLine, which a test may make lossy, slow or silent.
 * Numbered and Number put a sequence number into an event and read it back, which is how order and
 * loss are seen.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using MessagePack;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>
/// Several clients in one room of a relay that serves them on threads of its own, over UDP through a
/// <see cref="LossyLine"/>. Each client has its own socket on the line, so the clients of one room are spread over the
/// relay's threads as a crowd's would be.
/// </summary>
public sealed class LiveRoomTests : IDisposable
{
    private readonly RelayServer relay = new(new(IPAddress.Loopback, 0), new(), NullLogger.Instance, threads: 4);
    /// <summary>
    /// Set in the constructor because it needs the relay's port, and a field initializer cannot
    /// read another instance field.
    /// </summary>
    private readonly LossyLine line;
    private readonly List<Speaker> speakers = [];

    public LiveRoomTests() => line = new(relay.Port);

    public void Dispose()
    {
        // The clients go first, then the line they speak through, and last the relay behind it.
        speakers.ForEach(speaker => speaker.Dispose());
        line.Dispose();
        relay.Dispose();
    }

    [Fact]
    public void A_late_joiner_catches_up_in_order_and_when_the_master_dies_all_agree_on_the_next()
    {
        var master = Connect("master")
            .Says(new Request.CreateRoom("Den", 8, true, true, new() { ["goal"] = WireValue.Of(30) }, [], [], []));
        Until(() => master.Heard<Notice.Joined>().Count == 1);
        var second = Join("second", "Den");
        // Two views of the master's: one for a player that goes when the master does, one for a
        // bot that belongs to the room and stays.
        var (own, shared) = (master.FirstView, master.FirstView + 1);
        master.Says(
            new Request.Spawn(own, RoomOwned: false, "player", WireValue.Of(1)),
            new Request.Spawn(shared, RoomOwned: true, "bot", WireValue.Of(2)),
            new Request.Call(Recipient.All, Buffered: true, own, "Dress", WireValue.Of(3)),
            new Request.Call(Recipient.Others, Buffered: true, shared, "Arm", WireValue.Of(4)),
            new Request.Call(Recipient.Others, Buffered: false, shared, "Wave", WireValue.Of(5)),
            new Request.SetProperties(0, new() { ["round"] = WireValue.Of(2) }, [], 0)
        );
        // The property change is the last of the master's six requests, so once second has heard
        // it the relay has handled the others, and late joins a room whose state is settled.
        Until(() => second.Heard<Notice.PropertiesChanged>().Count == 1);

        var late = Join("late", "Den");
        Until(() => late.Heard<Notice.Call>().Count == 2);
        // Wave was not buffered, so only two calls are replayed. The changed round comes with the
        // seat's room properties, not as a notice of its own.
        Assert.Equal(
            ["Welcome", "Joined", "Spawned", "Spawned", "Call", "Call"],
            late.Notices.Select(notice => notice.GetType().Name)
        );
        Assert.Equal([30, 2], new[] { "goal", "round" }.Select(key => late.Seat.Room.Properties[key].AsInt()));
        Assert.Equal([1, 2], late.Heard<Notice.Spawned>().Select(spawned => spawned.Data.AsInt()));
        Assert.Equal(["Dress", "Arm"], late.Heard<Notice.Call>().Select(call => call.Method));
        Assert.All(late.Heard<Notice.Call>(), call => Assert.Equal(master.Actor, call.Sender));

        // Cuts off the master, the first client on the line. It says no goodbye, so the others
        // hear of its leaving only when the relay has given up on it.
        line.Silence(0);
        Until(
            () => second.Heard<Notice.MemberLeft>().Count + late.Heard<Notice.MemberLeft>().Count == 2,
            TimeSpan.FromSeconds(10)
        );
        Assert.All(
            [second, late],
            stayer => Assert.Equal(second.Actor, Assert.Single(stayer.Heard<Notice.MemberLeft>()).Master)
        );

        // The heir can do what only a master may, and a newcomer finds the room as the others know it.
        second.Says(new Request.SetAccess(true, false));
        var latest = Join("latest", "Den");
        Until(() => late.Heard<Notice.AccessChanged>().Count == 1 && latest.Heard<Notice.Spawned>().Count == 1);
        Assert.Equal(second.Actor, latest.Seat.Master);
        // The room's bot is still there for a newcomer, while the master's player is gone, and so
        // are both buffered calls that the master made, even the one on the bot's view.
        Assert.Equal(shared, Assert.Single(latest.Heard<Notice.Spawned>()).View);
        Assert.Empty(latest.Heard<Notice.Call>());
        Assert.Equal([second.Actor, late.Actor, latest.Actor], latest.Seat.Members.Select(member => member.Actor));
        // Actor numbers are not given out again: the room now has three members, but this is the
        // fourth to join.
        Assert.Equal(4, latest.Actor);
    }

    [Fact]
    public void On_a_bad_line_every_reliable_message_arrives_once_in_order_and_no_addition_is_lost()
    {
        const int Events = 150;
        const int Increments = 6;
        (line.Loss, line.Delay) = (0.1, TimeSpan.FromMilliseconds(150));
        var host = Connect("host").Says(new Request.CreateRoom("Bad line", 8, true, true, [], [], [], []));
        Until(() => host.Heard<Notice.Joined>().Count == 1);
        Speaker[] players = [host, Join("second", "Bad line"), Join("third", "Bad line")];

        // Every tenth event is too large for one datagram, and goes in pieces.
        foreach (var player in players)
        {
            for (var i = 0; i < Events; i++)
            {
                // Recipient.All includes the sender, so each player is to hear 3 x 150 = 450
                // events, its own among them.
                player.Says(new Request.Event(Recipient.All, 1, Numbered(i, padding: i % 10 == 0 ? 3000 : 8)));
                if (i % 5 == 0)
                    player.Says(new Request.AddToProperty(0, "added", 1));
            }
        }

        // Each player adds by check-and-set, and tries again with what it has heard since, until all of its own count.
        var done = new int[players.Length];
        var tickets = new int[players.Length];
        // This condition also does the work: whenever it is evaluated, it sends the next write of
        // each player whose last one has been answered and who has not finished.
        Until(
            () =>
            {
                for (var p = 0; p < players.Length; p++)
                {
                    var answers = players[p].Heard<Notice.WriteAnswer>();
                    // Skips a player whose answer is still due, so that each has at most one write
                    // under way. At the start both counts are 0, which lets the first write go
                    // out.
                    if (answers.Count < tickets[p] || done[p] == Increments)
                        continue;
                    done[p] = answers.Count(answer => answer.Applied);
                    if (done[p] == Increments)
                        continue;
                    // The value last heard is both the base of the sum and the value the write
                    // expects to find. If two players have heard 4 and both write 5, the first is
                    // applied; the second still expects 4, is refused, and tries 6 once it has
                    // heard the 5.
                    var seen = players[p].Latest("checked");
                    players[p]
                        .Says(
                            new Request.SetProperties(
                                0,
                                new() { ["checked"] = WireValue.Of((seen.AsInt() ?? 0) + 1) },
                                new() { ["checked"] = seen },
                                ++tickets[p]
                            )
                        );
                }
                // The plain additions must come to 150 / 5 x 3 = 90 and the checked ones to 6 x 3
                // = 18; a lower total would mean that one had overwritten another.
                return done.All(count => count == Increments)
                    && players.All(player =>
                        player.Heard<Notice.Event>().Count == Events * players.Length
                        && player.Latest("added").AsInt() == Events / 5 * players.Length
                        && player.Latest("checked").AsInt() == Increments * players.Length
                    );
            },
            TimeSpan.FromSeconds(120)
        );

        foreach (var player in players)
        {
            var bySender = player
                .Heard<Notice.Event>()
                .GroupBy(raised => raised.Sender, raised => Number(raised.Content))
                .OrderBy(group => group.Key);
            // The groups are in order of actor, and each must be exactly 0 to 149, which rules out
            // a gap, a repeat and a swap.
            Assert.Equal(players.Select(_ => Enumerable.Range(0, Events)), bySender);
        }
        Assert.True(tickets.Sum() > Increments * players.Length, "the writes never met, so nothing was tested");
    }

    [Fact]
    public void What_members_on_all_threads_send_at_once_arrives_whole_and_in_order()
    {
        // The room's own traffic is sent on each sender's thread, under the room's lock, and the answers to what a
        // client asks the lobby on the client's own: what several threads send one client at once must not be mixed
        // piece by piece.
        const int Members = 12;
        const int Events = 60;
        var host = Connect("host").Says(new Request.CreateRoom("Busy", Members, true, true, [], [], [], []));
        Until(() => host.Heard<Notice.Joined>().Count == 1);
        var members = new[] { host }
            .Concat(Enumerable.Range(1, Members - 1).Select(i => Join($"m{i}", "Busy")))
            .ToList();

        for (var i = 0; i < Events; i++)
        {
            foreach (var member in members)
            {
                // Large and small events take turns, so that messages in pieces and whole ones are
                // on their way to the same client together.
                member.Says(new Request.Event(Recipient.Others, 1, Numbered(i, padding: i % 2 == 0 ? 2500 : 8)));
                if (i % 3 == 0)
                    member.Says(new Request.FindFriends(["host", "m1"]));
                if (i % 6 == 0)
                    member.Says(new Request.AddToProperty(0, "added", 1));
            }
        }
        // Others leaves out the sender, so each member hears 60 x 11 = 660 events. It also gets 60
        // / 3 = 20 lookup answers and sees the sum reach 60 / 6 x 12 = 120.
        Until(
            () =>
                members.All(member =>
                    member.Heard<Notice.Event>().Count == Events * (Members - 1)
                    && member.Heard<Notice.Friends>().Count == Events / 3
                    && member.Latest("added").AsInt() == Events / 6 * Members
                ),
            TimeSpan.FromSeconds(60)
        );

        foreach (var member in members)
        {
            Assert.Null(member.Ended);
            var bySender = member
                .Heard<Notice.Event>()
                .GroupBy(raised => raised.Sender, raised => Number(raised.Content));
            Assert.Equal(Members - 1, bySender.Count());
            Assert.All(bySender, heard => Assert.Equal(Enumerable.Range(0, Events), heard));
        }
    }

    [Fact]
    public void A_hundred_thousand_stray_datagrams_leave_a_room_served()
    {
        var host = Connect("host").Says(new Request.CreateRoom("Den", 8, true, true, [], [], [], []));
        Until(() => host.Heard<Notice.Joined>().Count == 1);
        var guest = Join("guest", "Den");

        // Most begin like a datagram of the transport, so that they get past its first look.
        using var stray = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var (dice, target) = (new Random(3), new IPEndPoint(IPAddress.Loopback, relay.Port));
        for (var i = 0; i < 100_000; i++)
        {
            // About one datagram in eight may be up to 1399 bytes long, the others up to 39, since
            // the upper bound of Next is exclusive.
            var datagram = new byte[dice.Next(1, dice.Next(8) == 0 ? 1400 : 40)];
            dice.NextBytes(datagram);
            datagram[0] = (byte)(dice.Next(4) == 0 ? dice.Next(256) : dice.Next(32));
            stray.SendTo(datagram, target);
            if (i % 200 == 0)
                Thread.Sleep(1);
        }

        host.Says(new Request.AddToProperty(0, "score", 5), new Request.Event(Recipient.All, 9, WireValue.Of(42)));
        Until(() => guest.Latest("score").AsInt() == 5 && guest.Heard<Notice.Event>().Count == 1);
        Assert.Null(host.Ended);
        Assert.Null(guest.Ended);
        Assert.Equal(42, guest.Heard<Notice.Event>()[0].Content.AsInt());
    }

    /// <summary>
    /// Packs an array of the number and a block of zero bytes that only sets the size. The writer
    /// must be flushed before the buffer is read, or the last bytes could be missing.
    /// </summary>
    private static WireValue Numbered(int number, int padding)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(2);
        writer.Write(number);
        writer.Write(new byte[padding]);
        writer.Flush();
        return new(buffer.WrittenSpan.ToArray());
    }

    /// <summary>
    /// The array header has to be read before the number behind it; the padding is left unread.
    /// </summary>
    private static int Number(WireValue content)
    {
        var reader = new MessagePackReader(content.Bytes);
        reader.ReadArrayHeader();
        return reader.ReadInt32();
    }

    private Speaker Connect(string userId)
    {
        var speaker = new Speaker(line.Port, userId);
        speakers.Add(speaker);
        return speaker;
    }

    /// <summary>
    /// Returns only when the guest is seated, so guests joined one after another get their actor
    /// numbers in the order of the calls.
    /// </summary>
    private Speaker Join(string userId, string room)
    {
        var guest = Connect(userId).Says(new Request.JoinRoom(room));
        Until(() => guest.Heard<Notice.Joined>().Count == 1);
        return guest;
    }

    /// <summary>
    /// The compiler fills description with the text of the caller's condition; it is passed on so
    /// that Speaker.Until receives that text.
    /// </summary>
    private void Until(
        Func<bool> condition,
        TimeSpan? within = null,
        [CallerArgumentExpression(nameof(condition))] string? description = null
    ) => Speaker.Until(speakers, condition, within, description);
}
