namespace Vorn.Engine;

/// <summary>The mouse pointer. The host makes the window follow what is set here.</summary>
public static class Cursor
{
    private static bool awaitsFirstMotion;

    static Cursor() =>
        Runtime.Stopped += () => (IsCaptured, IsVisible, Shape, Image) = (false, true, CursorShape.Arrow, null);

    /// <summary>A captured pointer is hidden and held in the window, and its motion has no edge.</summary>
    public static bool IsCaptured
    {
        get;
        set
        {
            if (field != value)
                awaitsFirstMotion = value;
            field = value;
        }
    }

    /// <summary>Whether a free pointer is drawn.</summary>
    public static bool IsVisible { get; set; } = true;

    public static CursorShape Shape { get; set; }

    /// <summary>Drawn over the interface in place of the system's pointer. Its top left corner points.</summary>
    public static Sprite? Image { get; set; }

    // Capturing warps the pointer, and some systems report that as one large motion.
    internal static Vector2 WithoutCaptureJump(Vector2 motion)
    {
        if (!awaitsFirstMotion || motion == Vector2.Zero)
            return motion;

        awaitsFirstMotion = false;
        return Vector2.Zero;
    }
}
