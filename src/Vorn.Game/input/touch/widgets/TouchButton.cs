namespace Vorn.Mobile;

/// <summary>A button that acts the moment a finger lands, as a game control must, and tells when it lifts.</summary>
public sealed class TouchButton : Control, IPointerUp
{
    public readonly Signal Pressed = new();
    public readonly Signal Released = new();

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        Pressed.Invoke();
    }

    void IPointerUp.OnPointerUp(Pointer pointer)
    {
        OnPointerUp(pointer);
        Released.Invoke();
    }
}
