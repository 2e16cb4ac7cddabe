namespace Vorn.Content;

/// <summary>Makes clips from recipes. A recipe runs only when samples are wanted, and always gives the same takes.</summary>
public static class Synth
{
    /// <summary>A sound that is a little different each time. The peak, 0 to 1, sets its place in the mix.</summary>
    public static SoundClip Effect(string name, float seconds, float peak, Action<Track> recipe, int takes = 3) =>
        Make(name, seconds, peak, recipe, takes, isLoop: false);

    /// <summary>A sound that is always the same and in tune.</summary>
    public static SoundClip Cue(string name, float seconds, float peak, Action<Track> recipe) =>
        Make(name, seconds, peak, recipe, takes: 1, isLoop: false);

    /// <summary>A sound whose end runs into its start.</summary>
    public static SoundClip Loop(string name, float seconds, float peak, Action<Track> recipe) =>
        Make(name, seconds, peak, recipe, takes: 1, isLoop: true);

    /// <summary>The frequency of a note, counted in semitones from the A at 220 Hz.</summary>
    public static float Note(int semitones) => 220 * MathF.Pow(2, semitones / 12f);

    private static SoundClip Make(string name, float seconds, float peak, Action<Track> recipe, int takes, bool isLoop)
    {
        return new SoundClip(name, seconds, Render, takes);

        float[] Render(int take)
        {
            // A string's own hash differs from run to run.
            var seed = name.Aggregate(take, (hash, letter) => hash * 31 + letter);
            var track = new Track(seconds, seed, isLoop, isInTune: takes == 1);
            recipe(track);
            return track.Finish(peak);
        }
    }
}
