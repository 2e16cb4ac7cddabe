using Raylib_cs;

namespace Vorn.Desktop;

/// <summary>The clipboard shared with other programs.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
