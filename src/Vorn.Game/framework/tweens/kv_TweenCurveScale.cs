namespace Vorn;

/// <summary>Scales an object along one curve for each axis, in real time.</summary>
public class kv_TweenCurveScale : kv_TweenBase, ITween
{
    /// <summary>Plays forward whenever the object is enabled. It needs <see cref="ApplyOnStart"/>.</summary>
    public bool OnStart = true;

    /// <summary>Jumps to the curves' first values whenever the object is enabled.</summary>
    public bool ApplyOnStart = true;

    /// <summary><see cref="X"/> drives all three axes.</summary>
    public bool Uniform;
    public float Multiplier = 1;
    public ApplyMode m_ApplyMode;

    /// <summary>Seconds of delay for each sibling that comes before this object.</summary>
    public float delaySiblingIndex;
    public Curve X = Curve.EaseInOut(0, 0, 1, 1);
    public Curve Y = Curve.EaseInOut(0, 0, 1, 1);
    public Curve Z = Curve.EaseInOut(0, 0, 1, 1);
    public readonly Signal m_OnFinish = new();

    private Vector3 defaultScale;

    public virtual void StartTween()
    {
        duration = 0;
        Play(Forward());
    }

    public virtual void StartReverseTween(bool desactive) => Play(Backward(desactive));

    protected override void OnEnabled()
    {
        defaultScale = Transform.LocalScale;
        if (!ApplyOnStart)
            return;
        Apply(float.MinValue);
        if (!OnStart)
            return;
        Stagger(delaySiblingIndex);
        StartTween();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The next showing would otherwise take this one's offset for a part of the rest scale.
        if (m_ApplyMode == ApplyMode.Additive)
            Transform.LocalScale = defaultScale;
    }

    private IEnumerator<Wait> Forward()
    {
        while (duration < 1)
        {
            Advance(Delta);
            Apply(Maths.Clamp01(Ease(duration)));
            yield return Wait.Frame;
        }
        Apply(float.MaxValue);
        m_OnFinish.Invoke();
    }

    private IEnumerator<Wait> Backward(bool deactivate)
    {
        Rewind();
        var level = duration;
        while (duration > 0)
        {
            Advance(-Delta);
            level = Maths.Lerp(level, duration, Ease(1 - duration));
            Apply(level);
            yield return Wait.Frame;
        }
        Apply(float.MinValue);
        Finish(m_OnFinish, deactivate);
    }

    /// <summary>A time outside the curves gives their first or last keys.</summary>
    private void Apply(float time)
    {
        var x = X.Evaluate(time);
        var values = Uniform ? new Vector3(x) : new Vector3(x, Y.Evaluate(time), Z.Evaluate(time));
        Transform.LocalScale = values * Multiplier + (m_ApplyMode == ApplyMode.Additive ? defaultScale : Vector3.Zero);
    }
}
