/*
 * Moves Property between two end points, worked out from a cached rest value and the subclass's
 * Value. The rest value must be cached before the first write, or a moved value would be taken for
 * the rest. Play lets a forward and a backward run replace each other, and both raise onFinish
 * when they complete.
 */
namespace Vorn;

/// <summary>Moves one vector property between its rest value and another.</summary>
public abstract class VectorTween : kv_TweenBase, ITween
{
    /// <summary>Plays forward whenever the object is enabled.</summary>
    public bool onEnable = true;
    public TweenOrigin tweenTarget = TweenOrigin.To;
    public UEvent? onFinish;

    private Vector3? rest;

    protected abstract Vector3 Property { get; set; }
    protected abstract Vector3 Value { get; }
    protected abstract bool IsRelative { get; }

    private Vector3 Rest => rest ??= Property;
    private Vector3 Away => IsRelative ? Value + Rest : Value;
    private Vector3 Origin => tweenTarget == TweenOrigin.From ? Away : Rest;
    private Vector3 Target => tweenTarget == TweenOrigin.From ? Rest : Away;

    public virtual void StartTween()
    {
        duration = 0;
        CacheRest();
        Play(Forward());
    }

    public virtual void StartReverseTween(bool desactive)
    {
        CacheRest();
        Play(Backward(desactive));
    }

    protected void CacheRest() => rest ??= Property;

    protected override void OnEnabled()
    {
        if (!onEnable)
            return;
        CacheRest();
        // Placed at the start at once, because Play may first wait for Delay and the object would
        // meanwhile show at its rest value.
        if (tweenTarget == TweenOrigin.From)
            Property = Away;
        StartTween();
    }

    private IEnumerator<Wait> Forward()
    {
        while (duration < 1)
        {
            Advance(Time.Delta);
            // The clamp cuts off the overshoot of curves such as Back and Elastic.
            Property = Vector3.Lerp(Origin, Target, Maths.Clamp01(Ease(duration)));
            yield return Wait.Frame;
        }
        // Exponential easing ends near 0.999, so the exact target is written last.
        Property = Target;
        onFinish?.Invoke();
    }

    private IEnumerator<Wait> Backward(bool deactivate)
    {
        Rewind();
        var start = Property;
        while (duration > 0)
        {
            Advance(-Time.Delta);
            Property = Vector3.Lerp(Origin, start, Maths.Clamp01(Ease(duration)));
            yield return Wait.Frame;
        }
        Property = Origin;
        Finish(onFinish, deactivate);
    }
}
