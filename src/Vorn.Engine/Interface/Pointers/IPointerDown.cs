namespace Vorn.Engine.UI;

/// <summary>Told when a pointer is pressed on this object or below it.</summary>
public interface IPointerDown
{
    void OnPointerDown(Pointer pointer);
}
