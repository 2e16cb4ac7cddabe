/*
 * Mixes one take into the buffers that AddTo is given, stepping through it by pitch, muffling it
 * and gliding its gain. A setting or stop written between calls takes effect at the next one. Once
 * a take that does not loop ends, or a stop has faded out, the clip becomes null and the channel
 * is free.
 */
namespace Vorn.Engine;

/// <summary>One clip being resampled into the mix.</summary>
internal struct MixChannel(long ticket, SoundClip clip, ChannelSetting setting)
{
    // Gains follow their setting over about five milliseconds, since a step would click.
    private const float GainFollow = 0.0045f;
    private const float Inaudible = 1e-4f;

    public readonly long Ticket = ticket;
    public ChannelSetting Setting = setting;
    public bool IsStopping;

    private readonly int take = clip.NextTake();
    private SoundClip? clip = clip;
    private Vector2 gain = setting.Gain;
    private double cursor;
    private float muffledOnce;
    private float muffledTwice;

    public readonly bool IsFree => clip is null;

    public void AddTo(Span<Vector2> frames)
    {
        if (clip is null)
            return;

        // Until the take is made the cursor waits, so a late sound still plays from its start. A
        // stop before then has nothing to fade.
        if (clip.SamplesIfReady(take) is { } samples)
            Play(samples, frames);
        else if (IsStopping)
            clip = null;

        if (IsStopping && gain.Length() < Inaudible)
            clip = null;
    }

    private void Play(float[] samples, Span<Vector2> frames)
    {
        var goal = IsStopping ? Vector2.Zero : Setting.Gain;
        // Share of the gap closed per sample: 22000 Hz gives about 0.96, nearly open.
        var openness = 1 - MathF.Exp(-MathF.Tau * Setting.Cutoff / SoundClip.SampleRate);
        foreach (ref var frame in frames)
        {
            if (cursor >= samples.Length)
            {
                if (!Setting.Loop)
                {
                    clip = null;
                    return;
                }
                // Keeps the overshoot: 100.5 in 100 samples becomes 0.5.
                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : samples[Setting.Loop ? 0 : index];
            var sample = float.Lerp(samples[index], next, (float)(cursor - index));
            muffledOnce += (sample - muffledOnce) * openness;
            muffledTwice += (muffledOnce - muffledTwice) * openness;
            gain += (goal - gain) * GainFollow;
            frame += gain * muffledTwice;
            cursor += Setting.Pitch;
        }
    }
}
