namespace Vorn.Mobile;

/// <summary>A button that stays under its finger. With the pivot at the lower right corner, its middle does.</summary>
public sealed class kv_PersitentButton : UiElement, IPointerDrag, IPointerUp
{
    public bool Clamped = true;

    /// <summary>Canvas units that it may stray from its resting place.</summary>
    public float ClampArea = 100;

    private Vector2? defaultPosition;

    /// <summary>Takes the present place as the resting place.</summary>
    public void FetchOrigin() => defaultPosition = Rect.AnchoredPosition;

    public void OnDrag(Pointer pointer)
    {
        if (defaultPosition is not { } rest)
            return;

        var half = Rect.ScreenRect.Size / 2;
        Rect.ScreenPosition = pointer.Position + half * new Vector2(Rect.Pivot.X, -(1 + Rect.Pivot.Y));
        if (Clamped)
            Rect.AnchoredPosition = rest + (Rect.AnchoredPosition - rest).ClampLength(ClampArea);
    }

    public void OnPointerUp(Pointer pointer) => Rect.AnchoredPosition = defaultPosition ?? Rect.AnchoredPosition;

    protected override void Start() => FetchOrigin();
}
