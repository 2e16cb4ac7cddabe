/*
 * Synthesises the clips for menus, hits, kills, the countdown, flags and the end of a match. Each
 * clip is made once, when the class is initialised, from a length, a peak and a recipe that chains
 * layers onto a Track; a layer starts at once unless it is given a time. The flag and match tunes
 * share the three envelopes and the Chord helper at the end.
 */
using static Vorn.Content.Envelope;
using static Vorn.Content.Synth;

namespace Vorn.Content;

/// <summary>What menus, the HUD and the match tell the player.</summary>
public static class InterfaceSounds
{
    public static SoundClip Click { get; } =
        Cue(
            "click",
            seconds: 0.12f,
            peak: 0.3f,
            t => t.Tone(1, (1100, 700), Hit(0.07f)).Noise(0.3f, 3600, Hit(0.015f))
        );

    /// <summary>
    /// Its peak is a third of the click's, as it may sound for every control the pointer crosses.
    /// </summary>
    public static SoundClip Hover { get; } =
        Cue("hover", seconds: 0.06f, peak: 0.1f, t => t.Tone(1, 1760, Soft(0.003f, 0.045f)));

    /// <summary>
    /// Two horns, the second on a lower note and 0.13 seconds later.
    /// </summary>
    public static SoundClip Refusal { get; } =
        Cue(
            "refusal",
            seconds: 0.35f,
            peak: 0.3f,
            t => t.Horn(1, -4, new(0.005f, 0.06f, 0.08f)).Horn(1, -7, new(0.005f, 0.08f, 0.12f), at: 0.13f)
        );

    public static SoundClip Notice { get; } =
        Cue("notice", seconds: 0.5f, peak: 0.25f, t => t.Chime(0.7f, 19, 0.25f).Chime(1, 24, 0.4f, at: 0.07f));

    /// <summary>
    /// GameAudio.SceneBank plays this at volume 0.8, so the level depends on both numbers: 0.45 ×
    /// 0.8 = 0.36. Tune them together.
    /// </summary>
    public static SoundClip BodyHit { get; } =
        Effect(
            "body-hit",
            seconds: 0.12f,
            peak: 0.45f,
            t => t.Noise(1, 3100, Hit(0.04f), sharpness: 3).Tone(0.8f, (1500, 1100), Hit(0.07f))
        );

    /// <summary>
    /// Told from a body hit by its ring and by lasting 0.4 seconds instead of 0.12.
    /// </summary>
    public static SoundClip HeadHit { get; } =
        Effect(
            "head-hit",
            seconds: 0.4f,
            peak: 0.5f,
            t => t.Noise(0.8f, 4600, Hit(0.03f), sharpness: 3).Ring(1, 2350, 0.38f)
        );

    public static SoundClip Kill { get; } =
        Cue(
            "kill",
            seconds: 0.7f,
            peak: 0.5f,
            t => t.Thud(0.9f, 150, 0.18f).Chime(0.6f, 19, 0.25f).Chime(0.8f, 26, 0.55f, at: 0.07f).Room(0.15f, 0.5f)
        );

    public static SoundClip Countdown { get; } =
        Cue(
            "countdown",
            seconds: 0.35f,
            peak: 0.4f,
            t => t.Tone(1, Note(19), new(0.004f, 0.07f, 0.25f), brightness: 0.7f)
        );

    /// <summary>
    /// Plays note 31 where each count plays 19, and lasts longer, so the final signal stands out.
    /// </summary>
    public static SoundClip CountdownEnd { get; } =
        Cue(
            "countdown-end",
            seconds: 1,
            peak: 0.5f,
            t =>
                t.Tone(1, Note(31), new(0.004f, 0.22f, 0.7f), brightness: 0.7f)
                    .Horn(0.3f, 7, new(0.01f, 0.2f, 0.7f))
                    .Thud(0.8f, 110, 0.4f)
        );

    /// <summary>
    /// The notes climb 7, 12, 14, and only the last is held. FlagLost keeps the same timing but
    /// falls 13, 7, 1, so the two are told apart by direction.
    /// </summary>
    public static SoundClip FlagTaken { get; } =
        Cue(
            "flag-taken",
            seconds: 1,
            peak: 0.45f,
            t => t.Horn(1, 7, Brief).Horn(1, 12, Brief, at: 0.14f).Horn(1, 14, Held, at: 0.28f).Room(0.25f, 0.8f)
        );

    public static SoundClip FlagLost { get; } =
        Cue(
            "flag-lost",
            seconds: 1,
            peak: 0.45f,
            t => t.Horn(1, 13, Brief).Horn(1, 7, Brief, at: 0.14f).Horn(1, 1, Held, at: 0.28f).Room(0.25f, 0.8f)
        );

    /// <summary>
    /// Reverses the first two notes of FlagTaken, 12 then 7.
    /// </summary>
    public static SoundClip FlagReturned { get; } =
        Cue(
            "flag-returned",
            seconds: 0.9f,
            peak: 0.4f,
            t => t.Horn(1, 12, Brief).Horn(1, 7, Held, at: 0.14f).Room(0.25f, 0.8f)
        );

    public static SoundClip FlagCaptured { get; } =
        Cue(
            "flag-captured",
            seconds: 1.5f,
            peak: 0.55f,
            t =>
                t.Horn(1, 7, Brief)
                    .Horn(1, 12, Brief, at: 0.12f)
                    .Horn(1, 16, Brief, at: 0.24f)
                    .Chord([7, 12, 19], Held, at: 0.36f)
                    .Room(0.3f, 1.1f)
        );

    /// <summary>
    /// Chords enter at 0, 0.45 and 0.9 seconds. The last, with a chime on top, has the remaining
    /// 2.7 seconds to fade, so a later start needs a longer clip.
    /// </summary>
    public static SoundClip Victory { get; } =
        Cue(
            "victory",
            seconds: 3.6f,
            peak: 0.6f,
            t =>
                t.Chord([-4, 3, 12], Held, at: 0)
                    .Chord([-2, 5, 14], Held, at: 0.45f)
                    .Chord([-12, 0, 7, 16, 19], Final, at: 0.9f)
                    .Chime(0.6f, 36, 1.5f, at: 0.9f)
                    .Room(0.35f, 1.8f)
        );

    public static SoundClip Defeat { get; } =
        Cue(
            "defeat",
            seconds: 3.6f,
            peak: 0.55f,
            t =>
                t.Chord([-7, 0, 8], Held, at: 0)
                    .Chord([-5, -1, 7], Held, at: 0.6f)
                    .Chord([-24, -12, -5, 3], Final, at: 1.2f)
                    .Room(0.35f, 1.8f)
        );

    /// <summary>
    /// These three are computed on each read. As static fields down here they would still be unset
    /// while the clips above are being initialised.
    /// </summary>
    private static Envelope Brief => new(0.01f, 0.08f, 0.15f);
    private static Envelope Held => new(0.02f, 0.25f, 0.6f);
    private static Envelope Final => new(0.03f, 0.8f, 2.2f);

    private static Track Chord(this Track track, int[] notes, Envelope shape, float at)
    {
        // The result of Horn is dropped, so this relies on Horn adding to the track itself. All
        // notes start together, at the given time.
        foreach (var note in notes)
            track.Horn(0.5f, note, shape, at);
        // One thud for the whole chord, however many notes it has. Returning the track lets the
        // recipe chain on.
        return track.Thud(1.2f, 95, 0.5f, at);
    }
}
