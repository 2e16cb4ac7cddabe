namespace Vorn.Engine.UI;

/// <summary>Told when a pointer is no longer over this object or anything below it.</summary>
public interface IPointerExit
{
    void OnPointerExit(Pointer pointer);
}
