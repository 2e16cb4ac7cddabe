using Microsoft.Extensions.Logging;
using Vorn.Engine.UI;

namespace Vorn.Engine;

public sealed record LogEntry(LogLevel Level, string Message, Exception? Error)
{
    public override string ToString() => Error is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Error}";
}

/// <summary>
/// The game's log. The host decides where it goes. A source, such as a component, is named after the message.
/// A line is plain text: what a message would show on the screen, without the tags that style it there.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message, object? source = null) => Write(LogLevel.Information, message, source);

    public static void Warning(string message, object? source = null) => Write(LogLevel.Warning, message, source);

    public static void Error(string message, object? source = null) => Write(LogLevel.Error, message, source);

    public static void Exception(Exception error, object? source = null) =>
        Write(LogLevel.Error, error.Message, source, error);

    private static void Write(LogLevel level, string message, object? source, Exception? error = null) =>
        Written?.Invoke(new LogEntry(level, RichText.Plain(source is null ? message : $"{message} ({source})"), error));
}
