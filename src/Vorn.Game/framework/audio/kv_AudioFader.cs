namespace Vorn;

/// <summary>Fades its object's sound in whenever it is enabled.</summary>
public sealed class kv_AudioFader : Component
{
    /// <summary>The volume that the fade never passes.</summary>
    public float TargetVolume = 1;

    /// <summary>Seconds of silence first.</summary>
    public float Delay;
    public bool FadeInOnStart = true;

    /// <summary>Seconds that the fade takes.</summary>
    public float FadeDutation = 1;
    public Curve FadeInCurve = Curve.Linear(0, 0, 1, 1);

    protected override void OnEnabled()
    {
        if (FadeInOnStart)
            StartRoutine(FadeIn(Require<SoundSource>()));
    }

    private IEnumerator<Wait> FadeIn(SoundSource source)
    {
        source.Volume = 0;
        if (Delay > 0)
            yield return Wait.Seconds(Delay);

        source.Play();
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / FadeDutation;
            source.Volume = Maths.Clamp(FadeInCurve.Evaluate(progress), 0, TargetVolume);
            yield return Wait.Frame;
        }
    }
}
