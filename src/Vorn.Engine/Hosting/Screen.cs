namespace Vorn.Engine;

/// <summary>The surface that the game is shown on. The host keeps it up to date.</summary>
public static class Screen
{
    /// <summary>Pixels.</summary>
    public static int Width { get; private set; } = 1280;

    /// <summary>Pixels.</summary>
    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Frames a second; 0 means no limit.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>For hosts: the surface now has this size.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
