namespace Vorn.InputManager;

/// <summary>What a device calls one of its keys, or one direction of an axis.</summary>
public sealed class ButtonDeviceName
{
    public string DisplayName = "";
    public Key KeyCode;
    public string AxisName = "";
    public bool AxisIsPositive = true;
    public Sprite? Icon;
}
