namespace Vorn.Net;

/// <summary>The last few states of one value, played back just late enough that there is nearly always a next one.</summary>
internal sealed class Snapshots<T>
    where T : struct
{
    private const int Kept = 8;

    // One interval to have a state on either side, and half of one for jitter.
    private const double Cushion = 1.5 * NetObjects.StateInterval;
    private const double LagEasing = 0.1;

    private readonly List<(double Time, T Value)> states = new(Kept);
    private double lag;

    public bool IsEmpty => states.Count == 0;

    public T Newest => states[^1].Value;

    public void Clear() => states.Clear();

    public void Add(T value, double sentAt)
    {
        if (!IsEmpty && sentAt < states[^1].Time)
            return;
        double travel = Network.ServerTime - sentAt;
        lag = IsEmpty ? travel : lag + (travel - lag) * LagEasing;

        // Two states that the relay stamped together would make a step of no length.
        if (!IsEmpty && sentAt - states[^1].Time < NetObjects.StateInterval / 4)
            states.RemoveAt(states.Count - 1);
        if (states.Count == Kept)
            states.RemoveAt(0);
        states.Add((sentAt, value));
    }

    /// <summary>The states around the moment to show. Past the newest, <c>Share</c> goes on above 1.</summary>
    public (T From, T To, float Share, float Seconds) Read()
    {
        double now = Network.ServerTime - lag - Cushion;
        if (states.Count == 1 || now <= states[0].Time)
            return (states[0].Value, states[0].Value, 0, 0);

        int next = 1;
        while (next < states.Count - 1 && states[next].Time < now)
            next++;
        var (from, to) = (states[next - 1], states[next]);
        double seconds = to.Time - from.Time;
        return (from.Value, to.Value, (float)((now - from.Time) / seconds), (float)seconds);
    }
}
