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
        var server = Start(port: 0, maxClients: 1);
        using var first = Greet(server);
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

    private static RelayServer Start(int port, int maxClients = 8) =>
        new(new IPEndPoint(IPAddress.Loopback, port), new() { MaxClients = maxClients }, NullLogger.Instance);

    private static UdpLink Greet(RelayServer server)
    {
        var link = new UdpLink(RelayAddress.ThisComputer with { Port = server.Port });
        link.Send(new WireWriter().Encode(new Request.Hello("test", "1", "", false)), reliable: true);
        return link;
    }

    private static DisconnectCause? EndOf(UdpLink link)
    {
        SpinWait.SpinUntil(() => link.Receive() is null && link.Ended is not null, Patience);
        return link.Ended;
    }
}
