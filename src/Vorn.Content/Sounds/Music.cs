/*
 * Composes a 40-second loop from small number tables. The recipe lays held chords and an arpeggio
 * under a tune, puts reverb on all of that, and only then adds bass and percussion dry. Bar and
 * beat offsets become seconds through two constants, so a change of tempo moves the note starts
 * together.
 */
using static Vorn.Content.Envelope;

namespace Vorn.Content;

/// <summary>The game's music.</summary>
public static class Music
{
    private const float Beat = 60f / 96;
    private const float Bar = 4 * Beat;
    private const int Bars = 16;

    // Two bars each, in A minor: the root first, in semitones from A.
    private static readonly int[][] Chords =
    [
        [0, 3, 7, 14],
        [-4, 3, 7, 12],
        [-7, 0, 3, 8],
        [-5, 2, 7, 10],
    ];
    /// <summary>
    /// Positions within a chord, one per eighth note, not semitones; each must stay below 4, the
    /// size of a chord.
    /// </summary>
    private static readonly int[] Arpeggio = [0, 2, 3, 1, 2, 3, 2, 1];
    private static readonly int[] BassSixteenths = [0, 3, 6, 8, 11, 14];

    // Over the second half: the beat on which a note starts, and the note.
    private static readonly (float Beat, int Note)[] Tune =
    [
        (0, 19),
        (3, 17),
        (4, 15),
        (6, 14),
        (8, 15),
        (11, 12),
        (12, 19),
        (16, 20),
        (19, 19),
        (20, 17),
        (22, 15),
        (24, 14),
        (27, 10),
        (28, 14),
    ];

    public static SoundClip Lobby { get; } = Synth.Loop("lobby-music", Bars * Bar, peak: 0.8f, ComposeLobby);

    private static void ComposeLobby(Track track)
    {
        for (var bar = 0; bar < Bars; bar++)
            Harmony(track, bar);
        foreach (var (beat, note) in Tune)
            track.Horn(0.11f, note, new(0.05f, Beat * 0.8f, 1.8f), Bars / 2 * Bar + beat * Beat);
        track.Room(0.55f, 2.6f);

        // Added after the room, so that the low end stays tight.
        for (var bar = 0; bar < Bars; bar++)
            Rhythm(track, bar);
    }

    /// <summary>
    /// Changes chord every two bars and wraps after eight: bar 9 gives 9 / 2 = 4, and 4 % 4 = 0,
    /// the first chord again.
    /// </summary>
    private static int[] ChordOf(int bar) => Chords[bar / 2 % Chords.Length];

    private static void Harmony(Track track, int bar)
    {
        var chord = ChordOf(bar);
        if (bar % 2 == 0)
        {
            // A swell lasts 6 s but the next chord starts after 5 s, so they overlap; the last one
            // runs past 40 s and is folded onto the loop's start.
            foreach (var note in chord)
                track.Horn(0.06f, note, Swell(2.4f * Bar), bar * Bar);
        }

        for (var eighth = 0; eighth < Arpeggio.Length; eighth++)
        {
            var accent = eighth % 3 == 0 ? 0.16f : 0.09f;
            track.Chime(accent, chord[Arpeggio[eighth]] + 12, 0.6f, bar * Bar + eighth * Beat / 2);
        }
    }

    private static void Rhythm(Track track, int bar)
    {
        var start = bar * Bar;
        var root = Synth.Note(ChordOf(bar)[0] - 24);
        foreach (var sixteenth in BassSixteenths)
            track.Tone(0.35f, root, new(0.008f, 0.12f, 0.4f), start + sixteenth * Beat / 4, brightness: 1.8f);

        track.Thud(0.7f, 110, 0.3f, start).Thud(0.55f, 110, 0.3f, start + 2.5f * Beat);
        for (var eighth = 0; eighth < 8; eighth++)
            track.Noise(eighth % 2 == 0 ? 0.03f : 0.06f, 8500, Hit(0.06f), start + eighth * Beat / 2, 1.5f);

        // The first four bars, 10 s, go without these hits on the second and fourth beats.
        if (bar >= Bars / 4)
            track.Noise(0.18f, 1900, Hit(0.22f), start + Beat).Noise(0.2f, 1900, Hit(0.25f), start + 3 * Beat);
    }
}
