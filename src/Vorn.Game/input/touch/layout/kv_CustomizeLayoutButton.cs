namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Opens the layout editor from a button.</summary>
public sealed class kv_CustomizeLayoutButton : Component
{
    public void OnClick() => kv_LayoutCustomizer.Instance?.ActiveCustomizer();
}
