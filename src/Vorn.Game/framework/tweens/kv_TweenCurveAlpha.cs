/*
 * Eases the progress, reads m_Curve at the eased value and writes the result to the group's alpha.
 * Enabling the object sets the first alpha, sets the delay by sibling and starts Forward;
 * StartReverseTween starts Backward. Both runs share the progress in kv_TweenBase, so Play stops
 * one before it starts the other.
 */
namespace Vorn;

/// <summary>Fades the object's <see cref="UiGroup"/> along a curve.</summary>
public class kv_TweenCurveAlpha : kv_TweenBase, ITween
{
    /// <summary>Plays forward whenever the object is enabled.</summary>
    public bool OnStart = true;

    /// <summary>Jumps to the curve's first value whenever the object is enabled.</summary>
    public bool AlphaOnStart = true;
    public bool Loop;

    /// <summary>Seconds of delay for each sibling that comes before this object.</summary>
    public float delaySiblingIndex;
    public Curve m_Curve = Curve.EaseInOut(0, 0, 1, 1);
    public readonly Signal m_OnFinish = new();

    private UiGroup? m_Canvas;

    /// <summary>
    /// Looks the group up again as long as no cached one exists, so one that is added later is
    /// found.
    /// </summary>
    private UiGroup? Group => m_Canvas.Exists() ? m_Canvas : m_Canvas = Get<UiGroup>();

    public virtual void StartTween()
    {
        duration = 0;
        Play(Forward());
    }

    public virtual void StartReverseTween(bool desactive) => Play(Backward(desactive));

    protected override void OnEnabled()
    {
        if (Group is not { } group)
        {
            Log.Info("Not canvas", SceneObject);
            return;
        }
        // Needs a curve with at least one key.
        if (AlphaOnStart)
            group.Alpha = m_Curve.Keys[0].Value;
        if (!OnStart)
            return;
        Stagger(delaySiblingIndex);
        StartTween();
    }

    private IEnumerator<Wait> Forward()
    {
        if (Group is not { } group)
            yield break;
        while (duration < 1)
        {
            Advance(Time.Delta);
            group.Alpha = m_Curve.Evaluate(Ease(duration));
            yield return Wait.Frame;
        }
        // A loop starts a fresh run, which waits for Delay again, and does not raise m_OnFinish.
        if (Loop)
            StartTween();
        else
            m_OnFinish.Invoke();
    }

    private IEnumerator<Wait> Backward(bool deactivate)
    {
        // Starts from the end wherever the tween stands, unlike Rewind.
        var level = duration = 1;
        while (duration > 0)
        {
            Advance(-Time.Delta);
            Group?.Alpha = m_Curve.Evaluate(level);
            level = Maths.Lerp(level, duration, Ease(1 - duration));
            yield return Wait.Frame;
        }
        Finish(m_OnFinish, deactivate);
    }
}
