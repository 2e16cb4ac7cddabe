/*
 * Adds reverberation to a sample buffer in place. Six feedback delay lines run side by side over
 * the dry sound and sum into a separate tail, three all-pass stages in series blur that tail, and
 * it is then mixed back in.
 */
namespace Vorn.Content;

/// <summary>The tail that surroundings give a sound: damped echoes of unrelated lengths, then smeared.</summary>
internal static class Reverb
{
    private const float Damping = 0.3f;
    private const float Smear = 0.6f;

    private static readonly float[] EchoSeconds = [0.0313f, 0.0397f, 0.0479f, 0.0571f, 0.0673f, 0.0797f];
    private static readonly float[] SmearSeconds = [0.0113f, 0.0053f, 0.0019f];

    public static void Add(float[] samples, float gain, float decay)
    {
        var tail = new float[samples.Length];
        // The feedback loses 60 dB over the decay time: a 0.0313 s line with a decay of 0.8 s
        // keeps about 0.76 per pass.
        foreach (var seconds in EchoSeconds)
            AddEchoes(samples, tail, seconds, feedback: MathF.Pow(0.001f, seconds / decay));
        foreach (var seconds in SmearSeconds)
            Diffuse(tail, seconds);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += tail[i] * gain / MathF.Sqrt(EchoSeconds.Length);
    }

    private static void AddEchoes(float[] dry, float[] tail, float seconds, float feedback)
    {
        var line = new float[SoundClip.SamplesIn(seconds)];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            dulled += (slot - dulled) * Damping;
            tail[i] += dulled;
            slot = dry[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] tail, float seconds)
    {
        var line = new float[SoundClip.SamplesIn(seconds)];
        for (var i = 0; i < tail.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            var fed = tail[i] + slot * Smear;
            // Feeding back and subtracting the same share leaves the balance of frequencies alone,
            // so this spreads echoes in time without colouring them.
            tail[i] = slot - fed * Smear;
            slot = fed;
        }
    }
}
