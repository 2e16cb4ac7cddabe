/*
 * Raises Clicked on a pointer click, provided the control responds at that moment.
 */
namespace Vorn.Engine.UI;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IPointerClick
{
    public readonly Signal Clicked = new();

    public void OnPointerClick(Pointer pointer)
    {
        if (Responds)
            Clicked.Invoke();
    }
}
