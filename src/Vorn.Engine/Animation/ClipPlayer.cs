namespace Vorn.Engine;

/// <summary>
/// Plays single clips on the objects below it, with no state machine. When a clip ends its last pose stays, and other
/// code is free to move the objects.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    /// <summary>Starts whenever the player is switched on with nothing playing.</summary>
    public MotionClip? AutoPlay;

    private Playing? run;

    public bool IsPlaying => run is { IsRunning: true };

    private Playing Playback => run ??= new Playing(new Pose(Transform));

    /// <summary>This player's speed and looping for a clip.</summary>
    public ClipSettings this[MotionClip clip]
    {
        get
        {
            if (!Playback.Settings.TryGetValue(clip, out var settings))
                Playback.Settings[clip] = settings = new ClipSettings(clip);
            return settings;
        }
    }

    public bool IsPlayingClip(MotionClip clip) => IsPlaying && Playback.Stack.Newest.Item.Clip == clip;

    /// <summary>Cuts to a clip; one that is already playing carries on.</summary>
    public void Play(MotionClip clip) => CrossFade(clip, 0);

    /// <summary>Fades to a clip; one that is already playing carries on.</summary>
    public void CrossFade(MotionClip clip, float seconds)
    {
        if (!IsPlayingClip(clip))
            Restart(clip, seconds);
    }

    /// <summary>Plays a clip from its start, fading over whatever plays, even an earlier play of the same clip.</summary>
    public void Restart(MotionClip clip, float fadeSeconds = 0)
    {
        Playback.Stack.Push(this[clip], 0, fadeSeconds);
        Playback.IsRunning = true;
    }

    /// <summary>Takes a clip back to its start, if it is playing.</summary>
    public void Rewind(MotionClip clip)
    {
        if (IsPlayingClip(clip))
            Playback.Stack.Newest.Progress = 0;
    }

    public void Stop(MotionClip clip)
    {
        if (IsPlayingClip(clip))
            Stop();
    }

    public void Stop()
    {
        run?.Stack.Clear();
        run?.IsRunning = false;
    }

    /// <summary>Advances by hand and poses the objects, as each frame does.</summary>
    public void Step(float seconds)
    {
        if (run is not { IsRunning: true, Stack: var stack, Pose: var pose })
            return;

        stack.Fade(seconds);
        var before = stack.Newest.Progress;
        foreach (ref var entry in stack.Entries)
        {
            entry.Progress += seconds * entry.Item.Speed / MathF.Max(entry.Item.Clip.Length, 1e-6f);
            pose.Add(entry.Item.Clip, entry.Progress, entry.Item.Loops, entry.Weight);
        }
        pose.EndLayer(1);
        pose.Write();

        var (newest, progress) = (stack.Newest.Item, stack.Newest.Progress);
        run.IsRunning = newest.Loops || progress <= 1 || stack.Count > 1;
        newest.Clip.RaiseMarkers(SceneObject, before, progress, newest.Loops);
    }

    void IAnimated.Animate() => Step(Time.Delta);

    protected override void OnEnabled()
    {
        run?.Pose.Rebind();
        AnimationLoop.Add(this);
        if (AutoPlay is not null && !IsPlaying)
            Restart(AutoPlay);
    }

    protected override void OnDisabled()
    {
        AnimationLoop.Remove(this);
        Stop();
    }

    private sealed class Playing(Pose pose)
    {
        public Pose Pose => pose;

        public FadeStack<ClipSettings> Stack { get; } = new();

        public Dictionary<MotionClip, ClipSettings> Settings { get; } = [];

        public bool IsRunning { get; set; }
    }
}
