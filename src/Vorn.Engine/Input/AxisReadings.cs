/*
 * Holds one frame's axis values as a value type, so that Input can keep this frame and the one
 * before side by side.
 */
namespace Vorn.Engine;

/// <summary>What the named axes read in one frame.</summary>
internal readonly record struct AxisReadings(
    Vector2 Move,
    Vector2 Mouse,
    Vector2 PadLook,
    Vector2 Triggers,
    float Wheel
)
{
    /// <summary>
    /// Names must match exactly, case included; anything else reads 0.
    /// </summary>
    public float this[string axis] =>
        axis switch
        {
            Axes.Horizontal => Move.X,
            Axes.Vertical => Move.Y,
            Axes.MouseX => Mouse.X,
            Axes.MouseY => Mouse.Y,
            Axes.Wheel => Wheel,
            Axes.PadLookX => PadLook.X,
            Axes.PadLookY => PadLook.Y,
            Axes.LeftTrigger => Triggers.X,
            Axes.RightTrigger => Triggers.Y,
            _ => 0,
        };
}
