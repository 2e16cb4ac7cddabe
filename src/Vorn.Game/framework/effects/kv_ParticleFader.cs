namespace Vorn;

/// <summary>Fades the emitter on its object, and a looping sound with it, in and out.</summary>
public sealed class kv_ParticleFader : Component
{
    /// <summary>Seconds before <see cref="DestroyTime"/> at which the timed fade starts.</summary>
    private const float FadeLead = 1;

    public bool StartFadeEmit;
    public bool DestroyAfterTime;

    /// <summary>Seconds.</summary>
    public float fadeDuration = 1;

    /// <summary>Seconds that it emits, with <see cref="DestroyAfterTime"/>.</summary>
    public float DestroyTime = 7;

    public SoundSource? audioLoopSource;
    public Signal onBeforeFadeOut = new();

    public void DoFadeOut(bool autoDestroy, Action? onFinish = null)
    {
        StopRoutines();
        StartRoutine(FadeOut(autoDestroy, onFinish));
    }

    public void DestroyParticles()
    {
        onBeforeFadeOut.Invoke();
        DoFadeOut(autoDestroy: true);
    }

    protected override void Start()
    {
        if (DestroyAfterTime)
            CallAfter(DestroyTime - FadeLead, DestroyParticles);
        if (StartFadeEmit)
            StartRoutine(Fade(from: 0, to: 1));
    }

    private IEnumerator<Wait> FadeOut(bool autoDestroy, Action? onFinish)
    {
        yield return Wait.For(Fade(from: 1, to: 0));
        yield return Wait.Seconds(Require<ParticleEmitter>().Life.Max);
        onFinish?.Invoke();
        if (autoDestroy)
            SceneObject.Destroy();
    }

    /// <summary>Goes between two shares of the rate and volume that it finds.</summary>
    private IEnumerator<Wait> Fade(float from, float to)
    {
        var emitter = Require<ParticleEmitter>();
        var (rate, volume) = (emitter.Rate, audioLoopSource?.Volume ?? 1);
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / fadeDuration;
            var share = Maths.Lerp(from, to, progress);
            emitter.Rate = rate * share;
            audioLoopSource?.Volume = volume * share;
            yield return Wait.Frame;
        }
    }
}
