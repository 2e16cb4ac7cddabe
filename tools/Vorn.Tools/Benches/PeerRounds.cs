using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.Tools;

/// <summary>
/// Rounds of the window bench and of other games, one after another on the same display. On a computer whose speed
/// moves from minute to minute, only figures taken side by side make a fair ratio. Every program, this one included,
/// runs as a process of its own, so that peak memory is measured the same way for all.
/// </summary>
internal static class PeerRounds
{
    public static int Run(string[] ownArguments, string[] peerNames, int rounds)
    {
        List<PeerGame> peers = [];
        foreach (var name in peerNames)
        {
            if (PeerGame.Named(name) is not { } peer)
            {
                Console.Error.WriteLine(
                    $"No peer is called {name}: {string.Join(", ", PeerGame.All.Select(p => p.Name))}."
                );
                return 2;
            }
            if (!peer.IsInstalled)
            {
                Console.Error.WriteLine($"{name} is not installed at {peer.Program}.");
                return 2;
            }
            peers.Add(peer);
        }

        List<JsonObject> own = [];
        var theirs = peers.ToDictionary(peer => peer, _ => new List<PeerGame.Measured>());
        List<double> loads = [Figures.Load()];
        for (var round = 0; round < rounds; round++)
        {
            if (RunOwn(ownArguments) is not { } figures)
                return 1;
            own.Add(figures);
            var (width, height) = ((int)figures["width"]!, (int)figures["height"]!);
            foreach (var peer in peers)
            {
                var measured = peer.Measure(width, height);
                if (measured.Error is { } error)
                {
                    Console.Error.WriteLine(error);
                    return 1;
                }
                theirs[peer].Add(measured);
            }
            loads.Add(Figures.Load());
        }

        var ownFps = own.Select(figures => (double)figures["fps"]!).ToArray();
        var ownPeak = own.Select(figures => (double)figures["peakMb"]!).ToArray();
        var summary = new JsonObject();
        // Every figure of this game's runs, one value a round; the window's size once.
        foreach (var (key, _) in own[0])
        {
            summary[key] = key is "width" or "height"
                ? own[0][key]!.DeepClone()
                : Array(own.Select(figures => (double)figures[key]!));
        }
        summary["load"] = Array(loads);
        foreach (var (peer, measured) in theirs)
        {
            var (fps, peak) = (measured.Select(m => m.Fps).ToArray(), measured.Select(m => m.PeakMb).ToArray());
            summary[peer.Name] = new JsonObject
            {
                ["fps"] = Array(fps),
                ["peakMb"] = Array(peak),
                // Each round against the peer's run beside it, then the mean of those.
                ["fpsRatio"] = Math.Round(ownFps.Zip(fps, (a, b) => a / b).Average(), 2),
                ["memoryRatio"] = Math.Round(ownPeak.Zip(peak, (a, b) => a / b).Average(), 2),
            };
        }
        Console.WriteLine(summary.ToJsonString());
        return 0;
    }

    /// <summary>This tool again, in a process of its own, under the same timer as the peers.</summary>
    private static JsonObject? RunOwn(string[] arguments)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        string[] prefix =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];
        var (text, peakMb) = PeerGame.Timed(program, [.. prefix, .. arguments]);
        var line = text.Split('\n').LastOrDefault(line => line.StartsWith('{'));
        if (line is null || JsonNode.Parse(line) is not JsonObject figures)
        {
            Console.Error.WriteLine($"The window bench printed no figures: {text}");
            return null;
        }
        // The timer's figure, as for the peers; the bench's own is the same measure read from inside.
        figures["peakMb"] = peakMb;
        return figures;
    }

    private static JsonArray Array(IEnumerable<double> values) =>
        [.. values.Select(value => (JsonNode)JsonValue.Create(value))];
}
