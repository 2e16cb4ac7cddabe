namespace Vorn;

/// <summary>A scene's sound: a pool of voices for the sounds of its bank, its music, and how far things are heard.</summary>
public sealed class kv_AudioController : Component
{
    private const float FadeOutSeconds = 0.5f;

    private static kv_AudioController? _instance;

    public kv_VirtualAudioController audioController = new();

    /// <summary>Metres within which shots are heard.</summary>
    public float maxWeaponDistance = 75;

    /// <summary>Metres within which explosions are heard.</summary>
    public float maxExplosionDistance = 100;

    /// <summary>Metres within which steps are heard.</summary>
    public float maxFootstepDistance = 30;
    public Rolloff audioRolloffMode = Rolloff.Logarithmic;
    public SoundClip? BackgroundClip;

    /// <summary>The music's volume once it has faded in. The player's setting replaces it.</summary>
    public float MaxBackgroundVolume = 0.3f;

    /// <summary>Seconds that the music takes to fade in.</summary>
    public float backgroundFadeDuration = 1;

    private SoundSource? backgroundSource;

    public static kv_AudioController? Instance => Scenes.Find(ref _instance);

    public float BackgroundVolume
    {
        set => backgroundSource?.Volume = value;
    }

    private static kv_VirtualAudioController? Voices
    {
        get
        {
            // Something may make a sound before the controller has started.
            var controller = Instance;
            controller?.audioController.Initialized(controller);
            return controller?.audioController;
        }
    }

    public static kv_AudioInstance? PlayClip(string clipName) => Voices?.PlayClip(clipName);

    public static kv_AudioInstance? PlayClipAtPoint(string clipName, Vector3 position) =>
        Voices?.PlayClipAtPoint(clipName, position);

    public static kv_AudioInstance? PlayClipAtPoint(
        SoundClip? clip,
        Vector3 position,
        float volume = 1,
        bool spatial = true
    ) => Voices?.PlayClipAtPoint(clip, position, volume, spatial);

    public static kv_AudioInstance? GetAudioInstance() => Voices?.GetAudioInstance(nonPlaying: true);

    public void PlayBackground(bool fromStart = false)
    {
        if (BackgroundClip is null || (backgroundSource is { IsPlaying: true } && !fromStart))
            return;

        var music = backgroundSource ??= SceneObject.Add(new SoundSource { Loop = true });
        (music.Clip, music.Volume) = (BackgroundClip, 0);
        music.Play();
        StopRoutines();
        StartRoutine(Fade(music, () => MaxBackgroundVolume, backgroundFadeDuration));
    }

    public void StopBackground()
    {
        if (backgroundSource is null)
            return;

        StopRoutines();
        StartRoutine(Fade(backgroundSource, static () => 0, FadeOutSeconds));
    }

    public void ForceStopAllFades() => StopRoutines();

    protected override void OnEnabled() => MaxBackgroundVolume = kv_Vorn.MusicVolume;

    protected override void Start() => audioController.Initialized(this);

    private static IEnumerator<Wait> Fade(SoundSource music, Func<float> target, float seconds)
    {
        var from = music.Volume;
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / seconds;
            music.Volume = Maths.Lerp(from, target(), progress);
            yield return Wait.Frame;
        }
    }
}
