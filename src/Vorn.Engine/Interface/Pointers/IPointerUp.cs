namespace Vorn.Engine.UI;

/// <summary>Told when the pointer that pressed this object lets go, wherever it then is.</summary>
public interface IPointerUp
{
    void OnPointerUp(Pointer pointer);
}
