/*
 * Keeps a short list of weighted entries whose weights add up to 1. Push adds an entry at weight
 * 0, or at 1 when nothing else is left, and Fade then shifts weight to it step by step until the
 * older ones are dropped.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// What is playing, oldest first. The newest entry fades in while all the others fade out together, so a cross-fade can
/// interrupt another without a jump.
/// </summary>
internal sealed class FadeStack<T>
    where T : class
{
    private const int Capacity = 4;

    private readonly List<Entry> entries = new(Capacity);
    private float fadeSeconds;

    public Span<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    public int Count => entries.Count;

    public ref Entry Newest => ref Entries[^1];

    public void Clear() => entries.Clear();

    public void Push(T item, float progress, float seconds)
    {
        if (seconds <= 0)
            entries.Clear();
        if (entries.Count == Capacity)
        {
            // The oldest entry's weight passes to the next, so the sum stays 1.
            Entries[1].Weight += entries[0].Weight;
            entries.RemoveAt(0);
        }

        fadeSeconds = seconds;
        entries.Add(
            new Entry
            {
                Item = item,
                Progress = progress,
                Weight = entries.Count == 0 ? 1 : 0,
            }
        );
    }

    public void Fade(float seconds)
    {
        if (entries.Count < 2)
            return;

        var before = Newest.Weight;
        var after = MathF.Min(1, before + seconds / fadeSeconds);
        Newest.Weight = after;
        if (after >= 1)
            entries.RemoveRange(0, entries.Count - 1);
        // Going from 0.25 to 0.5 scales the others by 0.5 / 0.75, from 0.75 in all to 0.5. At 1
        // none are left, so nothing is divided by zero.
        foreach (ref var entry in Entries[..^1])
            entry.Weight *= (1 - after) / (1 - before);
    }

    public struct Entry
    {
        public T Item;

        /// <summary>Plays so far.</summary>
        public float Progress;
        public float Weight;
    }
}
