/*
 * Builds clips for a character's movement, pain and breathing, each from a recipe of chained
 * layers. Gains matter only relative to one another within a recipe, since the finished take is
 * scaled to its peak. Layers are cut at the clip's length, and except in the loop the last eighth
 * fades to silence. The random draws are seeded from the clip's name, so renaming a clip changes
 * its noise. Public static clip properties added here are found by reflection for the game-wide
 * list.
 */
using static Vorn.Content.Envelope;
using static Vorn.Content.Synth;

namespace Vorn.Content;

/// <summary>A soldier's own movement and voice.</summary>
public static class PlayerSounds
{
    public static SoundClip Jump { get; } =
        Effect(
            "jump",
            seconds: 0.3f,
            peak: 0.3f,
            t => t.Thud(0.7f, 130, 0.09f).Grains(0.5f, 2000, 6, 0.05f).Rustle(0.25f, 0.22f)
        );

    public static SoundClip DoubleJump { get; } =
        Effect(
            "double-jump",
            seconds: 0.45f,
            peak: 0.35f,
            t => t.Whoosh(1, (400, 2200), 0.3f).Tone(0.35f, (170, 420), Soft(0.02f, 0.3f))
        );

    /// <summary>
    /// The first layer's envelope lasts 1.15 s, so the clip's end cuts it at 78% of its sweep: the
    /// pitch gets down to about 700 Hz, not 550. A longer clip would let it fall further.
    /// </summary>
    public static SoundClip Slide { get; } =
        Effect(
            "slide",
            seconds: 0.9f,
            peak: 0.4f,
            t =>
                t.Noise(0.6f, (1700, 550), new(0.05f, 0.3f, 0.8f))
                    .Noise(0.4f, 180, Swell(0.7f))
                    .Grains(0.9f, 2600, 70, 0.7f)
        );

    public static SoundClip Landing { get; } =
        Effect(
            "landing",
            seconds: 0.4f,
            peak: 0.5f,
            t =>
                t.Thud(1, 110, 0.22f)
                    .Thud(0.6f, 140, 0.12f, at: 0.035f)
                    .Grains(0.4f, 1900, 12, 0.12f)
                    .Click(0.12f, 1800, at: 0.08f)
        );

    public static SoundClip Crouch { get; } = Effect("crouch", seconds: 0.3f, peak: 0.18f, t => t.Rustle(1, 0.26f));

    public static SoundClip Hurt { get; } =
        Effect(
            "hurt",
            seconds: 0.4f,
            peak: 0.55f,
            t => t.Thud(0.9f, 130, 0.14f).Voice(0.7f, (150, 92), (580, 1080), new(0.02f, 0.07f, 0.28f), at: 0.02f)
        );

    public static SoundClip Death { get; } =
        Effect(
            "death",
            seconds: 0.9f,
            peak: 0.55f,
            t =>
                t.Voice(0.7f, (140, 62), (640, 1020), new(0.03f, 0.2f, 0.65f))
                    .Noise(0.1f, (1300, 800), Swell(0.5f), at: 0.3f, sharpness: 2)
        );

    public static SoundClip BodyFall { get; } =
        Effect(
            "body-fall",
            seconds: 0.6f,
            peak: 0.5f,
            t => t.Thud(1, 95, 0.25f).Thud(0.6f, 120, 0.18f, at: 0.14f).Rustle(0.12f, 0.35f).Clack(0.2f, 1200, at: 0.2f)
        );

    public static SoundClip BreathIn { get; } =
        Effect(
            "breath-in",
            seconds: 0.7f,
            peak: 0.16f,
            t => t.Noise(1, (1100, 1700), Swell(0.65f), sharpness: 2.5f).Noise(0.35f, 2900, Swell(0.6f), sharpness: 4)
        );

    public static SoundClip BreathOut { get; } =
        Effect(
            "breath-out",
            seconds: 0.9f,
            peak: 0.18f,
            t =>
                t.Noise(1, (1000, 600), new(0.1f, 0.15f, 0.9f), sharpness: 2.5f)
                    .Noise(0.3f, 2300, Soft(0.1f, 0.8f), sharpness: 4)
        );

    /// <summary>
    /// One cycle is 0.9 s, about 67 beats a minute. Both thumps are over by 0.5 s, and the silence
    /// after them is the pause between beats, so the clip's length sets the pulse.
    /// </summary>
    public static SoundClip Heartbeat { get; } =
        Loop(
            "heartbeat",
            seconds: 0.9f,
            peak: 0.5f,
            t => t.Tone(1, (75, 40), Soft(0.012f, 0.22f), at: 0.02f).Tone(0.7f, (88, 45), Soft(0.012f, 0.2f), at: 0.28f)
        );

    /// <summary>
    /// Drive comes last so that it squashes both layers together; a layer added after it would stay
    /// unsquashed.
    /// </summary>
    public static SoundClip FleshImpact { get; } =
        Effect(
            "flesh-impact",
            seconds: 0.25f,
            peak: 0.55f,
            t => t.Thud(1, 170, 0.13f).Noise(0.6f, (1500, 500), Hit(0.1f), sharpness: 2).Drive(1.6f)
        );
}
