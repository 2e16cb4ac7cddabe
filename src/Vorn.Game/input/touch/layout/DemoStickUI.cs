namespace Vorn.Addon.LayoutCustomizer;

/// <summary>A stick that steers nothing, for trying a layout out: it follows a drag and springs back.</summary>
public sealed class DemoStickUI : UiElement, IPointerDrag
{
    private Vector2 defaultPos;

    public Vector2 GetDefaultPosition() => defaultPos;

    public void OnDrag(Pointer pointer) => Rect.ScreenPosition = pointer.Position;

    public void OnDragEnd(Pointer pointer) => Rect.AnchoredPosition = defaultPos;

    protected override void Start() => Remember();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_LayoutCustomizer.Instance?.onChangesApplied += Remember;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_LayoutCustomizer.Instance?.onChangesApplied -= Remember;
    }

    private void Remember() => defaultPos = Rect.AnchoredPosition;
}
