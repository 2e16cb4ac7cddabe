namespace Vorn;

/// <summary>One voice of the pool. It is active only while it sounds, and its setters can be chained.</summary>
public sealed class kv_AudioInstance : Component
{
    // Metres: full volume within the first, silent beyond the second.
    private const float UsualNearness = 3;
    private const float UsualReach = 60;

    public int ID;

    private readonly Queue<(SoundClip Clip, float Delay)> sequenceClips = [];
    private kv_AudioBank.AudioInfo? playingAudio;
    private Transform? defaultParent;
    private Action? stop;
    private float startDelay;

    public SoundSource aSource => field ??= Get<SoundSource>() ?? SceneObject.Add(new SoundSource());

    public bool IsPlaying => this.Exists() && aSource.IsPlaying;

    public bool IsPlayingClip(string audioName) => IsPlaying && playingAudio?.IsNamed(audioName) == true;

    /// <summary>Plays an entry of a bank, and answers <see cref="ID"/>.</summary>
    public int SetInstance(kv_AudioBank.AudioInfo? info)
    {
        if (info?.Clip is null)
            return ID;

        info.SetUp(aSource);
        playingAudio = info;
        return Play().ID;
    }

    /// <summary>Plays a bare clip, and answers <see cref="ID"/>.</summary>
    public int SetInstance(SoundClip? clip, float volume = 1, bool loop = false, bool spatial = true)
    {
        playingAudio = null;
        return clip is null
            ? ID
            : SetClip(clip).SetVolume(volume).SetLoop(loop).SetSpatialBlend(spatial ? 1 : 0).Play().ID;
    }

    public kv_AudioInstance Play() => PlayDelayed(0);

    public kv_AudioInstance PlayDelayed(float delay)
    {
        SceneObject.SetActive(true);
        aSource.PlayDelayed(startDelay = delay);
        return ScheduleStop();
    }

    /// <summary>Queues a clip to follow the present one.</summary>
    public kv_AudioInstance Then(SoundClip nextClip, float delay = 0)
    {
        sequenceClips.Enqueue((nextClip, delay));
        return this;
    }

    /// <summary>Ends the present clip, and goes on to the next when one is queued.</summary>
    public void Stop()
    {
        if (sequenceClips.TryDequeue(out var next))
        {
            SetClip(next.Clip).PlayDelayed(next.Delay);
            return;
        }

        CancelCalls();
        aSource.Stop();
        SceneObject.SetActive(false);
        if (defaultParent.Exists())
            Transform.SetParent(defaultParent);
        defaultParent = null;
    }

    public kv_AudioInstance SetPosition(Vector3 position) => Having(Transform.Position = position);

    /// <summary>A lower pitch makes the clip last longer, so a stop that is due moves with it.</summary>
    public kv_AudioInstance SetPitch(float pitch)
    {
        aSource.Pitch = pitch;
        return IsCallPending() ? ScheduleStop() : this;
    }

    public kv_AudioInstance SetPitch(float min, float max) => SetPitch(Rng.Range(min, max));

    public kv_AudioInstance SetVolume(float volume) => Having(aSource.Volume = volume);

    public kv_AudioInstance SetLoop(bool loop)
    {
        aSource.Loop = loop;
        return IsPlaying ? ScheduleStop() : this;
    }

    public kv_AudioInstance SetSpatialBlend(float blend) => Having(aSource.SpatialBlend = blend);

    public kv_AudioInstance SetRange(float min, float max, Rolloff rolloffMode = Rolloff.Logarithmic) =>
        Having((aSource.MinDistance, aSource.MaxDistance, aSource.Rolloff) = (min, max, rolloffMode));

    public kv_AudioInstance SetClip(SoundClip? clip) => Having(aSource.Clip = clip);

    public kv_AudioInstance SetRandomClip(IReadOnlyList<SoundClip> clips) =>
        clips.Count > 0 ? SetClip(Rng.Pick(clips)) : this;

    /// <summary>Follows an object until the sound ends.</summary>
    public kv_AudioInstance AttachTo(Transform? target, bool resetPosition = true)
    {
        if (!target.Exists())
            return this;

        defaultParent ??= Transform.Parent;
        Transform.SetParent(target);
        if (resetPosition)
            Transform.LocalPosition = Vector3.Zero;
        return this;
    }

    /// <summary>Drops all that the last sound left behind: its queue, its stop, its place and its settings.</summary>
    internal kv_AudioInstance Reclaim()
    {
        sequenceClips.Clear();
        Stop();
        (playingAudio, aSource.Group) = (null, null);
        return SetPitch(1).SetVolume(1).SetLoop(false).SetRange(UsualNearness, UsualReach);
    }

    private kv_AudioInstance Having<T>(T _) => this;

    private kv_AudioInstance ScheduleStop()
    {
        CancelCalls();
        if (!aSource.Loop)
            CallAfter(startDelay + (aSource.Clip?.Length ?? 0) / aSource.Pitch, stop ??= Stop);
        return this;
    }
}
