namespace Vorn;

/// <summary>Makes a falling body heard when it strikes something.</summary>
public sealed class kv_AudioCollision : Component, IContactListener
{
    public SoundClip[] collisionSounds = [];

    /// <summary>The fewest seconds between two sounds.</summary>
    public float soundCooldown = 0.5f;

    private float lastSoundTime = float.NegativeInfinity;
    private SoundSource? audioSource;

    public void OnContact(Contact contact)
    {
        if (collisionSounds.Length == 0 || Time.Now - lastSoundTime < soundCooldown)
            return;

        lastSoundTime = Time.Now;
        audioSource ??= Get<SoundSource>() ?? SceneObject.Add(new SoundSource { SpatialBlend = 1 });
        audioSource.PlayOneShot(Rng.Pick(collisionSounds));
    }
}
