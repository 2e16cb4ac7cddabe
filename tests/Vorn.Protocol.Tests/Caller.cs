/*
 * Wraps one link in memory: Says encodes and sends requests, and Listen moves what has arrived
 * into the lists. Seat, Refusal and Heard read from those notices, so they are only as fresh as
 * the last Listen.
 */
namespace Vorn.Protocol.Tests;

/// <summary>One client of an <see cref="Exchange"/>, which keeps all that it has heard.</summary>
internal sealed class Caller(MemoryLink link)
{
    private readonly WireWriter writer = new();

    public MemoryLink Link => link;

    public List<Notice> Notices { get; } = [];

    /// <summary>Every message as it arrived.</summary>
    public List<byte[]> Received { get; } = [];

    /// <summary>
    /// The latest seat counts; before the first Joined this throws.
    /// </summary>
    public Notice.Joined Seat => Heard<Notice.Joined>()[^1];

    public int FirstView => ViewIds.FirstOf(Seat.ViewBlock);

    public JoinFailure? Refusal => Heard<Notice.JoinRefused>().LastOrDefault()?.Reason;

    public List<T> Heard<T>() => [.. Notices.OfType<T>()];

    public Caller Says(params Request[] requests)
    {
        foreach (var request in requests)
            link.Send(writer.Encode(request), request.IsReliable);
        return this;
    }

    public void Listen()
    {
        while (link.Receive() is { } message)
        {
            Received.Add(message);
            Notices.Add(NoticeCodec.Decode(message));
        }
    }
}
