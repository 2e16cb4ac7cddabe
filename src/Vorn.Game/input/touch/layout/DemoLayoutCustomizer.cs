namespace Vorn.Addon.LayoutCustomizer;

/// <summary>Opens the layout editor with the O key, for trying a layout out. It has no place in a match.</summary>
public sealed class DemoLayoutCustomizer : Component
{
    protected override void Update()
    {
        // An O typed into a name or a chat line is a letter, and one caught for a binding is a key, not a command.
        if (Input.Pressed(Key.O) && !TextField.AnyFocused && !kv_InputUI.OwnsKeys)
            kv_LayoutCustomizer.Instance?.ActiveCustomizer();
    }
}
