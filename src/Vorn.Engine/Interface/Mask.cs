namespace Vorn.Engine.UI;

/// <summary>Cuts off what is below it at the edges of its box, for the eye and for pointers.</summary>
public sealed class Mask : UiElement;
