/*
 * Runs RelayServer inside the test process on loopback and checks which cause a client is given
 * when its link ends, that a port clash is reported to the caller, and what the meter counts.
 * Greet opens a link and sends a hello without waiting for the answer; EndOf drains a link until
 * it has ended and returns the cause. The meter test uses Speaker clients instead and gathers
 * measurements by instrument name.
 */
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Net;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

public sealed class RelayServerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_full_relay_and_a_stopping_one_tell_their_clients()
    {
        // Held without using, since the test disposes the server midway to see the remaining
        // client told.
        var server = Start(port: 0, maxClients: 1);
        using var first = Greet(server);
        // Waiting for an answer here lets the first client take the only seat before the second
        // one asks.
        Assert.True(SpinWait.SpinUntil(() => first.Receive() is not null, Patience));

        using var second = Greet(server);
        Assert.Equal(DisconnectCause.RelayFull, EndOf(second));

        server.Dispose();
        Assert.Equal(DisconnectCause.RelayStopped, EndOf(first));
    }

    [Fact]
    public void A_port_in_use_is_named()
    {
        using var server = Start(port: 0);
        Assert.Contains($"{server.Port}", Assert.Throws<IOException>(() => Start(server.Port)).Message);
    }

    [Fact]
    public void A_relay_that_is_not_there_is_named_unreachable()
    {
        // This socket holds the port but never reads or answers, so the hello gets no reply.
        using var nobody = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var link = new UdpLink(
            RelayAddress.ThisComputer with
            {
                Port = ((IPEndPoint)nobody.Client.LocalEndPoint!).Port,
            }
        );
        link.Send(new WireWriter().Encode(new Request.Hello("test", "1", "", false)), reliable: true);
        Assert.Equal(DisconnectCause.RelayUnreachable, EndOf(link));
    }

    [Fact]
    public void Its_meter_counts_clients_rooms_messages_drops_and_forwarding()
    {
        var seen = new Dictionary<string, double>();
        using var server = Start(port: 0);
        using var listener = new System.Diagnostics.Metrics.MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            // Other tests run relays at the same time, under the same meter name.
            if (instrument.Meter == server.Meter)
                meters.EnableMeasurementEvents(instrument);
        };
        // A listener passes on measurements only for number types that have a callback, hence one
        // each for long, int and double.
        listener.SetMeasurementEventCallback<long>((instrument, value, _, _) => Add(instrument.Name, value));
        listener.SetMeasurementEventCallback<int>((instrument, value, _, _) => Add(instrument.Name, value));
        listener.SetMeasurementEventCallback<double>((instrument, value, _, _) => Add(instrument.Name, value));
        listener.Start();

        using var host = new Speaker(server.Port, "host");
        host.Says(new Request.CreateRoom("Den", 0, true, true, [], [], [], []));
        using var rude = new Speaker(server.Port, "rude");
        Speaker.Until([host, rude], () => host.Heard<Notice.Joined>().Count == 1 && rude.Notices.Count == 1);
        listener.RecordObservableInstruments();
        // Copied now, because the next recording overwrites both values once rude has been
        // dropped.
        var (clients, rooms) = (Read("vorn.relay.clients"), Read("vorn.relay.rooms"));
        rude.Says(new Request.Hello("test", "1", "again", false));
        Speaker.Until([rude], () => rude.Ended is not null);
        listener.RecordObservableInstruments();

        Assert.Equal((2, 1), (clients, rooms));
        Assert.Equal(1, Read("vorn.relay.clients"));
        Assert.Equal(1, Read("vorn.relay.dropped"));
        // Four messages are certain: a hello from each Speaker's constructor, the host's
        // CreateRoom and rude's second hello.
        Assert.True(Read("vorn.relay.received") >= 4);
        Assert.True(Read("vorn.relay.forwarding") > 0);

        void Add(string name, double value)
        {
            // Clients and rooms are levels, so the newest value replaces the last: 2, then 1,
            // reads as 1. Other instruments add up. Measurements arrive on the thread that records
            // them, hence the lock.
            lock (seen)
                seen[name] = name is "vorn.relay.clients" or "vorn.relay.rooms"
                    ? value
                    : seen.GetValueOrDefault(name) + value;
        }

        double Read(string name)
        {
            lock (seen)
                return seen.GetValueOrDefault(name);
        }
    }

    // Two threads, so that a second socket on the port is in every case here.
    private static RelayServer Start(int port, int maxClients = 8) =>
        new(
            new IPEndPoint(IPAddress.Loopback, port),
            new() { MaxClients = maxClients },
            NullLogger.Instance,
            threads: 2
        );

    private static UdpLink Greet(RelayServer server)
    {
        var link = new UdpLink(RelayAddress.ThisComputer with { Port = server.Port });
        link.Send(new WireWriter().Encode(new Request.Hello("test", "1", "", false)), reliable: true);
        return link;
    }

    private static DisconnectCause? EndOf(UdpLink link)
    {
        // Each turn takes at most one message, so success means that nothing is left to receive;
        // if the time runs out first, the cause may still be null.
        SpinWait.SpinUntil(() => link.Receive() is null && link.Ended is not null, Patience);
        return link.Ended;
    }
}
