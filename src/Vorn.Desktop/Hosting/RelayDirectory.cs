using System.Net;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;
using Vorn.Protocol;
using Vorn.Relay;

namespace Vorn.Desktop;

/// <summary>Knows where each region's relay is. With none configured it uses this computer's, or becomes that relay.</summary>
internal sealed class RelayDirectory : IDisposable
{
    private readonly Dictionary<string, RelayAddress> regions = new(StringComparer.OrdinalIgnoreCase);
    private readonly RelayAddress? fallback;
    private readonly int localPort;
    private RelayServer? ownRelay;

    /// <exception cref="FormatException">An address or the port is malformed.</exception>
    public RelayDirectory(IConfiguration configuration)
    {
        foreach (var region in configuration.GetSection("Regions").GetChildren())
        {
            if (region.Value is { Length: > 0 } address)
                regions[region.Key] = RelayAddress.Parse(address);
        }
        if (configuration["Relay"] is { Length: > 0 } relay)
            fallback = RelayAddress.Parse(relay);
        if (configuration["LocalPort"] is not { Length: > 0 } text)
            localPort = RelayAddress.DefaultPort;
        else
            localPort = ushort.TryParse(text, out var port)
                ? port
                : throw new FormatException($"'{text}' is not a port.");
    }

    public RelayAddress Find(string region) =>
        regions.TryGetValue(region, out var address) ? address : fallback ?? OnThisComputer();

    public void Dispose() => ownRelay?.Dispose();

    // Tried at every connection: the game that was the relay until now may have quit.
    private RelayAddress OnThisComputer()
    {
        try
        {
            ownRelay ??= new(new(IPAddress.Loopback, localPort), new(), NullLogger.Instance);
        }
        catch (IOException)
        {
            Log.Info($"Port {localPort} is taken: using the relay that runs there.");
        }
        return RelayAddress.ThisComputer with { Port = ownRelay?.Port ?? localPort };
    }
}
