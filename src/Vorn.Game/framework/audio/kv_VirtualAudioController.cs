namespace Vorn;

/// <summary>A ring of reusable voices that play the entries of a bank.</summary>
public sealed class kv_VirtualAudioController
{
    public kv_AudioBank? audioBank;

    /// <summary>How many sounds play at once before the oldest is cut off.</summary>
    public int numberOfAudioInstances = 10;

    [NotCopied]
    private List<kv_AudioInstance>? audioInstances;

    [NotCopied]
    private SceneObject? holder;

    private int currentInstance;

    /// <summary>Makes the voices below <paramref name="parent"/>, once, and only when there is a bank.</summary>
    public void Initialized(Component parent)
    {
        if (audioInstances is not null || audioBank is null)
            return;

        holder = parent.SceneObject.AddChild("Audio List");
        audioInstances = [];
        for (var id = 0; id < numberOfAudioInstances; id++)
            audioInstances.Add(MakeVoice(holder, id));
    }

    public kv_AudioInstance? PlayClip(string audioName) => Play(Find(audioName), null);

    public kv_AudioInstance? PlayClip(int id) => Play(GetAudioInfo(id), null);

    public kv_AudioInstance? PlayClipAtPoint(string audioName, Vector3 position) => Play(Find(audioName), position);

    public kv_AudioInstance? PlayClipAtPoint(int id, Vector3 position) => Play(GetAudioInfo(id), position);

    public kv_AudioInstance? PlayClipAtPoint(SoundClip? clip, Vector3 position, float volume = 1, bool spatial = true)
    {
        var voice = clip is null ? null : GetAudioInstance(nonPlaying: true);
        voice?.SetPosition(position).SetInstance(clip, volume, loop: false, spatial);
        return voice;
    }

    /// <summary>A voice that has forgotten its last sound.</summary>
    /// <param name="nonPlaying">True for the next in turn, even if it still plays; false for an idle or a new one.</param>
    public kv_AudioInstance? GetAudioInstance(bool nonPlaying = true)
    {
        if (audioInstances is null)
            return null;

        if (nonPlaying)
        {
            var next = Take(audioInstances, currentInstance);
            currentInstance = (currentInstance + 1) % numberOfAudioInstances;
            return next;
        }

        var idle = audioInstances[currentInstance].IsPlaying
            ? audioInstances.FindIndex(voice => !voice.IsPlaying)
            : currentInstance;
        return idle < 0 ? CreateNewInstance() : Take(audioInstances, currentInstance = idle);
    }

    public kv_AudioInstance? CreateNewInstance()
    {
        if (audioInstances is null || holder is null)
            return null;

        audioInstances.Add(MakeVoice(holder, audioInstances.Count + 1));
        return audioInstances[^1];
    }

    public void StopClip(string audioName) => audioInstances?.Find(voice => voice.IsPlayingClip(audioName))?.Stop();

    public kv_AudioBank.AudioInfo? GetAudioInfo(string name) => audioBank?.AudioBank.Find(entry => entry.Name == name);

    public kv_AudioBank.AudioInfo? GetAudioInfo(int index) => audioBank?.AudioBank.ElementAtOrDefault(index);

    private static kv_AudioInstance MakeVoice(SceneObject parent, int id)
    {
        var voice = parent.AddChild("Audio Instance");
        voice.SetActive(false);
        return voice.Add(new kv_AudioInstance { ID = id });
    }

    // A voice that was attached to something is destroyed with it.
    private kv_AudioInstance Take(List<kv_AudioInstance> voices, int index)
    {
        if (!voices[index].Exists() && holder is not null)
            voices[index] = MakeVoice(holder, voices[index].ID);
        return voices[index].Reclaim();
    }

    private kv_AudioBank.AudioInfo? Find(string audioName)
    {
        var entry = audioBank?.GetInfoOf(audioName);
        if (entry is null && audioBank is not null)
            Log.Warning($"Clip: {audioName} not found");
        return entry;
    }

    private kv_AudioInstance? Play(kv_AudioBank.AudioInfo? entry, Vector3? position)
    {
        if (entry is null || GetAudioInstance(nonPlaying: true) is not { } voice)
            return null;

        if (position is { } place)
            voice.SetPosition(place);
        voice.SetInstance(entry);
        return voice;
    }
}
