namespace Vorn.Addon.LayoutCustomizer;

/// <summary>A stick that steers nothing, for trying a layout out: it follows a drag and springs back.</summary>
public sealed class DemoStickUI : UiElement, IPointerDown, IPointerDrag
{
    private Vector2 defaultPos;

    public Vector2 GetDefaultPosition() => defaultPos;

    public void OnPointerDown(Pointer pointer) => pointer.DragsAtOnce = true;

    // Moved by the finger's motion, so that it stays under the finger where it was taken hold of.
    public void OnDrag(Pointer pointer) => Rect.ScreenPosition += pointer.Delta;

    public void OnDragEnd(Pointer pointer) => Rect.AnchoredPosition = defaultPos;

    protected override void Start() => Remember();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_LayoutCustomizer.Instance?.onChangesApplied += Remember;

        // A cancel puts it back where it was designed.
        kv_LayoutCustomizer.Instance?.onClose += Remember;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_LayoutCustomizer.Instance?.onChangesApplied -= Remember;
        kv_LayoutCustomizer.Instance?.onClose -= Remember;
    }

    private void Remember() => defaultPos = Rect.AnchoredPosition;
}
