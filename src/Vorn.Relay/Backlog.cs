namespace Vorn.Relay;

/// <summary>
/// The reliable pieces that wait in the transport for one client until it acknowledges them, each put down to the
/// client whose message made the relay send it, or to nobody when the relay sent it of its own accord. So the relay
/// can tell a client that does not keep up from a sender that gives it more than it can take.
/// </summary>
/// <remarks>
/// The transport says only how many wait, and hands them on in the order sent; so the oldest here are taken to be
/// the ones that have gone, which is right but for the few in flight.
/// </remarks>
internal sealed class Backlog<TSender>
    where TSender : class
{
    private readonly Queue<(double At, TSender? From, int Pieces)> queued = new();
    private readonly Dictionary<TSender, int> bySender = [];

    // Of the oldest entry, the pieces already gone.
    private int goneOfOldest;

    public int Pieces { get; private set; }

    public IEnumerable<TSender> Senders => bySender.Keys;

    /// <returns>How many pieces from this sender now wait.</returns>
    public int Add(double now, TSender? from, int pieces)
    {
        queued.Enqueue((now, from, pieces));
        Pieces += pieces;
        if (from is null)
            return 0;
        return bySender[from] = bySender.GetValueOrDefault(from) + pieces;
    }

    /// <summary>Forgets what has gone, telling <paramref name="lessFrom"/> of each sender whose share shrank.</summary>
    public void Settle<TState>(int stillWaiting, TState state, Action<TState, TSender, int> lessFrom)
    {
        while (Pieces > stillWaiting && queued.TryPeek(out var oldest))
        {
            int gone = Math.Min(oldest.Pieces - goneOfOldest, Pieces - stillWaiting);
            Pieces -= gone;
            goneOfOldest += gone;
            if (goneOfOldest == oldest.Pieces)
            {
                queued.Dequeue();
                goneOfOldest = 0;
            }
            if (oldest.From is not { } sender)
                continue;
            int left = bySender[sender] - gone;
            if (left > 0)
                bySender[sender] = left;
            else
                bySender.Remove(sender);
            lessFrom(state, sender, left);
        }
    }

    /// <summary>When the oldest piece that another client caused was sent, if any waits.</summary>
    /// <param name="self">The client that this backlog is for: it is held back, not waited for, when it asks much.</param>
    public double? OldestFromOthers(TSender self)
    {
        foreach (var (at, from, _) in queued)
        {
            if (from is not null && from != self)
                return at;
        }
        return null;
    }
}
