namespace Vorn.Relay;

/// <summary>How long messages waited, in buckets of a twentieth of a millisecond, for a percentile without a list.</summary>
internal sealed class Waits
{
    private const double BucketMs = 0.05;
    private const int Buckets = 4000;

    private readonly long[] counts = new long[Buckets + 1];

    public long Count { get; private set; }

    public double LongestMs { get; private set; }

    public void Add(double ms, long messages)
    {
        counts[Math.Clamp((int)(ms / BucketMs), 0, Buckets)] += messages;
        Count += messages;
        LongestMs = Math.Max(LongestMs, ms);
    }

    /// <summary>The upper edge of the bucket that holds the share, or the longest wait if that is less.</summary>
    public double Percentile(double share)
    {
        long wanted = (long)Math.Ceiling(Count * share);
        long seen = 0;
        for (int bucket = 0; bucket < Buckets && Count > 0; bucket++)
        {
            seen += counts[bucket];
            if (seen >= wanted)
                return Math.Round(Math.Min((bucket + 1) * BucketMs, LongestMs), 2);
        }
        return Math.Round(LongestMs, 2);
    }

    public void Clear()
    {
        Array.Clear(counts);
        (Count, LongestMs) = (0, 0);
    }
}
