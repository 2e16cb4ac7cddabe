using System.Net;
using System.Runtime.CompilerServices;
using Vorn.Net;
using Vorn.Protocol;

namespace Vorn.Relay.Tests;

/// <summary>A client over UDP that speaks the bare protocol and keeps all that it has heard.</summary>
internal sealed class Speaker : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly WireWriter writer = new();
    private readonly UdpLink link;

    /// <param name="from">The address to send from, so that the relay sees this client apart from others.</param>
    public Speaker(
        int port,
        string userId = "",
        int protocol = Request.ProtocolVersion,
        bool forChat = false,
        byte[]? secret = null,
        IPAddress? from = null
    )
    {
        link = new UdpLink(new("127.0.0.1", port), from);
        Address = (from ?? IPAddress.Loopback).ToString();
        Says(new Request.Hello("test", "1", userId, forChat, protocol, secret));
    }

    public string Address { get; }

    public List<Notice> Notices { get; } = [];

    public DisconnectCause? Ended => link.Ended;

    public Notice.Joined Seat => Heard<Notice.Joined>()[^1];

    public int Actor => Seat.Actor;

    public int FirstView => ViewIds.FirstOf(Seat.ViewBlock);

    public List<T> Heard<T>() => [.. Notices.OfType<T>()];

    /// <summary>The room's value of a property as this client last heard it, or nil.</summary>
    public WireValue Latest(string key) =>
        Notices
            .Select(notice =>
                notice switch
                {
                    Notice.Joined joined when joined.Room.Properties.TryGetValue(key, out var value) => value,
                    Notice.PropertiesChanged { Actor: 0 } changed
                        when changed.Changes.TryGetValue(key, out var value) => value,
                    _ => (WireValue?)null,
                }
            )
            .LastOrDefault(value => value is not null)
        ?? WireValue.Nil;

    public Speaker Says(params Request[] requests)
    {
        foreach (var request in requests)
            link.Send(writer.Encode(request), request.IsReliable);
        return this;
    }

    /// <summary>Sends without the transport's guarantees, as a client that does not care may, whatever the request.</summary>
    public Speaker Blurts(Request request)
    {
        link.Send(writer.Encode(request), reliable: false);
        return this;
    }

    public void Listen()
    {
        while (link.Receive() is { } message)
            Notices.Add(NoticeCodec.Decode(message));
    }

    public void Dispose() => link.Dispose();

    /// <summary>Listens with all of them until the condition holds.</summary>
    /// <exception cref="TimeoutException">It did not within the time.</exception>
    public static void Until(
        IEnumerable<Speaker> speakers,
        Func<bool> condition,
        TimeSpan? within = null,
        [CallerArgumentExpression(nameof(condition))] string? description = null
    )
    {
        var deadline = DateTime.UtcNow + (within ?? Patience);
        while (true)
        {
            foreach (var speaker in speakers)
                speaker.Listen();
            if (condition())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Not within {within ?? Patience}: {description}");
            Thread.Sleep(5);
        }
    }
}
