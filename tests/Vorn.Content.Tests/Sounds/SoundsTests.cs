/*
 * Checks the samples of each sound for length, loudness and variety, and that a loop wraps its
 * tail round to its start.
 */
namespace Vorn.Content.Tests;

public sealed class SoundsTests
{
    [Fact]
    public void Every_take_is_audible_unclipped_as_long_as_promised_and_unlike_the_others()
    {
        Assert.Distinct(Sounds.All.Select(clip => clip.Name));
        Assert.All(
            Sounds.All,
            clip =>
            {
                var takes = Enumerable.Range(0, clip.TakeCount).Select(clip.Samples).ToArray();
                // The sum of absolute samples serves as a fingerprint, so two identical takes of a
                // clip fail.
                Assert.Distinct(takes.Select(take => take.Sum(MathF.Abs)));
                Assert.All(
                    takes,
                    take =>
                    {
                        Assert.Equal(SoundClip.SamplesIn(clip.Length), take.Length);
                        Assert.InRange(take.Max(MathF.Abs), 0.05f, 0.99f);
                        Assert.InRange(MathF.Sqrt(take.Average(sample => sample * sample)), 0.005f, 0.5f);
                    }
                );
            }
        );
    }

    [Fact]
    public void A_note_that_rings_past_the_end_of_a_loop_goes_on_at_its_start()
    {
        var samples = Synth.Loop("hum", 1, 0.9f, t => t.Tone(1, 100.3f, Envelope.Swell(0.8f), at: 0.6f)).Samples();

        // The note starts only at 0.6, so anything loud in the first 500 samples must be its tail
        // carried round.
        Assert.True(samples[..500].Max() > 0.8f);
        // The last sample runs straight into the first, and a larger jump would be heard as a
        // click.
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.02f);
    }
}
