namespace Vorn.Protocol;

/// <summary>What the hub knows of one connected client.</summary>
public sealed class Connection
{
    private readonly WireWriter writer;

    internal Connection(IPeer peer, WireWriter writer, HubOptions options, double now)
    {
        this.writer = writer;
        Peer = peer;
        OpenedAt = now;
        Messages = new(options.MessagesPerSecond);
        Bytes = new(options.BytesPerSecond);
    }

    public IPeer Peer { get; }

    internal double OpenedAt { get; }
    internal Allowance Messages { get; }
    internal Allowance Bytes { get; }

    /// <summary>Null until the client has said hello.</summary>
    internal Lobby? Lobby { get; set; }
    internal bool IsChat { get; set; }
    internal string UserId { get; set; } = "";

    /// <summary>What proves the profile behind the user id. Never logged.</summary>
    internal byte[] Secret { get; set; } = [];
    internal string NickName { get; set; } = "";
    internal WireTable Properties { get; set; } = [];
    internal Member? Member { get; set; }

    internal void Send(Notice notice) => Peer.Send(writer.Encode(notice), notice.IsReliable);

    /// <summary>Encodes once for any number of listeners.</summary>
    internal static void Broadcast(IEnumerable<Connection> listeners, Notice notice, Connection? except = null)
    {
        ReadOnlySpan<byte> message = [];
        foreach (var listener in listeners)
        {
            if (listener == except)
                continue;
            if (message.IsEmpty)
                message = listener.writer.Encode(notice);
            listener.Peer.Send(message, notice.IsReliable);
        }
    }
}
