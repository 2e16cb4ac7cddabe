namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Notes the limits for a control that has no <see cref="kv_ModifiableLayout"/> yet.</summary>
public class kv_ManipulableUIShell : Component
{
    public bool allowModifySize = true;
    public Vector2 allowedSizeRange = new(0.5f, 1.7f);
    public bool allowModifyOpacity = true;
    public Vector2 allowedOpacity = new(0.02f, 1);
}
