using System.Buffers.Binary;
using System.Net;

namespace Vorn.Relay;

/// <summary>
/// Decides on each connect request before the transport makes anything of it: so many connections and so many
/// attempts a second from one address, and never a second seat for the same <see cref="ConnectToken"/>.
/// </summary>
internal sealed class Doorway(HubOptions options, Func<double> clock)
{
    // A token is remembered much longer than a connection that never speaks can last; the cap bounds the memory that
    // a flood of new tokens can take, and forgets the oldest first.
    private const double TokenSeconds = 600;
    private const int MostTokens = 100_000;

    // An address's count of attempts runs out within a little more than a second; the table of them is swept that
    // often, and past its cap an address new to it goes uncounted, so that forged sources cannot grow it without end.
    private const double SweepSeconds = 1;
    private const int MostAddresses = 100_000;

    private readonly Dictionary<IPAddress, int> open = [];
    private readonly Dictionary<IPAddress, (double Spent, double At)> attempts = [];
    private readonly HashSet<UInt128> tokens = [];
    private readonly Queue<(UInt128 Token, double At)> byAge = [];
    private double nextSweep;

    public enum Verdict
    {
        Admit,

        /// <summary>Sent again: answered with nothing, since the request may not be from where it says.</summary>
        Ignore,
        TooFast,
        Full,
        Stranger,
    }

    public Verdict Judge(IPAddress address, ReadOnlySpan<byte> data, bool hubIsFull)
    {
        double now = clock();
        Sweep(now);
        bool known = attempts.TryGetValue(address, out var counted);
        if (known || attempts.Count < MostAddresses)
        {
            // Refused attempts count too, but only up to a little more than the allowance, so that an address that
            // stops is let in again within a second.
            var (spent, at) = known ? counted : (0, now);
            spent = Math.Min(
                Math.Max(0, spent - (now - at) * options.ConnectsPerSecond) + 1,
                options.ConnectsPerSecond + 1
            );
            attempts[address] = (spent, now);
            if (spent > options.ConnectsPerSecond)
                return Verdict.TooFast;
        }
        if (data.Length != ConnectToken.Size)
            return Verdict.Stranger;
        var token = BinaryPrimitives.ReadUInt128LittleEndian(data);
        if (tokens.Contains(token))
            return Verdict.Ignore;
        if (hubIsFull || open.GetValueOrDefault(address) >= options.ClientsPerAddress)
            return Verdict.Full;

        tokens.Add(token);
        byAge.Enqueue((token, now));
        if (byAge.Count > MostTokens)
            tokens.Remove(byAge.Dequeue().Token);
        open[address] = open.GetValueOrDefault(address) + 1;
        return Verdict.Admit;
    }

    /// <summary>A connection that <see cref="Judge"/> admitted has ended.</summary>
    public void Closed(IPAddress address)
    {
        if (open.GetValueOrDefault(address) is var count and > 1)
            open[address] = count - 1;
        else
            open.Remove(address);
    }

    private void Sweep(double now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + SweepSeconds;
        while (byAge.TryPeek(out var oldest) && now - oldest.At > TokenSeconds)
            tokens.Remove(byAge.Dequeue().Token);
        foreach (var (address, (spent, at)) in attempts)
        {
            if (spent - (now - at) * options.ConnectsPerSecond <= 0)
                attempts.Remove(address);
        }
    }
}
