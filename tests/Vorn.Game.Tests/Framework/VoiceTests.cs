/*
 * Checks how sounds share a limited number of voices and how a layered source grows. Controller
 * builds an audio controller from named bank entries, and Heard lists the clips in the order they
 * were played. The runs of simulated time are chosen so that a sound is either cut short or over
 * when the next one is asked for.
 */
namespace Vorn.Game.Tests;

public sealed class VoiceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_voice_taken_over_forgets_the_stop_and_the_queue_of_its_last_sound()
    {
        // With a single voice, each new sound has to take over the one before it.
        var voices = Controller(voiceCount: 1, Entry("shot", 1), Entry("hum", 0.5f, loop: true), Entry("beep", 0.5f));
        // The bank entry is called "shot", so the lookup ignores case.
        kv_AudioController.PlayClip("SHOT")!.Then(Clip("tail", 0.5f));
        host.Run(0.3f);
        var hum = kv_AudioController.PlayClip("hum")!;
        // Long enough for the end of the replaced shot to pass. A stop or queue left over from it
        // would silence the looping hum.
        host.Run(3);
        Assert.True(hum.IsPlayingClip("hum"));

        voices.PlayClip("shot")!.Then(Clip("tail", 0.5f));
        host.Run(0.3f);
        var beep = voices.PlayClip("beep")!;
        // The beep does end, after 0.5 seconds, and no "tail" may follow it from the shot's queue.
        host.Run(3);
        Assert.Equal(["shot", "hum", "shot", "beep"], Heard());
        Assert.False(beep.IsPlaying || beep.SceneObject.IsActive);

        // A chain that is let be plays to its end, and the voice rests afterwards.
        var chained = voices.PlayClip("shot")!.Then(Clip("tail", 0.5f)).Then(Clip("tail", 0.5f), delay: 0.2f);
        // The chain takes 1 + 0.5 + 0.2 + 0.5 = 2.2 seconds, so it is over within these three.
        host.Run(3);
        Assert.Equal(["shot", "hum", "shot", "beep", "shot", "tail", "tail"], Heard());
        Assert.False(chained.IsPlaying || chained.SceneObject.IsActive);
    }

    private string[] Heard() => [.. host.Sounds.Select(sound => sound.Clip.Name)];

    [Fact]
    public void Shots_reuse_an_idle_layer_and_a_new_layer_plays_its_first_shot()
    {
        var gun = new SceneObject("Gun");
        var layers = gun.Add(new kv_LayeredAudioSource());
        layers.m_AudioSources = [gun.Add(new SoundSource()), gun.Add(new SoundSource()), gun.Add(new SoundSource())];
        foreach (var (name, seconds) in new[] { ("a", 0.2f), ("b", 2), ("c", 2) })
            layers.Play(Clip(name, seconds));
        // Only "a", at 0.2 seconds, has ended, so "d" can take just its layer.
        host.Run(0.3f);
        layers.Play(Clip("d", 0.2f));
        host.Run(0.3f);

        // The turn has come to the two busy layers at the end, and the first one, below them, is idle.
        layers.Play(Clip("e", 2));
        Assert.Equal(3, layers.m_AudioSources.Length);
        // Now "b", "c" and "e" keep all three layers busy, so a fourth is added, and it must play
        // this shot at once.
        layers.Play(Clip("f", 2));
        host.Step();

        Assert.Equal(4, layers.m_AudioSources.Length);
        Assert.Equal(["a", "b", "c", "d", "e", "f"], Heard());
        // The first "b" and "c" are only about 0.6 seconds into their two, so no layer was cut off
        // for another shot.
        Assert.All(layers.m_AudioSources, layer => Assert.True(layer.IsPlaying));
    }

    private static kv_VirtualAudioController Controller(int voiceCount, params kv_AudioBank.AudioInfo[] entries)
    {
        var bank = new kv_AudioBank { AudioBank = [.. entries] };
        var controller = new SceneObject("Sound").Add(
            new kv_AudioController
            {
                audioController = new() { audioBank = bank, numberOfAudioInstances = voiceCount },
            }
        );
        return controller.audioController;
    }

    private static kv_AudioBank.AudioInfo Entry(string name, float seconds, bool loop = false) =>
        new()
        {
            Name = name,
            Clip = Clip(name, seconds),
            Loop = loop,
        };

    /// <summary>
    /// Gives a silent clip of the right length, which the tests recognise by its name.
    /// </summary>
    private static SoundClip Clip(string name, float seconds) =>
        new(name, seconds, _ => new float[SoundClip.SamplesIn(seconds)]);
}
