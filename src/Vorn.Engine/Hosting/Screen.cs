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

    /// <summary>
    /// Whether the display must stay lit though nobody touches the keyboard or mouse, as while a match is played with a
    /// pad. The host sees to it.
    /// </summary>
    public static bool KeepAwake { get; set; }

    /// <summary>For hosts: the surface now has this size.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>The sizes on offer, smallest first. The host fills it in.</summary>
    public static IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1280, 720), new(1920, 1080)];

    public static Resolution CurrentResolution => new(Width, Height);

    public static DisplayMode Mode { get; private set; } = DisplayMode.Windowed;

    /// <summary>For hosts: the game has asked for another size or mode.</summary>
    public static event Action? ResolutionChanged;

    public static void SetResolution(int width, int height, DisplayMode mode)
    {
        Resize(width, height);
        Mode = mode;
        ResolutionChanged?.Invoke();
    }
}
