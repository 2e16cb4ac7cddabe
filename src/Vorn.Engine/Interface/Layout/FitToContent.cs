namespace Vorn.Engine.UI;

/// <summary>Sizes a box to its text or its layout group, along each axis on which it is not stretched.</summary>
public sealed class FitToContent : UiElement
{
    public bool Width
    {
        get;
        set => Change(ref field, value);
    } = true;
    public bool Height
    {
        get;
        set => Change(ref field, value);
    } = true;
}
