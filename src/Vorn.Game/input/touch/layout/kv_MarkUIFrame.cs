namespace Vorn.Addon.LayoutCustomizer;

/// <summary>The hollow rectangle around a handle.</summary>
public sealed class kv_MarkUIFrame : Frame
{
    /// <summary>Keeps the bars as thick as on the editor's canvas when this one is on another.</summary>
    public bool adjustWidth = true;

    protected override void Start()
    {
        if (adjustWidth && kv_LayoutCustomizer.Instance is { } editor && Rect.RootCanvas is { } canvas)
            Width *= editor.CanvasScale / canvas.Scale;
    }
}
