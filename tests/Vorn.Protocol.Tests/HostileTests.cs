/*
 * Floods a relay that holds two honest rooms with random, altered and well-formed requests from
 * six links, then checks that the honest players are still connected and served. The loop keeps
 * six slots filled: Enter opens a link at one of three stages, Hostile builds its next message,
 * and one tick of the exchange delivers it. One seeded Random makes these choices, so the flood
 * repeats from run to run, and adding or removing a draw changes what follows it.
 */
namespace Vorn.Protocol.Tests;

public sealed class HostileTests
{
    private const int Messages = 100_000;
    private const int Hostiles = 6;

    private readonly Exchange exchange = new();
    private readonly Random dice = new(7);
    private readonly WireWriter writer = new();

    [Fact]
    public void A_hundred_thousand_random_and_mutated_messages_leave_an_honest_room_served()
    {
        var master = exchange.Host("Honest");
        var guest = exchange.Join("Honest", "guest");
        var neighbour = exchange.Host("Next door", password: "knock");
        // Kept for the end, where a late joiner must still find this actor as master and this view
        // spawned.
        var (actor, view) = (master.Seat.Actor, master.FirstView);
        // The second argument makes this the master's own object and not a shared one, so a
        // guest's Despawn must not remove it.
        master.Says(new Request.Spawn(view, false, "player", WireValue.Of(1)));
        exchange.Run();
        // Cleared so that anything the neighbour hears during the flood fails the test.
        neighbour.Notices.Clear();

        // Next door is private, and only its password lets anyone in.
        // Half of them sit in the honest room, where they have the rights of any guest; the rest are strangers, some
        // of whom never say hello. Each sends one message a tick, so that every message meets a live connection.
        var hostiles = new MemoryLink?[Hostiles];
        var dropped = 0;
        // Each round sends six messages, so the loop takes 16,667 rounds and sends 100,002.
        for (var sent = 0; sent < Messages; sent += Hostiles)
        {
            for (var h = 0; h < Hostiles; h++)
            {
                // Empties the link so that notices do not pile up. For an empty slot the result is
                // null and the loop ends at once.
                while (hostiles[h]?.Receive() is not null) { }
                // True for an empty slot and for a link that has ended; only the second counts as
                // dropped.
                if (hostiles[h] is not { Ended: null })
                {
                    dropped += hostiles[h] is null ? 0 : 1;
                    // Slots 0 and 3 say nothing on entry, 1 and 4 only say hello, and 2 and 5 also
                    // join the honest room.
                    hostiles[h] = Enter(h % 3);
                }
                hostiles[h]!.Send(Hostile(), reliable: true);
            }
            exchange.Run(0.02);
        }
        exchange.Run(1);

        // The lower bound shows that the flood really met the relay's checks; with hardly any
        // drops the rest would prove little.
        Assert.InRange(dropped, Messages / 10, Messages);
        Assert.Null(master.Link.Ended);
        Assert.Null(guest.Link.Ended);
        Assert.Empty(neighbour.Notices);
        // Master, guest and neighbour are the three clients that must remain, and up to six
        // hostile links may still be open. The same goes for the two honest rooms and one more for
        // each link.
        Assert.InRange(exchange.Relay.Hub.ClientCount, 3, 3 + Hostiles);
        Assert.InRange(exchange.Relay.Hub.RoomCount, 2, 2 + Hostiles);

        // The room still does its work, and both honest players see it the same.
        master.Notices.Clear();
        guest.Notices.Clear();
        master.Says(
            new Request.AddToProperty(0, "score", 5),
            new Request.Event(Recipient.All, 9, WireValue.Of(42)),
            new Request.SetAccess(true, true)
        );
        exchange.Run();
        Assert.All(
            [master, guest],
            player =>
            {
                Assert.Equal(
                    42,
                    Assert.Single(player.Heard<Notice.Event>(), raised => raised.Code == 9).Content.AsInt()
                );
                Assert.Contains(
                    player.Heard<Notice.PropertiesChanged>(),
                    change => change.Changes.ContainsKey("score")
                );
            }
        );
        // A newcomer is told the relay's own state, so this shows that the master and the object
        // survived there, and not just in what the players heard earlier.
        var late = exchange.Join("Honest", "late");
        Assert.Equal(actor, late.Seat.Master);
        Assert.Contains(late.Heard<Notice.Spawned>(), spawned => spawned.View == view);
    }

    private MemoryLink Enter(int kind)
    {
        var link = exchange.Relay.Connect();
        if (kind > 0)
            link.Send(writer.Encode(new Request.Hello("test", "1", "", false)), reliable: true);
        if (kind > 1)
            link.Send(writer.Encode(new Request.JoinRoom("Honest")), reliable: true);
        return link;
    }

    // Real requests, many of them about the honest players and their objects, with a few bytes changed, cut or
    // added; or bytes at random.
    private byte[] Hostile()
    {
        // One message in four is pure noise. One in eight of those may reach 39,999 bytes, the
        // rest at most 63, and either may be empty.
        if (dice.Next(4) == 0)
            return RandomBytes(dice.Next(dice.Next(8) == 0 ? 40_000 : 64));

        var one = WireValue.Of(dice.Next(-2, 100));
        // Aims at the first id of block 0, at one of the first four ids of a random block, or at a
        // small number from 1 to 39.
        int view = dice.Next(3) switch
        {
            0 => ViewIds.FirstOf(0),
            1 => ViewIds.FirstOf(dice.Next(ViewIds.Blocks)) + dice.Next(4),
            _ => dice.Next(1, 40),
        };
        // Runs from -3 to 5, so it covers negative numbers and zero as well as the low numbers
        // that the first players in a room get.
        int actor = dice.Next(-3, 6);
        Request request = dice.Next(16) switch
        {
            0 => new Request.SetProperties(actor, new() { ["k"] = one, [$"{dice.Next()}"] = one }, [], dice.Next(3)),
            1 => new Request.Spawn(view, dice.Next(2) == 0, "player", one),
            2 => new Request.Call(actor, dice.Next(2) == 0, view, "Hit", one),
            3 => new Request.Despawn(view),
            4 => new Request.Kick(actor),
            5 => new Request.AddToProperty(actor, "k", dice.Next()),
            6 => new Request.State(view, RandomBytes(dice.Next(40))),
            7 => new Request.Event(actor, (byte)dice.Next(256), one),
            8 => new Request.SetAccess(false, false),
            9 => new Request.CreateRoom($"{dice.Next(50)}", dice.Next(-1, 70), true, true, [], ["k"], [], []),
            10 => new Request.JoinRoom(dice.Next(2) == 0 ? "Honest" : "Next door"),
            11 => new Request.Introduce("guest", new() { ["k"] = one }),
            12 => new Request.LeaveRoom(),
            13 => new Request.Subscribe(["lobby"], dice.Next(100)),
            14 => new Request.Hello("test", "1", "guest", false),
            _ => new Request.JoinRandom([], new() { ["k"] = one }),
        };
        var message = writer.Encode(request).ToArray();
        switch (dice.Next(4))
        {
            case 0:
                return message;
            case 1:
                message[dice.Next(message.Length)] = (byte)dice.Next(256);
                return message;
            case 2:
                // The cut can leave nothing at all, but it takes off at least one byte.
                return message[..dice.Next(message.Length)];
            default:
                return [.. message, .. RandomBytes(dice.Next(1, 8))];
        }
    }

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        dice.NextBytes(bytes);
        return bytes;
    }
}
