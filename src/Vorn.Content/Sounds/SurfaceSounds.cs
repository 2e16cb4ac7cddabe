/*
 * Pairs a footstep clip with a bullet-impact clip for each surface tag and looks the pair up by
 * tag. Each table entry hands two recipes to Surface, which turns them into named clips with
 * several takes. The step recipe describes one contact and is played twice per take, as heel and
 * toe, whereas the impact recipe is played once. The first entry must stay first, since the lookup
 * falls back to it.
 */
using static Vorn.Content.Envelope;

namespace Vorn.Content;

/// <summary>Footsteps and bullet impacts by surface tag.</summary>
public static class SurfaceSounds
{
    /// <summary>The first stands in for any tag that is not listed.</summary>
    public static IReadOnlyList<SurfaceSound> All { get; } =
    [
        Surface(
            "Ground",
            step: (t, gain, at) => t.Thud(gain, 125, 0.1f, at).Grains(gain * 0.55f, 1900, 9, 0.07f, at),
            impact: t => t.Thud(1, 190, 0.11f).Noise(0.7f, 1500, Hit(0.07f)).Grains(0.4f, 2300, 14, 0.25f)
        ),
        Surface(
            "Concrete",
            step: (t, gain, at) =>
                t.Thud(gain * 0.8f, 150, 0.06f, at)
                    .Noise(gain * 0.5f, 1700, Hit(0.05f), at, 1.4f)
                    .Grains(gain * 0.2f, 4200, 4, 0.05f, at),
            impact: t =>
                t.Noise(1, 2900, Hit(0.06f)).Thud(0.6f, 280, 0.06f).Grains(0.4f, 3800, 16, 0.3f).Room(0.12f, 0.3f)
        ),
        Surface(
            "Metal",
            step: (t, gain, at) =>
                t.Thud(gain * 0.8f, 140, 0.08f, at).Ring(gain * 0.35f, 390, 0.28f, at).Click(gain * 0.25f, 1900, at),
            impact: t =>
                t.Noise(1, 4200, Hit(0.03f))
                    .Ring(0.7f, t.Between(1100, 1700), 0.42f)
                    .Tone(0.14f, (4300, 1900), Soft(0.02f, 0.35f))
        ),
        Surface(
            "Wood",
            step: (t, gain, at) =>
                t.Thud(gain * 0.7f, 135, 0.09f, at)
                    .Noise(gain * 0.7f, 270, Hit(0.13f), at, 6)
                    .Noise(gain * 0.35f, 760, Hit(0.07f), at, 4),
            impact: t =>
                t.Noise(1, 480, Hit(0.13f), sharpness: 5)
                    .Noise(0.8f, 1500, Hit(0.05f), sharpness: 2)
                    .Grains(0.4f, 2100, 9, 0.14f)
        ),
        Surface(
            "Dirt",
            step: (t, gain, at) => t.Thud(gain, 105, 0.11f, at).Grains(gain * 0.6f, 1250, 16, 0.1f, at),
            impact: t => t.Thud(1, 145, 0.14f).Noise(0.5f, 800, Hit(0.12f)).Grains(0.3f, 1500, 20, 0.33f)
        ),
        Surface(
            "Grass",
            step: (t, gain, at) =>
                t.Thud(gain * 0.7f, 95, 0.1f, at)
                    .Noise(gain * 0.2f, 3600, Soft(0.025f, 0.18f), at)
                    .Grains(gain * 0.25f, 5200, 12, 0.12f, at),
            impact: t => t.Thud(1, 135, 0.12f).Noise(0.35f, (4200, 2400), Hit(0.22f))
        ),
        Surface(
            "Sand",
            step: (t, gain, at) =>
                t.Thud(gain * 0.5f, 85, 0.1f, at).Noise(gain * 0.35f, (1500, 2500), Soft(0.035f, 0.19f), at),
            impact: t => t.Thud(0.9f, 120, 0.1f).Noise(0.45f, (1500, 3400), Soft(0.008f, 0.36f))
        ),
        Surface(
            "Water",
            step: (t, gain, at) =>
                t.Noise(gain * 0.5f, (800, 2600), Soft(0.025f, 0.25f), at)
                    .Scatter(6, at, at + 0.18f, drop => t.Bubble(gain * 0.4f, drop)),
            impact: t =>
                t.Tone(0.8f, (260, 900), Hit(0.1f))
                    .Noise(0.6f, (1400, 3800), Soft(0.008f, 0.3f))
                    .Scatter(9, 0.05f, 0.33f, drop => t.Bubble(0.25f, drop))
        ),
    ];

    /// <summary>
    /// One contact of the foot. A recipe must multiply its gains by the given gain and start its
    /// layers at the given time, or the toe would sound on top of the heel at full strength.
    /// </summary>
    private delegate void Footfall(Track track, float gain, float at);

    /// <summary>
    /// Compares tags exactly, case included: "metal" does not match "Metal" and gets the first
    /// entry, as null does.
    /// </summary>
    public static SurfaceSound For(string tag)
    {
        // Starts at 1 because the first entry is returned anyway when nothing else matches.
        for (var i = 1; i < All.Count; i++)
        {
            if (All[i].Tag == tag)
                return All[i];
        }
        return All[0];
    }

    private static SurfaceSound Surface(string tag, Footfall step, Action<Track> impact)
    {
        // This name also seeds the random draws, so changing a tag changes the noise in its clips.
        var name = tag.ToLowerInvariant();
        // The step's length leaves room for a late toe: on metal it may start at 0.085 s and ring
        // for 0.28 s, ending by 0.366 s.
        return new SurfaceSound(
            tag,
            Synth.Effect($"step-{name}", seconds: 0.38f, peak: 0.42f, HeelAndToe, takes: 5),
            Synth.Effect($"impact-{name}", seconds: 0.45f, peak: 0.55f, impact, takes: 4)
        );

        void HeelAndToe(Track track)
        {
            step(track, 1, 0);
            // Drawn afresh for each take: the toe lands 55 to 85 ms after the heel, at 35 to 55%
            // of its gain, so takes differ in rhythm too.
            step(track, track.Between(0.35f, 0.55f), track.Between(0.055f, 0.085f));
        }
    }
}
