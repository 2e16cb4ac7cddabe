namespace Vorn.InputManager;

/// <summary>An axis to which an action can be bound.</summary>
public sealed class InputSourceAxis
{
    public string AxisName = "";

    /// <summary>What it reads when nobody touches it.</summary>
    public float RestValue;

    public bool IsAxisDefault() => Input.Axis(AxisName) == RestValue;
}
