namespace Vorn.Engine.UI;

/// <summary>Told when a pointer that was pressed on this object moves.</summary>
public interface IPointerDrag
{
    void OnDragBegin(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}
