using Microsoft.Extensions.Logging;

namespace Vorn.Engine;

/// <summary>
/// Runs the engine without a window, on a clock that is stepped by hand. An exception that a component threw, which the
/// real game would only log, is thrown again from the step that met it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly List<PlayedSound> sounds = [];
    private int entriesChecked;

    /// <param name="preferencesFile">Without one, preferences last as long as the host.</param>
    public HeadlessHost(int seed = 1, string? preferencesFile = null, IReadOnlyList<string>? commandLine = null)
    {
        Log.Written += entries.Add;
        Audio.Played += Record;
        Runtime.Start(commandLine ?? []);
        Screen.Resize(1280, 720);
        Rng.Seed(seed);
        if (preferencesFile is not null)
            Preferences.Open(preferencesFile);
    }

    /// <summary>Frames for each simulated second.</summary>
    public float FrameRate { get; set; } = 60;

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Every sound begun so far.</summary>
    public IReadOnlyList<PlayedSound> Sounds => sounds;

    /// <summary>False for a long run: each record holds on to its source, and with it to the scene that played it.</summary>
    public bool RecordsSounds { get; set; } = true;

    /// <summary>The texts of all warnings and errors so far.</summary>
    public IEnumerable<string> Complaints =>
        entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(1 / FrameRate);
    }

    /// <summary>One frame of any length.</summary>
    public void StepBy(float seconds)
    {
        Runtime.Step(seconds);
        ThrowLoggedException();
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * FrameRate));

    /// <exception cref="TimeoutException">The condition did not come true within that many simulated seconds.</exception>
    public void RunUntil(
        Func<bool> condition,
        float within,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? description = null
    )
    {
        var deadline = Time.Uptime + within;
        while (!condition())
        {
            if (Time.Uptime >= deadline)
                throw new TimeoutException($"Not within {within} s: {description}\n{string.Join('\n', Complaints)}");
            Step();
        }
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= entries.Add;
        Audio.Played -= Record;
        ThrowLoggedException();
    }

    private void Record(PlayedSound sound)
    {
        if (RecordsSounds)
            sounds.Add(sound);
    }

    private void ThrowLoggedException()
    {
        while (entriesChecked < entries.Count)
        {
            if (entries[entriesChecked++] is { Error: { } error } entry)
                throw new InvalidOperationException(entry.Message, error);
        }
    }
}
