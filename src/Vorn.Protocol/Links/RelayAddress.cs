namespace Vorn.Protocol;

/// <summary>Where a relay listens.</summary>
public readonly record struct RelayAddress(string Host, int Port)
{
    public const int DefaultPort = 28477;

    public static RelayAddress ThisComputer => new("127.0.0.1", DefaultPort);

    /// <summary>Reads <c>host</c>, <c>host:port</c> or <c>[v6 address]:port</c>.</summary>
    /// <exception cref="FormatException">The text is none of these.</exception>
    public static RelayAddress Parse(string text) =>
        Uri.TryCreate($"udp://{text.Trim()}", UriKind.Absolute, out var uri)
        && uri is { Host.Length: > 0, Port: not 0, PathAndQuery: "/" }
            ? new(uri.IdnHost, uri.Port < 0 ? DefaultPort : uri.Port)
            : throw new FormatException($"'{text}' is not a relay address; expected host:port.");

    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";
}
