namespace Vorn.Protocol;

/// <summary>What the hub knows of one connected client.</summary>
public sealed class Connection
{
    // Each thread encodes into a buffer of its own, since rooms are served on several at once.
    [ThreadStatic]
    private static WireWriter? writer;

    private volatile bool isOpen = true;

    internal Connection(IPeer peer, HubOptions options, double now)
    {
        Peer = peer;
        OpenedAt = now;
        Messages = new(options.MessagesPerSecond);
        Bytes = new(options.BytesPerSecond);
    }

    public IPeer Peer { get; }

    internal double OpenedAt { get; }

    /// <summary>Until the hub forgets it. Read without the hub's gate, to drop late messages early.</summary>
    internal bool IsOpen
    {
        get => isOpen;
        set => isOpen = value;
    }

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

    private static WireWriter Writer => writer ??= new();

    internal void Send(Notice notice) => Peer.Send(Writer.Encode(notice), notice.IsReliable);

    /// <summary>Encodes once for any number of listeners.</summary>
    internal static void Broadcast(IEnumerable<Connection> listeners, Notice notice, Connection? except = null)
    {
        ReadOnlySpan<byte> message = [];
        foreach (var listener in listeners)
        {
            if (listener == except)
                continue;
            if (message.IsEmpty)
                message = Writer.Encode(notice);
            listener.Peer.Send(message, notice.IsReliable);
        }
    }
}
