using System.Diagnostics;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Vorn.Relay;

/// <summary>
/// Takes what the transport has to say into the relay's log. Any stranger can make it complain, once for each
/// datagram, so it passes on a few lines a minute and counts the rest in the next one that it passes.
/// </summary>
internal sealed class TransportLog(ILogger log) : INetLogger
{
    private const int LinesAMinute = 10;

    private readonly Lock gate = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double spent;
    private double lastSeconds;
    private long untold;

    /// <summary>Sends the transport's messages, from every socket in this program, to the log.</summary>
    public static void Route(ILogger log) => NetDebug.Logger = new TransportLog(log);

    public void WriteNet(NetLogLevel level, string format, params object[] args)
    {
        long leftOut;
        lock (gate)
        {
            double now = clock.Elapsed.TotalSeconds;
            spent = Math.Max(0, spent - (now - lastSeconds) * LinesAMinute / 60.0);
            lastSeconds = now;
            if (spent + 1 > LinesAMinute)
            {
                untold++;
                return;
            }
            spent++;
            (leftOut, untold) = (untold, 0);
        }
        log.Log(
            level switch
            {
                NetLogLevel.Trace => LogLevel.Trace,
                NetLogLevel.Info => LogLevel.Debug,
                // What the transport calls an error is most often a stranger's datagram, not the relay's fault.
                _ => LogLevel.Warning,
            },
            "The transport says: {Text} ({LeftOut} such messages left out before this one)",
            Format(format, args),
            leftOut
        );
    }

    private static string Format(string format, object[] args)
    {
        try
        {
            return args.Length == 0 ? format : string.Format(format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
