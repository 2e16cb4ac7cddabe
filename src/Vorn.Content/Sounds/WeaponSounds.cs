/*
 * Builds the clips for handling, swinging and throwing weapons, and for breaking glass, fire and
 * rockets. Each property calls Effect, Cue or Loop once, when the class is initialised, and hands
 * out that same clip afterwards. The lambda chains layers onto one track: at is a layer's start in
 * seconds, and a pair of numbers is a sweep from the first frequency to the second. A scrape
 * stands for a sliding part and a click or clack for its stop, so move their offsets together.
 */
using static Vorn.Content.Envelope;
using static Vorn.Content.Synth;

namespace Vorn.Content;

/// <summary>Handling weapons, and what thrown ones do.</summary>
public static class WeaponSounds
{
    public static SoundClip DryFire { get; } =
        Effect("dry-fire", seconds: 0.15f, peak: 0.35f, t => t.Click(1, 2600).Click(0.4f, 1900, at: 0.035f));

    /// <summary>
    /// The order tells removal from insertion: here the catch clicks first and the scrape then
    /// falls from 1900 to 1100, while MagazineIn begins with a rising scrape and ends on its
    /// knocks.
    /// </summary>
    public static SoundClip MagazineOut { get; } =
        Effect(
            "magazine-out",
            seconds: 0.35f,
            peak: 0.4f,
            t => t.Click(0.9f, 2100).Scrape(0.25f, (1900, 1100), 0.18f, at: 0.04f).Rustle(0.08f, 0.2f, at: 0.12f)
        );

    /// <summary>
    /// The clack at 0.1 s lands just before the 0.11 s scrape runs out, which leaves no gap between
    /// sliding and seating. A longer scrape needs a later clack and click.
    /// </summary>
    public static SoundClip MagazineIn { get; } =
        Effect(
            "magazine-in",
            seconds: 0.35f,
            peak: 0.5f,
            t => t.Scrape(0.2f, (1000, 1700), 0.11f).Clack(1, 1400, at: 0.1f).Click(0.5f, 2500, at: 0.135f)
        );

    /// <summary>A pistol's magazine: smaller, so higher and quicker than a rifle's.</summary>
    public static SoundClip PistolMagazineOut { get; } =
        Effect(
            "pistol-magazine-out",
            seconds: 0.25f,
            peak: 0.35f,
            t => t.Click(0.8f, 2900).Scrape(0.2f, (2600, 1700), 0.1f, at: 0.03f).Rustle(0.06f, 0.12f, at: 0.09f)
        );

    public static SoundClip PistolMagazineIn { get; } =
        Effect(
            "pistol-magazine-in",
            seconds: 0.25f,
            peak: 0.45f,
            t => t.Scrape(0.18f, (1500, 2400), 0.07f).Clack(0.9f, 2000, at: 0.07f).Click(0.5f, 3200, at: 0.095f)
        );

    /// <summary>The slide of a pistol snapping forward.</summary>
    public static SoundClip SlideRelease { get; } =
        Effect(
            "slide-release",
            seconds: 0.3f,
            peak: 0.5f,
            t => t.Scrape(0.2f, (2200, 3400), 0.05f).Clack(1, 2300, at: 0.06f).Click(0.6f, 3600, at: 0.075f)
        );

    /// <summary>The grenade launcher's drum, swung out and in: heavy and low.</summary>
    public static SoundClip DrumOpen { get; } =
        Effect(
            "drum-open",
            seconds: 0.4f,
            peak: 0.45f,
            t => t.Click(0.7f, 1200).Scrape(0.3f, (800, 1300), 0.15f, at: 0.03f).Clack(0.6f, 900, at: 0.2f)
        );

    public static SoundClip DrumClose { get; } =
        Effect(
            "drum-close",
            seconds: 0.35f,
            peak: 0.55f,
            t => t.Scrape(0.25f, (1300, 700), 0.1f).Clack(1, 800, at: 0.1f).Click(0.5f, 1500, at: 0.13f)
        );

    /// <summary>
    /// Two strokes. The first scrape starts at 0.02 s and lasts 0.12 s, so it meets the click at
    /// 0.14 s; the second sweeps back down from 0.23 s and is caught by the clack at 0.3 s.
    /// </summary>
    public static SoundClip Bolt { get; } =
        Effect(
            "bolt",
            seconds: 0.5f,
            peak: 0.5f,
            t =>
                t.Click(0.6f, 2200)
                    .Scrape(0.25f, (1400, 2600), 0.12f, at: 0.02f)
                    .Click(0.7f, 1800, at: 0.14f)
                    .Scrape(0.2f, (2600, 1500), 0.08f, at: 0.23f)
                    .Clack(1, 1600, at: 0.3f)
        );

    /// <summary>
    /// Back and forward again: each scrape has a clack 10 ms before its end. The second runs from
    /// 0.18 to 0.26 s, so its clack comes at 0.25 s, louder and higher than the first.
    /// </summary>
    public static SoundClip Pump { get; } =
        Effect(
            "pump",
            seconds: 0.45f,
            peak: 0.55f,
            t =>
                t.Scrape(0.35f, (700, 1400), 0.09f)
                    .Clack(0.8f, 1100, at: 0.08f)
                    .Scrape(0.3f, (1500, 800), 0.08f, at: 0.18f)
                    .Clack(1, 1350, at: 0.25f)
        );

    public static SoundClip ShellIn { get; } =
        Effect(
            "shell-in",
            seconds: 0.25f,
            peak: 0.4f,
            t =>
                t.Scrape(0.25f, (900, 1500), 0.07f)
                    .Noise(0.7f, 620, Hit(0.07f), at: 0.07f, sharpness: 5)
                    .Click(0.8f, 1900, at: 0.08f)
        );

    public static SoundClip Draw { get; } =
        Effect(
            "draw",
            seconds: 0.4f,
            peak: 0.35f,
            t => t.Rustle(0.25f, 0.25f).Click(0.5f, 1700, at: 0.16f).Clack(0.7f, 1300, at: 0.24f)
        );

    public static SoundClip PutAway { get; } =
        Effect("put-away", seconds: 0.3f, peak: 0.25f, t => t.Click(0.4f, 1500).Rustle(0.3f, 0.25f));

    public static SoundClip Aim { get; } =
        Effect("aim", seconds: 0.2f, peak: 0.15f, t => t.Rustle(0.4f, 0.14f).Click(0.4f, 1400, at: 0.09f));

    /// <summary>
    /// The stronger click comes second, the reverse of DryFire, which keeps two otherwise similar
    /// pairs of clicks apart.
    /// </summary>
    public static SoundClip SwitchFireType { get; } =
        Effect("switch-fire-type", seconds: 0.15f, peak: 0.3f, t => t.Click(0.6f, 3200).Click(1, 2400, at: 0.04f));

    public static SoundClip KnifeDraw { get; } =
        Effect(
            "knife-draw",
            seconds: 0.6f,
            peak: 0.3f,
            t => t.Scrape(0.5f, (3200, 6400), 0.18f).Ring(0.5f, 3400, 0.5f, at: 0.15f)
        );

    public static SoundClip KnifeSwing { get; } =
        Effect(
            "knife-swing",
            seconds: 0.3f,
            peak: 0.45f,
            t => t.Whoosh(1, (700, 3800), 0.2f).Whoosh(0.4f, (300, 700), 0.2f)
        );

    /// <summary>
    /// Drive comes last in the chain, so the thud and the noise are both in the track when it runs.
    /// </summary>
    public static SoundClip KnifeHit { get; } =
        Effect(
            "knife-hit",
            seconds: 0.3f,
            peak: 0.6f,
            t => t.Thud(1, 160, 0.16f).Noise(0.6f, (3000, 900), Hit(0.14f), sharpness: 2).Drive(1.5f)
        );

    public static SoundClip Pin { get; } =
        Effect("pin", seconds: 0.4f, peak: 0.3f, t => t.Click(1, 2900).Ring(0.5f, 4300, 0.3f, at: 0.06f));

    public static SoundClip Throw { get; } =
        Effect("throw", seconds: 0.4f, peak: 0.4f, t => t.Rustle(0.25f, 0.15f).Whoosh(1, (350, 1300), 0.28f));

    public static SoundClip Bounce { get; } =
        Effect(
            "bounce",
            seconds: 0.3f,
            peak: 0.5f,
            t => t.Thud(0.8f, 230, 0.09f).Ring(0.6f, 980, 0.2f).Click(0.5f, 2100)
        );

    /// <summary>The ears ringing after a flash.</summary>
    public static SoundClip FlashRing { get; } =
        Cue(
            "flash-ring",
            seconds: 5,
            peak: 0.22f,
            t => t.Tone(1, 3520, new(0.05f, 2, 5)).Tone(0.35f, 3527, new(0.05f, 1.5f, 5))
        );

    /// <summary>
    /// Each of the 22 splinters has its own pitch and a strength of 0.5 minus its start: one at 0.1
    /// s gets 0.4, one at 0.4 s gets 0.1. Keep the end of the scatter below 0.5 s, or late
    /// splinters get a negative strength.
    /// </summary>
    public static SoundClip Glass { get; } =
        Effect(
            "glass",
            seconds: 0.9f,
            peak: 0.6f,
            t =>
                t.Noise(1.4f, 4800, Hit(0.12f))
                    .Thud(0.6f, 300, 0.06f)
                    .Scatter(22, 0, 0.45f, at => t.Ring(0.5f - at, t.Between(2400, 6800), 0.22f, at))
                    .Room(0.12f, 0.5f)
        );

    public static SoundClip Ignite { get; } =
        Effect(
            "ignite",
            seconds: 1.3f,
            peak: 0.65f,
            t => t.Noise(1, (180, 700), Soft(0.12f, 1.2f)).Thud(0.8f, 90, 0.5f).Grains(0.8f, 2600, 30, 1, at: 0.1f)
        );

    /// <summary>
    /// The length, 4, is written four times: for the clip, for both beds and for the scatter.
    /// Change them together, or the layers no longer match the loop. Forty-five bursts in 4 s make
    /// about eleven crackles a second.
    /// </summary>
    public static SoundClip FireLoop { get; } =
        Loop(
            "fire-loop",
            seconds: 4,
            peak: 0.5f,
            t =>
                t.Bed(0.5f, 170, 4, gusts: 12)
                    .Bed(0.12f, 1500, 4, gusts: 20)
                    .Scatter(45, 0, 4, at => t.Grains(1.6f, 2800, 2, 0.04f, at))
        );

    /// <summary>
    /// Both beds repeat the clip's length of 2 s and must change with it.
    /// </summary>
    public static SoundClip RocketLoop { get; } =
        Loop(
            "rocket-loop",
            seconds: 2,
            peak: 0.5f,
            t => t.Bed(0.8f, 420, 2, gusts: 16).Bed(0.45f, 2400, 2, gusts: 16, sharpness: 2)
        );
}
