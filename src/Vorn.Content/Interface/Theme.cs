namespace Vorn.Content;

/// <summary>The colours and measures of every screen. Lengths are canvas units; at least 1280 by 720 fit a screen.</summary>
public static class Theme
{
    public const float Tight = 4;
    public const float Gap = 8;
    public const float Pad = 16;
    public const float Margin = 24;
    public const float ControlHeight = 36;
    public const float ControlWidth = 200;

    /// <summary>The size of a caption, the smallest step of the type scale; no text in the game is drawn smaller.</summary>
    public const float SmallestText = 11;

    public static readonly Color Accent = Color.Hex(0xF5B82E);
    public static readonly Color OnAccent = Color.Hex(0x14171C);
    public static readonly Color Team1 = Color.Hex(0x4AA3FF);
    public static readonly Color Team2 = Color.Hex(0xFF5C48);
    public static readonly Color Good = Color.Hex(0x63D68A);
    public static readonly Color Danger = Color.Hex(0xE5483C);

    public static readonly Color Text = Color.Hex(0xF1F4F8);
    public static readonly Color Muted = Color.Hex(0x9CA8B8);
    public static readonly Color TextShadow = new(0, 0, 0, 0.65f);

    /// <summary>Dims the world behind a menu.</summary>
    public static readonly Color Scrim = Color.Hex(0x070A0F, 0.62f);
    public static readonly Color Panel = Color.Hex(0x10151D, 0.92f);

    /// <summary>A panel that stays up during play, dark enough that team colours on it read against a bright sky.</summary>
    public static readonly Color Glass = Color.Hex(0x0B0F16, 0.72f);

    /// <summary>A row or card on a panel.</summary>
    public static readonly Color Card = Color.Hex(0x1D2530, 0.9f);
    public static readonly Color Control = Color.Hex(0x2D3847);

    /// <summary>The inside of a text field, or the empty part of a bar.</summary>
    public static readonly Color Well = Color.Hex(0x06090D, 0.8f);
    public static readonly Color Line = new(1, 1, 1, 0.1f);
}
