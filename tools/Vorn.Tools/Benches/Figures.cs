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

    public static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures));
}
