namespace Vorn;

/// <summary>Sounds by name, each with the way it is played.</summary>
public sealed class kv_AudioBank : Asset
{
    /// <summary>Stands for the entry's own volume.</summary>
    public const float EntryVolume = -1;

    public List<AudioInfo> AudioBank = [];

    /// <summary>The first entry of that name, whatever its case.</summary>
    public AudioInfo? GetInfoOf(string bankName)
    {
        foreach (var entry in AudioBank)
        {
            if (entry.IsNamed(bankName))
                return entry;
        }

        return null;
    }

    public AudioInfo? PlayAudioInSource(
        SoundSource source,
        string bankInfo,
        float customVolume = EntryVolume,
        float pitch = 1
    )
    {
        if (GetInfoOf(bankInfo) is not { } entry)
            return null;

        entry.SetUp(source);
        source.Pitch = pitch;
        if (customVolume != EntryVolume)
            source.Volume = customVolume;
        source.Play();
        return entry;
    }

    public sealed class AudioInfo
    {
        public string Name = "";
        public SoundClip? Clip;

        /// <summary>From 0 to 1.</summary>
        public float Volume = 1;

        /// <summary>Heard from its place, and not alike everywhere.</summary>
        public bool SpacialAudio;
        public bool Loop;
        public MixerGroup? AudioMixerGroup;

        internal bool IsNamed(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);

        internal void SetUp(SoundSource source)
        {
            (source.Clip, source.Volume, source.Loop, source.Group) = (Clip, Volume, Loop, AudioMixerGroup);
            source.SpatialBlend = SpacialAudio ? 1 : 0;
        }
    }
}
