namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Opens the layout editor with the O key, for trying a layout out. It has no place in a match.</summary>
public sealed class DemoLayoutCustomizer : Component
{
    protected override void Update()
    {
        if (Input.Pressed(Key.O))
            kv_LayoutCustomizer.Instance?.ActiveCustomizer();
    }
}
