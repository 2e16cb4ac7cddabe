/*
 * Checks that room listings reach a lobby client that cannot keep up with the changes. Swarms on
 * several addresses connect straight to the relay and own the rooms, while one browser watches
 * through a delayed LossyLine. Once the browser has seen every room, the rooms change in rounds
 * for a few seconds, then stop, and the browser must arrive at the last round. Serve drives the
 * owners, and RoomsSeen rebuilds the browser's view from its notices.
 */
using System.Diagnostics;
using System.Net;
using MessagePack;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>Many rooms change what they show to the lobby many times a second; a browser on a slow line watches.</summary>
public sealed class ListingChurnTests
{
    private const int Rooms = 208;
    /// <summary>
    /// The relay limits the seats of one address, so the rooms are spread over 208 / 16 = 13
    /// swarms. Rooms must stay a multiple of this, or the division drops the remainder and the wait
    /// for all seats cannot be met.
    /// </summary>
    private const int PerAddress = 16;
    private const double ChurnSeconds = 4;
    private const double EverySeconds = 0.1;

    [Fact]
    public void A_browser_that_takes_less_than_the_rooms_change_hears_less_often_and_stays_up_to_date()
    {
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), new(), NullLogger.Instance, threads: 2);
        using var line = new LossyLine(relay.Port) { Delay = TimeSpan.FromMilliseconds(40) };
        var owners = Enumerable
            .Range(0, Rooms / PerAddress)
            .Select(address => new Swarm(new IPAddress([127, 0, 2, (byte)(address + 1)]), relay.Port))
            .ToList();
        using var browser = new Speaker(line.Port, "browser").Says(new Request.JoinLobby());
        try
        {
            for (int i = 0; i < owners.Count; i++)
            {
                // A copy for each turn, since a lambda that captured i would see it move on.
                // Address 3 and seat 5 give Room 53.
                int address = i;
                owners[i].Add(PerAddress, seat => Create($"Room {address * PerAddress + seat}"));
            }
            Serve(owners, () => owners.Sum(swarm => swarm.Seated) == Rooms, TimeSpan.FromSeconds(30));
            Speaker.Until([browser], () => RoomsSeen(browser).Count == Rooms);

            var dice = new Random(6);
            var clock = Stopwatch.StartNew();
            int round = 0;
            for (; clock.Elapsed.TotalSeconds < ChurnSeconds; round++)
            {
                // One round carries 208 banners of 960 bytes, about 200 kB, and a round is due
                // every tenth of a second.
                owners.ForEach(swarm => swarm.Say(_ => Change(dice, round)));
                // The end of a round is reckoned from the start of the clock, so one slow round
                // does not delay the schedule of the rest.
                Serve(owners, () => clock.Elapsed.TotalSeconds >= (round + 1) * EverySeconds, TimeSpan.FromSeconds(1));
                browser.Listen();
            }
            // Counted before the browser may catch up, so that it covers the churn alone. The loop
            // leaves round one past the last value sent, hence the round - 1 below.
            int heardWhileChurning = browser.Heard<Notice.RoomsChanged>().Count;

            // Once the rooms are still, the browser soon sees each as it last was.
            Speaker.Until(
                [browser],
                () =>
                    browser.Ended is not null
                    || RoomsSeen(browser)
                        .Values.All(listing => listing.Properties.GetValueOrDefault("round").AsInt() == round - 1),
                TimeSpan.FromSeconds(10)
            );
            Assert.Null(browser.Ended);
            Assert.Equal(Rooms, RoomsSeen(browser).Count);
            Assert.True(heardWhileChurning >= 2, $"{heardWhileChurning} changes heard while churning");
        }
        finally
        {
            owners.ForEach(swarm => swarm.Dispose());
        }
    }

    private static Request Create(string name) =>
        new Request.CreateRoom(name, 8, true, true, [], ["banner", "round"], [], []);

    // Nearly all of what a room may show the lobby.
    private static Request Change(Random dice, int round)
    {
        var banner = new byte[960];
        dice.NextBytes(banner);
        return new Request.SetProperties(
            0,
            new()
            {
                ["banner"] = new WireValue(MessagePackSerializer.Serialize(banner)),
                ["round"] = WireValue.Of(round),
            },
            [],
            0
        );
    }

    /// <summary>
    /// Polls until the condition holds or the time is up, and returns without telling which, so
    /// what follows must check the outcome.
    /// </summary>
    private static void Serve(List<Swarm> swarms, Func<bool> until, TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (!until() && DateTime.UtcNow < deadline)
        {
            swarms.ForEach(swarm => swarm.Poll());
            Thread.Sleep(2);
        }
    }

    /// <summary>Each room's latest listing as the browser heard it.</summary>
    private static Dictionary<string, RoomSummary> RoomsSeen(Speaker browser)
    {
        // Replays the notices in the order heard, so that a later listing replaces an earlier one
        // and a removal takes the room out.
        var seen = new Dictionary<string, RoomSummary>();
        foreach (var notice in browser.Notices)
        {
            var listings = notice switch
            {
                Notice.LobbyJoined joined => joined.Rooms,
                Notice.RoomsChanged changed => changed.Rooms,
                _ => [],
            };
            foreach (var listing in listings)
            {
                if (listing.IsRemoved)
                    seen.Remove(listing.Name);
                else
                    seen[listing.Name] = listing;
            }
        }
        return seen;
    }
}
