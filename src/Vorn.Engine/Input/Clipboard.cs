namespace Vorn.Engine;

/// <summary>The system's clipboard, or one of the engine's own on a host that has none.</summary>
public static class Clipboard
{
    static Clipboard() => Runtime.Stopped += () => Store = new OwnStore();

    public static IClipboard Store { get; set; } = new OwnStore();

    public static string Text
    {
        get => Store.Text;
        set => Store.Text = value;
    }

    private sealed class OwnStore : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
