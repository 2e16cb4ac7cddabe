using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>
/// One address that tries to take every seat of a relay, by connecting or by sending one captured connect request
/// again from many ports. The clients send from addresses of 127.0.0.0/8 other than the relay's, as strangers would.
/// </summary>
public sealed class CrowdedDoorTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void One_address_takes_only_its_share_of_seats_however_fast_it_comes_and_a_newcomer_is_seated()
    {
        var options = new HubOptions { MaxClients = 48 };
        using var relay = new RelayServer(new(IPAddress.Loopback, 0), options, NullLogger.Instance, threads: 2);

        // Slowly enough for the attempts to pass, so that only the count of connections stops them.
        using var patient = new Swarm(Address(2), relay.Port);
        for (int wave = 0; wave < 5; wave++)
        {
            patient.Add(8);
            patient.Serve(() => false, TimeSpan.FromSeconds(1));
        }
        Assert.True(patient.Serve(() => patient.Seated + patient.Ended == 40, Patience));
        Assert.Equal(
            (options.ClientsPerAddress, 40 - options.ClientsPerAddress),
            (patient.Seated, patient.Told(DisconnectCause.RelayFull))
        );

        // All at once: most are refused for their haste before the count matters.
        using var hasty = new Swarm(Address(3), relay.Port);
        hasty.Add(40);
        Assert.True(hasty.Serve(() => hasty.Seated + hasty.Ended == 40, Patience));
        Assert.InRange(hasty.Seated, 1, options.ClientsPerAddress);
        Assert.True(hasty.Told(DisconnectCause.TooMuchTraffic) >= 40 - options.ConnectsPerSecond - 1);

        using var newcomer = new Speaker(relay.Port, "newcomer", from: Address(4));
        Speaker.Until([newcomer], () => newcomer.Heard<Notice.Welcome>().Count == 1 || newcomer.Ended is not null);
        Assert.Null(newcomer.Ended);
    }

    [Fact]
    public void A_connect_request_sent_again_from_other_ports_or_addresses_takes_no_seat()
    {
        var (captured, port) = Swarm.CaptureConnectRequest(Address(5));
        using var relay = new RelayServer(new(IPAddress.Loopback, port), new(), NullLogger.Instance, threads: 2);
        using (var first = new Replayer([Address(5)]))
        {
            first.SendAll(captured, relay.Port);
            Assert.True(SpinWait.SpinUntil(() => relay.ClientCount == 1, Patience));
        }

        using var samePlace = new Replayer(Enumerable.Repeat(Address(5), 100));
        using var elsewhere = new Replayer(Enumerable.Range(10, 100).Select(Address));
        samePlace.SendAll(captured, relay.Port);
        elsewhere.SendAll(captured, relay.Port);
        using var newcomer = new Speaker(relay.Port, "newcomer", from: Address(6));
        Speaker.Until([newcomer], () => newcomer.Heard<Notice.Welcome>().Count == 1 || newcomer.Ended is not null);

        Assert.Null(newcomer.Ended);
        // The newcomer, and the first copy unless the transport has already given up on its silence.
        Assert.InRange(relay.ClientCount, 1, 2);
        Assert.Equal(0, elsewhere.Answered());
    }

    private static IPAddress Address(int last) => new([127, 0, 0, (byte)last]);
}
