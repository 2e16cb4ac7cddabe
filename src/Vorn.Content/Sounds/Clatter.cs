namespace Vorn.Content;

/// <summary>The knock of something hard that is thrown, when it lands and each time it strikes again.</summary>
internal static class Clatter
{
    /// <summary>Metres within which the knock is heard at full volume; it fades out over twelve times that.</summary>
    private const float Near = 2.5f;

    /// <param name="pitch">Lower for a heavier thing.</param>
    public static void AddTo(SceneObject body, float pitch = 1, float volume = 1)
    {
        body.Add(
            new SoundSource
            {
                PlayOnEnable = false,
                Volume = volume,
                Pitch = pitch,
                SpatialBlend = 1,
                MinDistance = Near,
                MaxDistance = Near * 12,
            }
        );
        body.Add(new kv_AudioCollision { collisionSounds = [WeaponSounds.Bounce] });
    }
}
