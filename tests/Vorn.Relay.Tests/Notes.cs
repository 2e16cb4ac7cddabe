/*
 * Keeps the formatted text of each log entry, whatever its level, and drops the level, event id
 * and scope.
 */
using Microsoft.Extensions.Logging;

namespace Vorn.Relay.Tests;

/// <summary>A log that keeps its lines, for a test to read.</summary>
internal sealed class Notes : ILogger
{
    private readonly List<string> lines = [];

    public List<string> Lines
    {
        get
        {
            // The copy made under the lock lets a caller enumerate it while other threads go on
            // logging.
            lock (lines)
                return [.. lines];
        }
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        lock (lines)
            lines.Add(formatter(state, exception));
    }
}
