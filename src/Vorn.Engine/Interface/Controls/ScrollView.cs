namespace Vorn.Engine.UI;

/// <summary>Moves content that is larger than its box, by wheel, by dragging and by a bar. Pair it with a <see cref="Mask"/>.</summary>
public sealed class ScrollView : UiElement, IPointerScroll, IPointerDrag
{
    private const float GlideRate = 18;
    private const float FlingSeconds = 0.15f;

    /// <summary>A child anchored, with its pivot, at the top or the left.</summary>
    public UiRect? Content;

    public Axis Direction = Axis.Vertical;
    public ScrollBar? Bar;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float NotchLength = 64;

    /// <summary>A view that is at its end stays there as content is added, as a chat does.</summary>
    public bool FollowsEnd;

    private float offset;
    private float goal;
    private float lastRange;
    private float dragSpeed;

    /// <summary>From 0 at the top or the left to 1 at the far end.</summary>
    public float Progress
    {
        get => Range > 0 ? Math.Clamp(offset / Range, 0, 1) : 0;
        set
        {
            UiLayout.Refresh();
            JumpTo(value * Range);
        }
    }

    private float ViewLength => Rect.Size[(int)Direction];
    private float Range => MathF.Max(0, (Content?.Size[(int)Direction] ?? 0) - ViewLength);

    /// <summary>Scrolls just far enough to show a box of the content.</summary>
    public void Reveal(UiRect item)
    {
        UiLayout.Refresh();
        var (view, box) = (Rect.Resolve(), item.Resolve().Bounds);
        var (below, above) = (
            Vector2.Max(Vector2.Zero, view.Bounds.Min - box.Min),
            Vector2.Max(Vector2.Zero, box.Max - view.Bounds.Max)
        );
        JumpTo(offset + Along(below - above) / view.Scale);
    }

    public void OnScroll(Pointer pointer, Vector2 notches) => goal -= notches.Y * NotchLength;

    public void OnDrag(Pointer pointer)
    {
        var step = Along(pointer.Delta) / Rect.Resolve().Scale;
        dragSpeed = Time.UnscaledDelta > 0 ? step / Time.UnscaledDelta : 0;
        JumpTo(offset + step);
    }

    public void OnDragEnd(Pointer pointer)
    {
        if (pointer.Delta != Vector2.Zero)
            goal += dragSpeed * FlingSeconds;
    }

    protected override void LateUpdate()
    {
        var range = Range;
        goal = FollowsEnd && range > lastRange && goal >= lastRange - 1 ? range : Math.Clamp(goal, 0, range);
        lastRange = range;
        offset = MathF.Min(range, float.Lerp(goal, offset, MathF.Exp(-GlideRate * Time.UnscaledDelta)));
        Show(range);
    }

    // Content moves up or to the left as the offset grows.
    private float Along(Vector2 motion) => Direction == Axis.Vertical ? motion.Y : -motion.X;

    private void JumpTo(float position)
    {
        lastRange = Range;
        offset = goal = Math.Clamp(position, 0, lastRange);
        Show(lastRange);
    }

    private void Show(float range)
    {
        Content?.AnchoredPosition =
            Direction == Axis.Vertical
                ? Content.AnchoredPosition with
                {
                    Y = offset,
                }
                : Content.AnchoredPosition with
                {
                    X = -offset,
                };
        Bar?.SceneObject.SetActive(range >= 1);
        if (range >= 1)
            Bar?.Show(this, offset / range, ViewLength / (ViewLength + range));
    }
}
