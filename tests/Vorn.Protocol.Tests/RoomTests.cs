/*
 * Checks what the relay keeps for a room and what it allows its members: catching up, the choice
 * of the next master, delivery over a bad line, rights and limits. Requests are queued with Says
 * and take effect when the exchange runs. The tests then compare what several clients heard, or
 * why their links ended, so a difference between clients shows up as a failure.
 */
namespace Vorn.Protocol.Tests;

public sealed class RoomTests
{
    private readonly Exchange exchange = new();

    [Fact]
    public void A_late_joiner_catches_up_in_order_and_all_agree_on_the_next_master()
    {
        var master = exchange.Host("room");
        var second = exchange.Join("room");
        // The first id is spawned as the master's own and the second as shared, which decides what
        // stays when the master goes.
        var (own, shared) = (master.FirstView, master.FirstView + 1);
        master.Says(
            new Request.Spawn(own, false, "player", default),
            new Request.Spawn(shared, true, "bot", default),
            new Request.Call(Recipient.All, true, own, "Dress", default),
            new Request.SetProperties(0, new() { ["goal"] = WireValue.Of(30) }, [], 0)
        );

        var late = exchange.Join("room");
        Assert.Equal(30, late.Seat.Room.Properties["goal"].AsInt());
        // The whole list is compared, so order counts: a kept call must follow the spawn of its
        // object. The property has no notice of its own, as it comes with the seat.
        Assert.Equal(
            ["Welcome", "Joined", "Spawned", "Spawned", "Call"],
            late.Notices.Select(notice => notice.GetType().Name)
        );

        // No LeaveRoom is sent, so ten seconds on the stepped clock give the relay time to give
        // the master up.
        master.Link.Cut();
        exchange.Run(10);
        Assert.All(
            [second, late],
            stayer => Assert.Equal(second.Seat.Actor, Assert.Single(stayer.Heard<Notice.MemberLeft>()).Master)
        );

        var latest = exchange.Join("room");
        // The master's own object and the call kept for it went with the master; only the shared
        // one is left.
        Assert.Equal(shared, Assert.Single(latest.Heard<Notice.Spawned>()).View);
        Assert.Empty(latest.Heard<Notice.Call>());
        // Numbers are not used again: 1 to 3 were given out, and the newcomer gets 4 although 1
        // has left.
        Assert.Equal(4, latest.Seat.Actor);
    }

    [Fact]
    public void On_a_bad_line_events_keep_their_order_and_no_addition_is_lost()
    {
        const int Rounds = 40;
        // Loss and delay are set only after all three are in, so joining itself runs on a good
        // line.
        Caller[] players = [exchange.Host("room"), exchange.Join("room"), exchange.Join("room")];
        (exchange.Relay.Loss, exchange.Relay.Delay) = (0.1, 0.15);

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var player in players)
            {
                // What this player last saw is sent along as the expected value, so the write
                // counts only if no one else changed the property in between. Before the first
                // change it counts as 0.
                var seen = Latest(player, "checked");
                player.Says(
                    new Request.Event(Recipient.All, 1, WireValue.Of(round)),
                    new Request.AddToProperty(0, "added", 1),
                    new Request.SetProperties(
                        0,
                        new() { ["checked"] = WireValue.Of((seen.AsInt() ?? 0) + 1) },
                        new() { ["checked"] = seen },
                        round + 1
                    )
                );
            }
            exchange.Run(0.1);
        }
        exchange.Run(5);

        var applied = players.Sum(player => player.Heard<Notice.WriteAnswer>().Count(answer => answer.Applied));
        // Of 120 writes at least one must succeed and at least one must fail; if all succeeded,
        // the players would never have raced.
        Assert.InRange(applied, 1, Rounds * players.Length - 1);
        foreach (var player in players)
        {
            var bySender = player
                .Heard<Notice.Event>()
                .GroupBy(raised => raised.Sender, raised => raised.Content.AsInt() ?? -1);
            // GroupBy keeps arrival order within each sender, so each of the three groups must
            // read 0 to 39 with no gap, repeat or swap.
            Assert.Equal(players.Select(_ => Enumerable.Range(0, Rounds)), bySender);
            // Additions carry no expected value, so all 120 count in whatever order they arrive.
            Assert.Equal(Rounds * players.Length, Latest(player, "added").AsInt());
            Assert.Equal(applied, Latest(player, "checked").AsInt());
        }
    }

    [Fact]
    public void A_guest_cannot_do_what_is_the_masters_or_an_owners()
    {
        var master = exchange.Host("room");
        var (guest, witness) = (exchange.Join("room"), exchange.Join("room"));
        // Plays in another room, so its requests about actors 2 and 3, the numbers of guest and
        // witness here, must not reach this one.
        var outsider = exchange.Host("elsewhere");
        master.Says(new Request.Spawn(master.FirstView, false, "player", default));
        exchange.Run();
        witness.Notices.Clear();

        // Each of these needs the right of a master or an owner. The witness would hear of any
        // that the relay let through, so its list must stay empty.
        guest.Says(
            new Request.State(master.FirstView, new byte[] { 1 }),
            new Request.Despawn(master.FirstView),
            new Request.Spawn(guest.FirstView, true, "bot", default),
            new Request.Kick(master.Seat.Actor),
            new Request.SetAccess(false, false),
            new Request.SetProperties(master.Seat.Actor, new() { ["Kills"] = WireValue.Of(0) }, [], 0)
        );
        outsider.Says(new Request.Kick(2), new Request.Event(3, 1, default));
        exchange.Run();
        Assert.Empty(witness.Notices);

        // The same request works when it comes from the master.
        master.Says(new Request.Kick(guest.Seat.Actor));
        exchange.Run();
        Assert.Equal(DisconnectCause.KickedByHost, guest.Link.Ended);
    }

    [Fact]
    public void A_client_that_breaks_a_limit_is_dropped_and_told_why()
    {
        var host = exchange.Host("room");
        var (flooder, squatter, hoarder) = (exchange.Join("room"), exchange.Join("room"), exchange.Join("room"));
        var stranger = exchange.Connect(protocol: Request.ProtocolVersion + 1);

        flooder.Says([.. Enumerable.Repeat(new Request.ForgetCalls(), 20_000)]);
        // The view id comes from the host's block and not from the squatter's own.
        squatter.Says(new Request.Spawn(host.FirstView, false, "player", default));
        hoarder.Says([
            .. Enumerable.Repeat(
                new Request.Call(Recipient.Others, true, 1, "Again", default),
                Limits.BufferedCalls + 1
            ),
        ]);
        exchange.Run();

        // The causes stand in the order of the clients below. The host ends with null: it shared
        // the room with three of them and keeps its link.
        Assert.Equal(
            [
                DisconnectCause.TooMuchTraffic,
                DisconnectCause.BadMessage,
                DisconnectCause.TooMuchTraffic,
                DisconnectCause.WrongProtocolVersion,
                null,
            ],
            new[] { flooder, squatter, hoarder, stranger, host }.Select(caller => caller.Link.Ended)
        );
    }

    /// <summary>
    /// Gives the newest value this player has heard for the key, or the default when it has heard
    /// of no change.
    /// </summary>
    private static WireValue Latest(Caller player, string key) =>
        player.Heard<Notice.PropertiesChanged>().LastOrDefault(change => change.Changes.ContainsKey(key))?.Changes[key]
        ?? default;
}
