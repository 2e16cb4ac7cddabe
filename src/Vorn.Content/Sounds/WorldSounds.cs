/*
 * Builds the clips for pick-ups, doors, the supply drop and breaking crates, and the looping
 * backgrounds of a map. Each property is made once, when the class is initialised, from a lambda
 * that layers sounds onto a track. The calls run in the order written, which matters for Drive and
 * Room: Yard and Forest call Room after their scattered sounds but before their beds, so no wind
 * is in the track yet when it runs.
 */
using static Vorn.Content.Envelope;
using static Vorn.Content.Synth;

namespace Vorn.Content;

/// <summary>Things in a map, and the air around them.</summary>
public static class WorldSounds
{
    public static SoundClip WeaponPickUp { get; } =
        Effect(
            "weapon-pick-up",
            seconds: 0.4f,
            peak: 0.45f,
            t => t.Rustle(0.2f, 0.2f).Clack(0.7f, 1200, at: 0.05f).Clack(1, 1650, at: 0.19f)
        );

    public static SoundClip AmmoPickUp { get; } =
        Effect(
            "ammo-pick-up",
            seconds: 0.45f,
            peak: 0.4f,
            t => t.Thud(0.6f, 200, 0.1f).Scatter(8, 0, 0.22f, at => t.Click(0.5f, t.Between(2200, 3800), at))
        );

    /// <summary>
    /// Three chimes climb at even steps of 0.08 s. The last is the strongest and longest, and from
    /// 0.16 s it lasts until 0.76 s, just inside the 0.8 s clip.
    /// </summary>
    public static SoundClip HealthPickUp { get; } =
        Cue(
            "health-pick-up",
            seconds: 0.8f,
            peak: 0.4f,
            t =>
                t.Noise(0.15f, (3000, 6000), Soft(0.03f, 0.3f))
                    .Chime(0.7f, 15, 0.4f)
                    .Chime(0.7f, 19, 0.4f, at: 0.08f)
                    .Chime(0.8f, 22, 0.6f, at: 0.16f)
        );

    /// <summary>
    /// The ring at 784 is the strongest, with 392 an octave below it. The higher a ring, the sooner
    /// it dies: 2 s at 392 but 0.8 s at 1570.
    /// </summary>
    public static SoundClip Bell { get; } =
        Effect(
            "bell",
            seconds: 2.2f,
            peak: 0.6f,
            t => t.Click(0.6f, 3200).Ring(0.5f, 392, 2).Ring(1, 784, 1.7f).Ring(0.6f, 932, 1.2f).Ring(0.35f, 1570, 0.8f)
        );

    public static SoundClip DoorOpen { get; } =
        Effect(
            "door-open",
            seconds: 0.9f,
            peak: 0.45f,
            t =>
                t.Clack(1, 950)
                    .Tone(0.08f, (310, 470), Swell(0.55f), at: 0.12f, brightness: 5)
                    .Noise(0.1f, 300, Swell(0.6f), at: 0.1f)
                    .Room(0.15f, 0.5f)
        );

    /// <summary>
    /// The reverse of DoorOpen, which starts with its knock: here the swing comes first, and the
    /// thud at 0.25 s falls before its 0.3 s swell is over.
    /// </summary>
    public static SoundClip DoorClose { get; } =
        Effect(
            "door-close",
            seconds: 0.9f,
            peak: 0.55f,
            t =>
                t.Noise(0.1f, 320, Swell(0.3f))
                    .Thud(1, 105, 0.3f, at: 0.25f)
                    .Clack(0.6f, 850, at: 0.27f)
                    .Room(0.2f, 0.5f)
        );

    public static SoundClip JumpPad { get; } =
        Effect(
            "jump-pad",
            seconds: 0.8f,
            peak: 0.6f,
            t =>
                t.Thud(1, 120, 0.2f)
                    .Tone(0.6f, (130, 880), Soft(0.02f, 0.7f), brightness: 1.5f)
                    .Whoosh(0.4f, (500, 3200), 0.5f)
        );

    public static SoundClip DropBeacon { get; } =
        Cue(
            "drop-beacon",
            seconds: 1.2f,
            peak: 0.45f,
            t =>
                t.Noise(0.2f, (4200, 2400), Soft(0.05f, 1.1f))
                    .Chime(1, 24, 0.2f)
                    .Chime(1, 24, 0.2f, at: 0.2f)
                    .Chime(1, 31, 0.5f, at: 0.4f)
        );

    /// <summary>
    /// The three sweeps all fall in pitch, as a passing aircraft does. The main swells last the
    /// full 5 s of the clip; the hiss lies within them, from 0.4 to 4.4 s.
    /// </summary>
    public static SoundClip DropFlyOver { get; } =
        Cue(
            "drop-fly-over",
            seconds: 5,
            peak: 0.55f,
            t =>
                t.Noise(1, (420, 130), Swell(5))
                    .Noise(0.25f, (2600, 900), Swell(4), at: 0.4f, sharpness: 4)
                    .Tone(0.4f, (104, 72), Swell(5), brightness: 3)
        );

    /// <summary>
    /// Drive runs before Room, so the echo is made from the driven sound and is not driven itself.
    /// </summary>
    public static SoundClip DropLanding { get; } =
        Effect(
            "drop-landing",
            seconds: 1,
            peak: 0.75f,
            t =>
                t.Thud(1, 80, 0.5f)
                    .Noise(0.5f, 330, Hit(0.25f), sharpness: 4)
                    .Ring(0.15f, 420, 0.6f)
                    .Grains(0.3f, 1700, 24, 0.4f)
                    .Drive(1.8f)
                    .Room(0.2f, 0.8f)
        );

    /// <summary>A crate or barrel breaking.</summary>
    public static SoundClip Shatter { get; } =
        Effect(
            "shatter",
            seconds: 0.9f,
            peak: 0.65f,
            t => t.Thud(1, 130, 0.25f).Grains(1.5f, 900, 30, 0.45f).Grains(0.7f, 2800, 24, 0.6f).Room(0.15f, 0.6f)
        );

    /// <summary>
    /// The third number of each bed repeats the clip's 12 s and must change with it. The gusts
    /// differ, 5, 6 and 7, so that the layers do not swell in step.
    /// </summary>
    public static SoundClip Wind { get; } =
        Loop(
            "wind",
            seconds: 12,
            peak: 0.2f,
            t => t.Bed(1, 210, 12, gusts: 5).Bed(0.3f, 720, 12, gusts: 6, sharpness: 5).Bed(0.08f, 2600, 12, gusts: 7)
        );

    /// <summary>Wind, and steel knocking far away.</summary>
    public static SoundClip Yard { get; } =
        Loop(
            "yard",
            seconds: 12,
            peak: 0.2f,
            t =>
                t.Scatter(3, 0, 12, at => t.Ring(0.5f, t.Between(170, 380), 1.8f, at))
                    .Room(0.9f, 2.5f)
                    .Bed(0.8f, 150, 12, gusts: 5)
                    .Bed(0.2f, 640, 12, gusts: 6, sharpness: 4)
        );

    public static SoundClip Forest { get; } =
        Loop(
            "forest",
            seconds: 12,
            peak: 0.18f,
            t =>
                t.Scatter(6, 0, 12, at => t.Birdsong(at))
                    .Room(0.4f, 1.2f)
                    .Bed(0.35f, 260, 12, gusts: 5)
                    .Bed(0.14f, 3400, 12, gusts: 8)
        );

    /// <summary>
    /// 160 bubbles over 6 s make about 27 a second, each with its own random size.
    /// </summary>
    public static SoundClip Stream { get; } =
        Loop(
            "stream",
            seconds: 6,
            peak: 0.25f,
            t => t.Bed(0.3f, 1300, 6, gusts: 14).Scatter(160, 0, 6, at => t.Bubble(t.Between(0.1f, 0.6f), at))
        );

    /// <summary>
    /// Adds one call of a few equal chirps, starting at the given second. The chirps are 0.12 s
    /// apart and 0.07 s long, so a call of five ends 0.55 s after its start.
    /// </summary>
    private static void Birdsong(this Track track, float at)
    {
        var pitch = track.Between(2300, 3900);
        // Drawn once for the whole call, so its chirps match. A pitch of 3000 with a factor of 1.2
        // rises to 3600; a factor below 1 makes the call fall.
        var call = new Sweep(pitch, pitch * track.Between(0.7f, 1.4f));
        var chirps = (int)track.Between(2, 6);
        for (var chirp = 0; chirp < chirps; chirp++)
            track.Tone(0.35f, call, Swell(0.07f), at + chirp * 0.12f);
    }
}
