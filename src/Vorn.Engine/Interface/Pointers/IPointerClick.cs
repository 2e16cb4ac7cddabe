namespace Vorn.Engine.UI;

/// <summary>Told when a pointer is pressed and released on this object.</summary>
public interface IPointerClick
{
    void OnPointerClick(Pointer pointer);
}
