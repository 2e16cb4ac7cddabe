/*
 * Names the numbered joystick keys by position; each name is the same Key value, so both read the
 * same state.
 */
namespace Vorn.Engine;

/// <summary>The numbered pad keys by their place on the pad.</summary>
public static class PadButton
{
    /// <summary>
    /// Constants are copied into calling code at compile time, so assemblies that use these must be
    /// rebuilt when a number changes.
    /// </summary>
    public const Key South = Key.JoystickButton0;
    public const Key East = Key.JoystickButton1;
    public const Key West = Key.JoystickButton2;
    public const Key North = Key.JoystickButton3;
    public const Key LeftShoulder = Key.JoystickButton4;
    public const Key RightShoulder = Key.JoystickButton5;
    public const Key Back = Key.JoystickButton6;
    public const Key Menu = Key.JoystickButton7;
    public const Key LeftStick = Key.JoystickButton8;
    public const Key RightStick = Key.JoystickButton9;
    public const Key Up = Key.JoystickButton10;
    public const Key Down = Key.JoystickButton11;
    public const Key Left = Key.JoystickButton12;
    public const Key Right = Key.JoystickButton13;
}
