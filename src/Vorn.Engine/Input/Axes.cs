namespace Vorn.Engine;

/// <summary>The names that <see cref="Input.Axis"/> knows.</summary>
public static class Axes
{
    /// <summary>The left stick.</summary>
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>This frame's mouse motion, a tenth for each pixel.</summary>
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>1 in a frame in which the wheel turned away from the player, -1 when it turned back.</summary>
    public const string Wheel = "Mouse Wheel";

    /// <summary>The right stick as this frame's motion, so that it can stand in for the mouse.</summary>
    public const string PadLookX = "Pad Look X";
    public const string PadLookY = "Pad Look Y";

    public const string LeftTrigger = "Left Trigger";
    public const string RightTrigger = "Right Trigger";

    public static IReadOnlyList<string> All { get; } =
    [Horizontal, Vertical, MouseX, MouseY, Wheel, PadLookX, PadLookY, LeftTrigger, RightTrigger];
}
