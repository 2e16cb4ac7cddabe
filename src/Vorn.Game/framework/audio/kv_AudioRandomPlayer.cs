/*
 * Picks a clip at random for each play, on enabling or on request, and plays it through one source
 * that is found or added on first use.
 */
namespace Vorn;

/// <summary>Plays one of several clips, by chance.</summary>
public sealed class kv_AudioRandomPlayer : Component
{
    public bool playOnEnable = true;
    public bool randomPitch;
    public SoundClip[] clips = [];

    /// <summary>The lowest and the highest pitch.</summary>
    public Vector2 pitchRange = new(0.94f, 1.12f);
    public SoundSource? audioSource;

    public void PlayRandom()
    {
        if (clips.Length == 0)
            return;

        audioSource ??= Get<SoundSource>() ?? SceneObject.Add(new SoundSource());
        audioSource.Clip = Rng.Pick(clips);
        // Without this the source keeps the pitch it already had.
        if (randomPitch)
            audioSource.Pitch = Rng.Range(pitchRange.X, pitchRange.Y);
        audioSource.Play();
    }

    protected override void OnEnabled()
    {
        if (playOnEnable)
            PlayRandom();
    }
}
