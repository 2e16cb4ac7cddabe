namespace Vorn;

/// <summary>Turns the drag of a free finger into look input.</summary>
public sealed class kv_TouchPad : kv_Behaviour
{
    private static kv_TouchPad? instance;

    /// <summary>Degrees for each pixel at a sensitivity of 1, on a screen 720 pixels high.</summary>
    public float DegreesPerPixel = 0.12f;

    public static kv_TouchPad? Instance => Scenes.Find(ref instance);

    /// <summary>Pixels that the finger moved up in this frame.</summary>
    public float Vertical { get; private set; }

    /// <summary>Pixels that the finger moved right in this frame.</summary>
    public float Horizontal { get; private set; }

    /// <summary>The last answer of <see cref="GetInput"/>.</summary>
    public Vector2 vector { get; private set; }

    /// <summary>Nudges the view as a finger would, by at most a pixel each way.</summary>
    public static void InfluenceMovement(Vector2 dir) => Instance?.Move(Vector2.Clamp(dir, -Vector2.One, Vector2.One));

    /// <summary>Degrees to turn. A drag is a distance already, so the frame's length plays no part.</summary>
    public Vector2 GetInput(float sensitivity = 1) =>
        vector = new Vector2(Horizontal, Vertical) / Overlay.Scale * DegreesPerPixel * sensitivity;

    public override void OnUpdate()
    {
        var index = kv_MobileUtility.IndexOfFinger(kv_MobileUtility.GetUsableTouch());
        Move(index >= 0 && Input.Touches[index] is { Phase: TouchPhase.Moved } touch ? touch.Delta : Vector2.Zero);
    }

    private void Move(Vector2 pixels) => (Horizontal, Vertical) = (pixels.X, pixels.Y);
}
