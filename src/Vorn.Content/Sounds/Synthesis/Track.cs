namespace Vorn.Content;

/// <summary>One take of a sound, built up in layers. Gains are relative: the finished take is scaled to its peak.</summary>
public sealed class Track
{
    private const float Rate = SoundClip.SampleRate;
    private const float LoopOverhang = 6;
    private const float TakeDetune = 0.05f;
    private const float RumbleCutoff = 25;
    private const int RetuneInterval = 16;

    // The overtones of a struck plate, which form no chord.
    private static readonly float[] PlateOvertones = [1, 1.59f, 2.31f, 3.17f, 4.43f];

    private readonly float[] samples;
    private readonly int length;
    private readonly Random random;
    private readonly float detune;

    internal Track(float seconds, int seed, bool isLoop, bool isInTune)
    {
        length = SoundClip.SamplesIn(seconds);
        samples = new float[length + (isLoop ? SoundClip.SamplesIn(LoopOverhang) : 0)];
        random = new Random(seed);
        detune = isInTune ? 1 : 1 + Between(-TakeDetune, TakeDetune);
    }

    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A band of noise. Sharpness 0.5 is a broad rush, 8 nearly a whistle; neither changes the loudness.</summary>
    public Track Noise(float gain, Sweep centre, Envelope shape, float at = 0, float sharpness = 0.8f)
    {
        var layer = Stretch(at, shape);
        var filter = new Resonator();
        var level = 0f;
        for (var i = 0; i < layer.Length; i++)
        {
            if (i % RetuneInterval == 0)
            {
                var hertz = centre.At(i / Rate / shape.Length) * detune;
                filter.Tune(hertz, sharpness);
                level = gain * 0.5f * MathF.Sqrt(Rate / (hertz * sharpness));
            }
            layer[i] += filter.Pass(Between(-1, 1)) * level * shape.At(i / Rate);
        }
        return this;
    }

    /// <summary>A pure tone, or with brightness a reedy one that mellows as it fades.</summary>
    public Track Tone(float gain, Sweep pitch, Envelope shape, float at = 0, float brightness = 0)
    {
        var layer = Stretch(at, shape);
        var phase = 0f;
        for (var i = 0; i < layer.Length; i++)
        {
            var loudness = shape.At(i / Rate);
            phase = (phase + MathF.Tau * pitch.At(i / Rate / shape.Length) * detune / Rate) % MathF.Tau;
            layer[i] += MathF.Sin(phase + brightness * loudness * MathF.Sin(phase)) * gain * loudness;
        }
        return this;
    }

    /// <summary>Struck metal or glass.</summary>
    public Track Ring(float gain, float hertz, float decay, float at = 0)
    {
        foreach (var overtone in PlateOvertones.Where(overtone => overtone * hertz < Rate * 0.4f))
        {
            var pitch = hertz * overtone * Between(0.98f, 1.02f);
            Tone(gain / overtone, pitch, Envelope.Hit(decay / MathF.Sqrt(overtone)), at);
        }
        return this;
    }

    /// <summary>A rough vowel, given by the two resonances of the mouth.</summary>
    public Track Voice(float gain, Sweep pitch, (float Low, float High) vowel, Envelope shape, float at = 0)
    {
        const float Sharpness = 5;
        var layer = Stretch(at, shape);
        Resonator throat = new(),
            mouth = new();
        throat.Tune(vowel.Low * detune, Sharpness);
        mouth.Tune(vowel.High * detune, Sharpness);
        var phase = 0f;
        for (var i = 0; i < layer.Length; i++)
        {
            phase = (phase + pitch.At(i / Rate / shape.Length) * detune * Between(0.5f, 1.5f) / Rate) % 1;
            var buzz = 2 * phase - 1 + Between(-0.5f, 0.5f);
            layer[i] += (throat.Pass(buzz) + 0.6f * mouth.Pass(buzz)) * gain * shape.At(i / Rate);
        }
        return this;
    }

    /// <summary>Many tiny bursts that thin out with time: gravel, debris, crackle.</summary>
    public Track Grains(float gain, float hertz, int count, float spread, float at = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var late = MathF.Pow(Between(0, 1), 1.6f);
            var loudness = gain * Between(0.3f, 1) * (1 - 0.8f * late);
            Noise(loudness, hertz * Between(0.6f, 1.6f), Envelope.Hit(Between(0.006f, 0.025f)), at + late * spread, 2);
        }
        return this;
    }

    /// <summary>Squashes the layers so far, which makes them denser and harder.</summary>
    public Track Drive(float amount)
    {
        var scale = amount / Peak(samples);
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * scale);
        return this;
    }

    /// <summary>Gives the layers so far a tail.</summary>
    public Track Room(float gain, float decay)
    {
        Reverb.Add(samples, gain, decay);
        return this;
    }

    internal float[] Finish(float peak)
    {
        RemoveRumble();
        var take = samples[..length];
        // What rings on past a loop's end is heard over its start, so the seam cannot click.
        for (var i = length; i < samples.Length; i++)
            take[i % length] += samples[i];
        if (samples.Length == length)
            FadeOut(take.AsSpan(length - length / 8));

        var scale = peak / Peak(take);
        foreach (ref var sample in take.AsSpan())
            sample *= scale;
        return take;
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static void FadeOut(Span<float> end)
    {
        for (var i = 0; i < end.Length; i++)
            end[i] *= 1 - (i + 1f) / end.Length;
    }

    private void RemoveRumble()
    {
        var drift = 0f;
        foreach (ref var sample in samples.AsSpan())
        {
            drift += (sample - drift) * MathF.Tau * RumbleCutoff / Rate;
            sample -= drift;
        }
    }

    private Span<float> Stretch(float at, Envelope shape)
    {
        var start = Math.Min(SoundClip.SamplesIn(at), samples.Length);
        return samples.AsSpan(start, Math.Min(SoundClip.SamplesIn(shape.Length), samples.Length - start));
    }
}
