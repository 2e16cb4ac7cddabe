using System.CommandLine;

namespace Vorn.Tools;

/// <summary>The benchmarks. Each ends with one line of JSON.</summary>
internal static class BenchCommand
{
    public static Command Create() =>
        new("bench", "Measures the game or the relay.")
        {
            RelayBench.Create(),
            SimBench.Create(),
            WindowBench.Create(),
        };
}
