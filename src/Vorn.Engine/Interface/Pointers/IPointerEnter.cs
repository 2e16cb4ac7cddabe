namespace Vorn.Engine.UI;

/// <summary>Told when a pointer comes over this object or anything below it.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(Pointer pointer);
}
