namespace Vorn.Net;

/// <summary>A link that speaks requests and notices, and keeps the relay's time.</summary>
internal sealed class RelayChannel(ILink link) : IDisposable
{
    private const double SampleSeconds = 1;

    // The quickest round trip gives the truest reading; its standing fades so that drift is followed.
    private const double FadePerSample = 0.002;

    private readonly WireWriter writer = new();
    private Traffic traffic;
    private double offset;
    private double bestRoundTrip = double.MaxValue;
    private double nextSample = double.MaxValue;
    private double latestTime = double.MinValue;

    public ILink Link => link;

    public Traffic Traffic => traffic with { PacketsIn = link.Packets.In, PacketsOut = link.Packets.Out };

    /// <summary>The relay's clock as estimated here. A correction never turns it back.</summary>
    public double RelayTime => latestTime = Math.Max(latestTime, link.Now + offset);

    public void Send(Request request)
    {
        var message = writer.Encode(request);
        traffic.MessagesOut++;
        traffic.BytesOut += message.Length;
        link.Send(message, request.IsReliable);
    }

    public void KeepTime()
    {
        if (link.Now < nextSample)
            return;
        nextSample = link.Now + SampleSeconds;
        Send(new Request.AskTime(link.Now));
    }

    /// <summary>The next notice that has arrived and can be read, or null.</summary>
    public Notice? Receive()
    {
        while (link.Receive() is { } message)
        {
            traffic.MessagesIn++;
            traffic.BytesIn += message.Length;
            switch (Decode(message))
            {
                case Notice.TimeAnswer answer:
                    Sample(answer);
                    break;
                case Notice.Welcome welcome:
                    (offset, nextSample) = (welcome.RelayTime - link.Now, link.Now);
                    return welcome;
                case { } notice:
                    return notice;
            }
        }
        return null;
    }

    public void Dispose()
    {
        Send(new Request.Goodbye());
        link.Dispose();
    }

    private void Sample(Notice.TimeAnswer answer)
    {
        double roundTrip = link.Now - answer.ClientTime;
        bestRoundTrip += FadePerSample;
        if (roundTrip <= bestRoundTrip)
            (bestRoundTrip, offset) = (roundTrip, answer.RelayTime + roundTrip / 2 - link.Now);
    }

    private static Notice? Decode(byte[] message)
    {
        try
        {
            return NoticeCodec.Decode(message);
        }
        catch (ProtocolException error)
        {
            Log.Warning($"Dropped a message from the relay: {error.Message}.");
            return null;
        }
    }
}
