namespace Vorn.Engine;

/// <summary>The devices as they were at the start of this frame: every query in a frame gets the same answer.</summary>
public static class Input
{
    /// <summary>What a mouse axis reads for one pixel of motion.</summary>
    public const float AxisPerPixel = 0.1f;

    // In mouse-axis units a second, at full deflection.
    private const float PadLookSpeed = 140;

    private static AxisReadings axes;
    private static AxisReadings previousAxes;

    static Input()
    {
        Runtime.On(FramePhase.Input, Sample);
        Runtime.Stopped += Reset;
    }

    public static InputFeed Feed { get; private set; } = new();

    /// <summary>The left mouse button acts as finger 0 and no longer as a key, to play as on a phone.</summary>
    public static bool MouseIsFinger { get; set; }

    public static bool AnyPressed => Feed.Keys.AnyPressed;

    public static bool AnyHeld => Feed.Keys.AnyHeld;
    public static bool ShiftHeld => Held(Key.LeftShift) || Held(Key.RightShift);

    /// <summary>The key that makes a shortcut of a letter is held.</summary>
    public static bool ControlHeld =>
        Held(Key.LeftControl) || Held(Key.RightControl) || Held(Key.LeftSystem) || Held(Key.RightSystem);

    /// <summary>Pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Pixels moved in this frame, y up.</summary>
    public static Vector2 MouseMotion { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>One name for each slot; empty where no pad is connected.</summary>
    public static ReadOnlySpan<string> PadNames => Feed.Pads.Names;

    public static ReadOnlySpan<Touch> Touches => Feed.Fingers.Touches;

    public static bool HasGyroscope => Feed.RotationRate.HasValue;

    /// <summary>Radians a second about the device's axes; zero without a gyroscope.</summary>
    public static Vector3 RotationRate { get; private set; }

    public static bool Held(Key key) => Feed.Keys[key].Held;

    public static bool Pressed(Key key) => Feed.Keys[key].Pressed;

    public static bool Released(Key key) => Feed.Keys[key].Released;

    /// <summary>Pressed in this frame, or held long enough to repeat in it, as in a text field.</summary>
    public static bool Repeated(Key key) => Feed.Keys[key].Repeated;

    /// <summary>One of <see cref="Axes"/>; any other name reads 0.</summary>
    public static float Axis(string name) => axes[name];

    /// <summary>What the axis read in the frame before this one.</summary>
    public static float PreviousAxis(string name) => previousAxes[name];

    /// <summary>The key for a name such as "left shift", or <see cref="Key.None"/>.</summary>
    public static Key KeyNamed(string name) => KeyNames.Find(name);

    private static void Sample()
    {
        var elapsed = Time.UnscaledDelta;
        Feed.Keys.Sample(elapsed);
        Feed.Fingers.Sample();
        (var motion, Wheel, TypedText) = Feed.Drain();
        MouseMotion = Cursor.WithoutCaptureJump(motion);
        MousePosition = Feed.MousePosition;
        RotationRate = Feed.RotationRate ?? Vector3.Zero;

        var look = Feed.Pads.RightStick;
        previousAxes = axes;
        axes = new AxisReadings(
            Move: Feed.Pads.LeftStick,
            Mouse: MouseIsFinger ? Vector2.Zero : MouseMotion * AxisPerPixel,
            // Squared, for fine aim near the centre.
            PadLook: look * MathF.Min(look.Length(), 1) * PadLookSpeed * elapsed,
            Triggers: Feed.Pads.Triggers,
            Wheel: MathF.Sign(Wheel)
        );
    }

    private static void Reset()
    {
        Feed = new InputFeed();
        axes = previousAxes = default;
        MousePosition = MouseMotion = Vector2.Zero;
        RotationRate = Vector3.Zero;
        (Wheel, TypedText, MouseIsFinger) = (0, "", false);
    }
}
