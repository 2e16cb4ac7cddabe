namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Passes presses and drags to the handle on this object or above it.</summary>
public sealed class kv_MarkInput : Component, IPointerDown, IPointerDrag
{
    public void OnPointerDown(Pointer pointer)
    {
        pointer.DragsAtOnce = true;
        GetInParents<kv_LayoutMark>()?.Selected();
    }

    public void OnDrag(Pointer pointer) => GetInParents<kv_LayoutMark>()?.Move(pointer.Delta);
}
