namespace Vorn;

/// <summary>
/// Fades a panel in and out. A new fade replaces the running one and goes on from the alpha that it left, so that
/// cutting one fade short with the other never jumps.
/// </summary>
public class kv_CanvasGroupFader : Component
{
    /// <summary>Seconds, for a fade that names no length.</summary>
    public float duration = 0.75f;
    public Curve fadeCurve = Curve.EaseInOut(0, 0, 1, 1);

    private UiGroup? m_canvasGroup;

    private UiGroup Group => m_canvasGroup ??= Require<UiGroup>();

    public void SetAlpha(float alpha)
    {
        Group.Alpha = alpha;
        if (alpha > 0)
            SceneObject.SetActive(true);
    }

    public Routine FadeIn(float length = 0, Action? onFinish = null) => Begin(length, fadesIn: true, onFinish);

    /// <summary>Ends with the panel deactivated.</summary>
    public Routine FadeOut(float length = 0, Action? onFinish = null) => Begin(length, fadesIn: false, onFinish);

    private Routine Begin(float length, bool fadesIn, Action? onFinish)
    {
        StopRoutines();
        // A hidden panel shows nothing, whatever alpha it kept.
        var shown = SceneObject.IsActive ? Group.Alpha : 0;
        SceneObject.SetActive(true);
        return StartRoutine(Fade(length, fadesIn, shown, onFinish));
    }

    // A fade that starts part way covers what is left of the way in its whole length.
    private IEnumerator<Wait> Fade(float length, bool fadesIn, float from, Action? onFinish)
    {
        var seconds = length > 0 ? length : duration;
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.Delta / seconds;
            var level = fadeCurve.Evaluate(progress);
            Group.Alpha = fadesIn ? from + (1 - from) * level : from * (1 - level);
            yield return Wait.Frame;
        }
        onFinish?.Invoke();
        if (!fadesIn)
            SceneObject.SetActive(false);
    }
}
