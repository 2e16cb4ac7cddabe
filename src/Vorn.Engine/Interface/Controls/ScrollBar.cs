/*
 * Links a scroll view and its thumb both ways: a press or drag turns the pointer's place into the
 * view's Progress, and the view answers through Show, which keeps the thumb's length for the next
 * drag and moves its anchors.
 */
namespace Vorn.Engine.UI;

/// <summary>Shows which part of a scroll view's content is in sight, and moves it when dragged.</summary>
public sealed class ScrollBar : Control, IPointerDrag
{
    private const float ShortestThumb = 0.1f;

    /// <summary>A child whose anchors span the part in sight.</summary>
    public UiRect? Thumb;

    private ScrollView? view;
    private float thumbLength;
    private float grip;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        pointer.DragsAtOnce = true;
        grip = ShareAt(pointer) - (view?.Progress ?? 0) * (1 - thumbLength);
        // A press beside the thumb takes it by its middle. With length 0.2 and progress 0.5 the
        // thumb starts at 0.4, so a press at 0.9 gives 0.5, which becomes 0.1.
        if (grip < 0 || grip > thumbLength)
            grip = thumbLength / 2;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer) => view?.Progress = (ShareAt(pointer) - grip) / (1 - thumbLength);

    internal void Show(ScrollView owner, float progress, float shareInSight)
    {
        (view, thumbLength) = (owner, MathF.Max(ShortestThumb, shareInSight));
        var start = progress * (1 - thumbLength);
        var vertical = owner.Direction == Axis.Vertical;
        // Anchors count up from the bottom but progress runs down from the top, hence the flip.
        Thumb?.AnchorMin = vertical ? new Vector2(0, 1 - start - thumbLength) : new Vector2(start, 0);
        Thumb?.AnchorMax = vertical ? new Vector2(1, 1 - start) : new Vector2(start + thumbLength, 1);
    }

    private float ShareAt(Pointer pointer)
    {
        var share = Rect.ScreenToShare(pointer.Position);
        return view?.Direction == Axis.Horizontal ? share.X : 1 - share.Y;
    }
}
