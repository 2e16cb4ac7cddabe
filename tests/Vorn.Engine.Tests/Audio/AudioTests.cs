/*
 * Checks sound playback from timing and distance to panning, channel limits and mixer groups.
 * Tests without an output read the host's record of each sound, with its time, loudness and gain
 * per ear. The others install a software mix as the shared output and measure the peaks of what it
 * renders, where X is the left ear and Y the right. Stepping and rendering alternate in one
 * helper, which keeps game time and audio time together.
 */
namespace Vorn.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A sound lasts its delay plus the clip's length divided by the pitch: the one-second clip at
    /// pitch 2 takes 0.5, and with a delay of 0.5 it takes 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0.5f)]
    [InlineData(1, 0.5f, 1.5f)]
    public void Without_a_device_a_sound_keeps_time_and_makes_no_samples(float pitch, float delay, float lasts)
    {
        // The generator throws, so the test fails if playback asks for samples while there is no
        // output.
        var clip = new SoundClip("unheard", 1, _ => throw new InvalidOperationException("Nobody listens."));
        var source = Place(new SoundSource { Clip = clip, Pitch = pitch });
        source.PlayDelayed(delay);

        host.RunUntil(() => !source.IsPlaying, within: 3);

        Assert.Equal(lasts, Time.Now, 0.05f);
        Assert.Equal(delay, Assert.Single(host.Sounds).Time, 0.03f);
    }

    /// <summary>
    /// Logarithmic loudness is the minimum distance over the distance, 2 / 8 = 0.25, held at 1 when
    /// nearer than the minimum and cut to 0 past the maximum. Linear loudness falls evenly between
    /// the two: (42 - 22) / (42 - 2) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Logarithmic, 1, 1)]
    [InlineData(Rolloff.Logarithmic, 8, 0.25f)]
    [InlineData(Rolloff.Logarithmic, 43, 0)]
    [InlineData(Rolloff.Linear, 22, 0.5f)]
    public void Distance_fades_a_sound(Rolloff rolloff, float distance, float loudness)
    {
        new SceneObject("Ears").Add(new SoundListener());
        var source = Place(
            new SoundSource
            {
                SpatialBlend = 1,
                MinDistance = 2,
                MaxDistance = 42,
                Rolloff = rolloff,
            }
        );
        source.Transform.Position = new(0, 0, distance);
        source.PlayOneShot(Tone(440));
        host.Step();

        Assert.Equal(loudness, host.Sounds[0].Loudness, 1e-3f);
    }

    [Fact]
    public void A_sound_moves_to_the_other_ear_when_the_listener_turns_round()
    {
        Audio.Output = new SoundMix();
        var ears = new SceneObject("Ears").Add(new SoundListener());
        var source = Place(
            new SoundSource
            {
                Clip = Tone(440),
                Loop = true,
                SpatialBlend = 1,
            }
        );
        source.Play();
        source.Transform.Position = new(5, 0, 0);

        var ahead = Peak(Listen(0.2f));
        ears.Transform.Angles = new(0, 180, 0);
        // Only the last 2000 samples count, because the start of the stretch may still hold sound
        // from before the turn.
        var turned = Peak(Listen(0.2f)[^2000..]);

        Assert.True(ahead.Y > 2 * ahead.X);
        Assert.True(turned.X > 2 * turned.Y);
    }

    /// <summary>
    /// The lean follows the cosine of half the spread: 90 degrees gives cos 45, about 0.71, 180
    /// puts the sound evenly in both ears and 360 moves it to the opposite one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(90, 0.71f)]
    [InlineData(180, 0)]
    [InlineData(360, -1)]
    public void A_wider_sound_leans_less_to_the_ear_on_its_side(float spread, float lean)
    {
        new SceneObject("Ears").Add(new SoundListener());
        var source = Place(new SoundSource { SpatialBlend = 1, Spread = spread });
        source.Transform.Position = new(5, 0, 0);
        source.PlayOneShot(Tone(440));
        host.Step();

        var point = Place(new SoundSource { SpatialBlend = 1 });
        point.Transform.Position = new(5, 0, 0);
        point.PlayOneShot(Tone(440));
        host.Step();

        var (wide, narrow) = (host.Sounds[0].Gain, host.Sounds[1].Gain);
        Assert.Equal(lean * PanOf(narrow), PanOf(wide), 0.01f);
        // Spread moves power between the ears but keeps the total, so widening a sound doesn't
        // change how loud it is.
        Assert.Equal(narrow.Length(), wide.Length(), 1e-3f);

        // Runs from -1, all in the left ear, to 1, all in the right. It compares squared gains,
        // which makes it independent of loudness.
        static float PanOf(Vector2 gain) => (gain.Y * gain.Y - gain.X * gain.X) / gain.LengthSquared();
    }

    /// <summary>
    /// The loop starts first and is by far the quietest, so a mix that gave up its oldest or
    /// softest channel for the shots would lose it.
    /// </summary>
    [Fact]
    public void More_sounds_than_channels_neither_clip_nor_cost_the_loop_its_place()
    {
        Audio.Output = new SoundMix();
        var music = Place(
            new SoundSource
            {
                Clip = Tone(300),
                Loop = true,
                Volume = 0.1f,
            }
        );
        music.Play();
        Listen(0.1f);
        var shot = Tone(200);
        var gun = Place(new SoundSource());
        for (var i = 0; i < 2 * SoundMix.ChannelCount; i++)
            gun.PlayOneShot(shot);

        // Twice as many full-scale tones as there are channels would add up far beyond 1. The peak
        // has to stay just below it, loud but not clipped.
        Assert.InRange(Peak(Listen(0.5f)).X, 0.9f, 0.999f);
        // The one-second shots are over by now and only the loop remains. Its volume of 0.1 is
        // split evenly by power, so each ear gets 0.1 * sqrt(0.5), about 0.071.
        Assert.Equal(0.1f * MathF.Sqrt(0.5f), Peak(Listen(2.5f)[^2000..]).X, 0.003f);

        music.SceneObject.SetActive(false);
        Assert.Equal(0, Peak(Listen(0.2f)[^2000..]).X);
    }

    /// <summary>
    /// The source plays in the child group while the snapshot names only the parent, so a change in
    /// the sound shows that levels pass down to groups below.
    /// </summary>
    [Fact]
    public void A_snapshot_blends_in_muffles_the_groups_below_and_blends_out()
    {
        Audio.Output = new SoundMix();
        var world = new MixerGroup { Name = "World" };
        var guns = new MixerGroup { Name = "Guns", Parent = world };
        var dazed = new MixerSnapshot
        {
            Name = "Dazed",
            Levels =
            {
                ["World"] = new() { Volume = 0.5f, Cutoff = 400 },
            },
        };
        var mixer = new SoundMixer { Groups = [world, guns], Snapshots = [dazed, new() { Name = "Clear" }] };
        Place(
                new SoundSource
                {
                    Clip = Tone(4000),
                    Loop = true,
                    Group = guns,
                }
            )
            .Play();
        var clear = Peak(Listen(0.2f)).X;

        mixer.TransitionTo("Dazed", 1);
        Listen(0.5f);
        // Half of the one-second blend from 1 to 0.5 gives 0.75.
        Assert.Equal(0.75f, world.Level.Volume, 0.02f);
        // The volume alone would leave half the peak. Falling below 2 percent takes the parent's
        // 400 cutoff acting on the 4000 hertz tone, and the lower bound shows that the tone is
        // muffled rather than stopped.
        Assert.InRange(Peak(Listen(0.7f)[^2000..]).X, 1e-4f, clear * 0.02f);

        // This snapshot lists no levels, which returns the group to its defaults, and a time of 0
        // makes the change at once.
        mixer.TransitionTo("Clear", 0);
        Assert.Equal(clear, Peak(Listen(0.2f)).X, 0.01f);

        Audio.Paused = true;
        Assert.InRange(Peak(Listen(0.3f)[^2000..]).X, 0, 1e-4f);
    }

    private static SoundSource Place(SoundSource source) => new SceneObject("Source").Add(source);

    /// <summary>
    /// Makes a one-second sine at full scale. A whole number of hertz fits whole cycles into the
    /// clip, so a looped tone has no jump where it starts again.
    /// </summary>
    private static SoundClip Tone(float hertz)
    {
        var wave = Enumerable
            .Range(0, SoundClip.SampleRate)
            .Select(i => (float)Math.Sin(Math.Tau * hertz * i / SoundClip.SampleRate));
        var clip = new SoundClip("tone", 1, _ => [.. wave]);
        clip.Samples();
        return clip;
    }

    /// <summary>
    /// Takes the largest absolute value for each ear on its own. It needs at least one frame, since
    /// Aggregate throws on an empty sequence.
    /// </summary>
    private static Vector2 Peak(Vector2[] frames) => frames.Select(Vector2.Abs).Aggregate(Vector2.Max);

    /// <summary>
    /// Steps the host and then renders that frame's share of samples, so changes made before the
    /// call are heard from its first frame. The time is cut down to whole frames, and without an
    /// output the result stays silent.
    /// </summary>
    private Vector2[] Listen(float seconds)
    {
        var perFrame = SoundClip.SamplesIn(1 / host.FrameRate);
        var heard = new Vector2[(int)(seconds * host.FrameRate) * perFrame];
        for (var start = 0; start < heard.Length; start += perFrame)
        {
            host.Step();
            Audio.Output?.Render(heard.AsSpan(start, perFrame));
        }
        return heard;
    }
}
