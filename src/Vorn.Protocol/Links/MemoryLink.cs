/*
 * Simulates one client's connection in memory, with delay and loss, on the relay's clock. Send
 * queues into the up lane, and MemoryRelay.Tick calls FeedHub to hand the hub what is due. The
 * hub's answers come back through RelayEnd into the down lane, where Receive takes them. Both ends
 * share the cut, disposed and closed marks, which decide who may still send.
 */
namespace Vorn.Protocol;

/// <summary>Both ends of one connection to a <see cref="MemoryRelay"/>.</summary>
public sealed class MemoryLink : ILink
{
    private const double ResendSeconds = 0.025;

    private readonly MemoryRelay relay;
    private readonly Connection connection;
    private readonly Lane up;
    private readonly Lane down;
    private DisconnectCause? closedBy;
    private double? cutAt;
    private bool disposed;

    internal MemoryLink(MemoryRelay relay, string address)
    {
        this.relay = relay;
        up = new(relay);
        down = new(relay);
        connection = relay.Hub.Open(new RelayEnd(this, address));
    }

    public double Now => relay.Clock();

    public int RoundTripMs => (int)Math.Round(relay.Delay * 2000);

    /// <summary>
    /// Messages still in flight count too, so the cause stays hidden until Receive has taken the
    /// last one.
    /// </summary>
    public DisconnectCause? Ended => down.IsEmpty ? closedBy : null;

    internal bool IsFinished => closedBy is not null;

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (cutAt is null && closedBy is null && !disposed)
            up.Add(message, reliable);
    }

    public byte[]? Receive() => down.Take();

    /// <summary>Pulls the cable: nothing more gets through, and both ends find out only by the silence.</summary>
    public void Cut() => cutAt ??= Now;

    public void Dispose() => disposed = true;

    internal void FeedHub()
    {
        while (up.Take() is { } message)
            relay.Hub.Receive(connection, message);

        // Tested after the lane is drained, so a disposed link goes only once its last messages
        // have reached the hub. A cut link waits out the silence, disposed or not.
        if (cutAt is null ? disposed && up.IsEmpty : Now - cutAt > Limits.SilenceSeconds)
        {
            relay.Hub.Remove(connection);
            closedBy ??= DisconnectCause.ConnectionLost;
        }
    }

    private sealed class RelayEnd(MemoryLink link, string address) : IPeer
    {
        public string Address => address;

        public void Send(ReadOnlySpan<byte> message, bool reliable)
        {
            if (link.cutAt is null && !link.disposed)
                link.down.Add(message, reliable);
        }

        public void Close(DisconnectCause cause) => link.closedBy ??= cause;
    }

    /// <summary>One direction. A late reliable message holds up the reliable ones behind it, but no others.</summary>
    private sealed class Lane(MemoryRelay relay)
    {
        private readonly PriorityQueue<byte[], (double Due, long Order)> inFlight = new();
        private double lastReliableDue;
        private long sent;

        public bool IsEmpty => inFlight.Count == 0;

        public void Add(ReadOnlySpan<byte> message, bool reliable)
        {
            double due = relay.Clock() + relay.Delay;
            while (relay.Loss > 0 && relay.Dice.NextDouble() < relay.Loss)
            {
                if (!reliable)
                    return;
                // With a Delay of 0.05, one loss adds 0.125, so the message is due in 0.175
                // seconds.
                due += 2 * relay.Delay + ResendSeconds;
            }
            // No reliable message falls due before the one ahead of it, which keeps them in order.
            if (reliable)
                due = lastReliableDue = Math.Max(due, lastReliableDue);
            // The count settles equal due times, for which PriorityQueue promises no order.
            inFlight.Enqueue(message.ToArray(), (due, sent++));
        }

        public byte[]? Take() =>
            inFlight.TryPeek(out _, out var next) && next.Due <= relay.Clock() ? inFlight.Dequeue() : null;
    }
}
