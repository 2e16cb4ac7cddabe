using System.Diagnostics;
using System.Text.Json;

namespace Vorn.Tools;

/// <summary>The arithmetic and the last line that the measuring tools share.</summary>
internal static class Figures
{
    private const double Megabyte = 1024 * 1024;

    public static double Megabytes(long bytes) => Math.Round(bytes / Megabyte, 1);

    public static double PeakMb(Process process)
    {
        process.Refresh();
        return Megabytes(process.PeakWorkingSet64);
    }

    public static double P99(List<float> samples)
    {
        samples.Sort();
        return samples.Count == 0 ? 0 : Math.Round(samples[(int)(samples.Count * 0.99)], 2);
    }

    /// <summary>The computer's load average over the last minute, or 0 where the system does not tell it.</summary>
    public static double Load()
    {
        const string LoadFile = "/proc/loadavg";
        if (!File.Exists(LoadFile))
            return 0;
        var first = File.ReadAllText(LoadFile).Split(' ')[0];
        return double.TryParse(first, System.Globalization.CultureInfo.InvariantCulture, out var load) ? load : 0;
    }

    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures));
}
