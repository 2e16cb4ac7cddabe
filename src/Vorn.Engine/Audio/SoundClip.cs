namespace Vorn.Engine;

/// <summary>
/// A mono sound in one or more takes of equal length, which are played in turn. Its samples are made only when
/// something is there to hear them.
/// </summary>
public sealed class SoundClip : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]>[] takes;
    private int nextTake;
    private Task? preparation;

    /// <param name="render">Makes the samples of a take. It may be called on any thread.</param>
    public SoundClip(string name, float length, Func<int, float[]> render, int takes = 1)
    {
        Name = name;
        Length = length;
        this.takes = [.. Enumerable.Range(0, takes).Select(take => new Lazy<float[]>(() => render(take)))];
    }

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length { get; }

    public int TakeCount => takes.Length;

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public float[] Samples(int take = 0) => takes[take].Value;

    /// <summary>Makes the samples in the background, once.</summary>
    public Task Prepare() => preparation ??= Task.Run(() => Array.ForEach(takes, take => _ = take.Value));

    internal float[]? SamplesIfReady(int take) => takes[take].IsValueCreated ? takes[take].Value : null;

    // In turn and not by chance: a sound must not disturb the game's seeded draws.
    internal int NextTake() => nextTake = (nextTake + 1) % takes.Length;
}
