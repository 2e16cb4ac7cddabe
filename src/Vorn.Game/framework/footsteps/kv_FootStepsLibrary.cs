/*
 * Picks sounds and draws a random pitch and volume for kv_Footstep, which looks up a group by
 * surface tag and then asks it for a clip.
 */
namespace Vorn;

/// <summary>The step sounds of each surface. The first group serves every surface that has none.</summary>
public sealed class kv_FootStepsLibrary : Asset
{
    public AudioGroup[] Groups = [];
    public Vector2 pitchRange = new(0.95f, 1.05f);
    public Vector2 sprintPitchRange = new(1.02f, 1.1f);
    public Vector2 volumeRange = new(0.8f, 1);

    public AudioGroup? GetGroupFor(string tag)
    {
        foreach (var group in Groups)
        {
            if (group.Tag == tag)
                return group;
        }
        // Null when there are no groups at all, which kv_Footstep turns into silence.
        return Groups.FirstOrDefault();
    }

    public float GetRandomPitch(bool isSprinting) => Draw(isSprinting ? sprintPitchRange : pitchRange);

    public float GetRandomVolume() => Draw(volumeRange);

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    public sealed class AudioGroup
    {
        public string Tag = "";
        public SoundClip[] StepSounds = [];

        /// <summary>
        /// A group without sounds gives null, so nothing is picked from an empty array.
        /// </summary>
        public SoundClip? GetRandomClip() => StepSounds.Length == 0 ? null : Rng.Pick(StepSounds);
    }
}
