/*
 * Builds the reports of weapons and explosives by chaining layers onto a track, partly through
 * three private helpers for the opening burst, the falling blast and the reverberating end. Order
 * in the chain matters: Drive squashes, and Room echoes, just what was laid down before it. Drive
 * also brings the mix to a peak near 1, so the gains of later layers are measured against that,
 * whatever came before. The finished take is then scaled to the clip's own peak.
 */
using static Vorn.Content.Envelope;
using static Vorn.Content.Synth;

namespace Vorn.Content;

/// <summary>Every weapon's report: a crack, a body and the tail of the surroundings.</summary>
public static class ShotSounds
{
    /// <summary>
    /// Drive(3) turns a sample at a tenth of the peak into tanh(0.3), about 0.29, while the peak
    /// itself becomes 0.995, so quiet parts come up strongly. The click follows it and keeps its
    /// own shape.
    /// </summary>
    public static SoundClip RifleShot { get; } =
        Effect(
            "rifle-shot",
            seconds: 0.9f,
            peak: 0.8f,
            t => t.Crack(3800).Body(1100, 150, 0.2f).Drive(3).Click(0.14f, 2300, at: 0.045f).Tail(0.08f, 700, 0.8f)
        );

    public static SoundClip BurstRifleShot { get; } =
        Effect(
            "burst-rifle-shot",
            seconds: 0.7f,
            peak: 0.75f,
            t => t.Crack(5200).Body(1700, 200, 0.13f).Drive(2.6f).Click(0.18f, 3100, at: 0.03f).Tail(0.06f, 1000, 0.6f)
        );

    public static SoundClip SuppressedShot { get; } =
        Effect(
            "suppressed-shot",
            seconds: 0.35f,
            peak: 0.45f,
            t => t.Body(1900, 170, 0.07f).Drive(1.6f).Click(0.4f, 2700, at: 0.03f).Tail(0.04f, 900, 0.25f)
        );

    public static SoundClip ShotgunShot { get; } =
        Effect(
            "shotgun-shot",
            seconds: 1.4f,
            peak: 0.9f,
            t => t.Crack(2400).Body(750, 105, 0.42f).Grains(0.8f, 2200, 14, 0.05f).Drive(4).Tail(0.13f, 450, 1.3f)
        );

    public static SoundClip SniperShot { get; } =
        Effect(
            "sniper-shot",
            seconds: 2.2f,
            peak: 0.92f,
            t =>
                t.Crack(4600)
                    .Body(1300, 115, 0.38f)
                    .Drive(5)
                    .Noise(0.1f, (900, 300), Soft(0.02f, 0.7f), at: 0.31f)
                    .Tail(0.15f, 600, 2.1f)
        );

    public static SoundClip PistolShot { get; } =
        Effect(
            "pistol-shot",
            seconds: 0.6f,
            peak: 0.72f,
            t => t.Crack(3000).Body(1400, 240, 0.11f).Drive(2.2f).Click(0.2f, 2700, at: 0.055f).Tail(0.05f, 900, 0.5f)
        );

    public static SoundClip RocketShot { get; } =
        Effect(
            "rocket-shot",
            seconds: 1.6f,
            peak: 0.85f,
            t =>
                t.Body(600, 90, 0.4f)
                    .Noise(0.6f, (2600, 500), new(0.03f, 0.2f, 1.3f))
                    .Grains(0.5f, 1500, 50, 0.8f)
                    .Drive(2.5f)
                    .Room(0.25f, 1.2f)
        );

    public static SoundClip GrenadeLauncherShot { get; } =
        Effect(
            "grenade-launcher-shot",
            seconds: 0.7f,
            peak: 0.75f,
            t =>
                t.Thud(1, 170, 0.3f)
                    .Noise(0.8f, (420, 240), Hit(0.22f), sharpness: 7)
                    .Click(0.3f, 1500)
                    .Drive(1.8f)
                    .Tail(0.04f, 400, 0.6f)
        );

    /// <summary>
    /// The grains come after Drive, which would otherwise squash them into the blast. They start
    /// between 0.25 and 1.95 s, while the blast dies away.
    /// </summary>
    public static SoundClip Explosion { get; } =
        Effect(
            "explosion",
            seconds: 3,
            peak: 0.95f,
            t =>
                t.Crack(2200)
                    .Body(700, 80, 1.1f)
                    .Noise(0.7f, (160, 45), Soft(0.02f, 2.8f))
                    .Drive(4.5f)
                    .Grains(0.16f, 2000, 70, 1.7f, at: 0.25f)
                    .Tail(0.12f, 300, 2.6f)
        );

    public static SoundClip FlashBang { get; } =
        Effect(
            "flash-bang",
            seconds: 1.6f,
            peak: 0.9f,
            t => t.Crack(5500).Body(2400, 170, 0.25f).Drive(5).Tail(0.12f, 1600, 1.5f)
        );

    private static Track Crack(this Track track, float hertz) => track.Noise(1.2f, hertz, Hit(0.035f), sharpness: 0.5f);

    /// <summary>
    /// The noise falls two octaves and outlasts the thump by 30%: for the rifle, from 1100 to 275
    /// Hz over 0.26 s, against a thump of 0.2 s.
    /// </summary>
    private static Track Body(this Track track, float blast, float thump, float decay) =>
        track.Noise(0.9f, (blast, blast * 0.25f), Hit(decay * 1.3f)).Thud(1.2f, thump, decay);

    /// <summary>
    /// Belongs at the end of a chain, because Room echoes the whole track so far and not only this
    /// noise. The gain sets the noise alone; the reverb's share is fixed at 0.22.
    /// </summary>
    private static Track Tail(this Track track, float gain, float hertz, float decay) =>
        track.Noise(gain, (hertz, hertz * 0.35f), Soft(0.03f, decay)).Room(0.22f, decay);
}
