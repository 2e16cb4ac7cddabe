namespace Vorn;

/// <summary>What the tweens share: their timing, their easing and their progress.</summary>
public abstract class kv_TweenBase : Component
{
    /// <summary>Whether a tween's value is where it starts or where it ends.</summary>
    public enum TweenOrigin
    {
        From,
        To,
    }

    /// <summary>Whether a tween replaces a property or adds to its rest value.</summary>
    public enum ApplyMode
    {
        Override,
        Additive,
    }

    public sealed class UEvent : Signal;

    /// <summary>Seconds of real time before each run.</summary>
    public float Delay;

    /// <summary>Seconds.</summary>
    public float Duration = 1;
    public EasingType m_EasingInType = EasingType.Quintic;
    public EasingMode m_EasingMode = EasingMode.Out;

    /// <summary>The progress, from 0 to 1.</summary>
    protected float duration;

    protected static float Delta => Time.UnscaledDelta;

    protected override void OnDisabled()
    {
        duration = 0;
        StopRoutines();
    }

    protected float Ease(float progress) => Easing.Do(progress, m_EasingInType, m_EasingMode);

    /// <summary>Negative seconds run backward. The progress stays within 0 to 1, where every curve is defined.</summary>
    protected void Advance(float seconds)
    {
        if (seconds != 0)
            duration = Maths.Clamp01(duration + seconds / Duration);
    }

    /// <summary>A reverse run goes back from where the tween stands, or from the end when it has not moved.</summary>
    protected void Rewind() => duration = duration > 0 ? duration : 1;

    /// <summary>Lets the rows of a list enter one after another.</summary>
    protected void Stagger(float secondsPerSibling)
    {
        if (secondsPerSibling > 0)
            Delay = secondsPerSibling * Transform.SiblingIndex;
    }

    /// <summary>Replaces the run in progress.</summary>
    protected void Play(IEnumerator<Wait> run)
    {
        StopRoutines();
        if (SceneObject.IsActiveInScene)
            StartRoutine(Delay > 0 ? Delayed(run) : run);
    }

    protected void Finish(Signal? finished, bool deactivate)
    {
        finished?.Invoke();
        if (deactivate)
            SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> Delayed(IEnumerator<Wait> run)
    {
        yield return Wait.RealSeconds(Delay);
        yield return Wait.For(run);
    }
}
