namespace Vorn.Addon.LayoutCustomizer;

/// <summary>The same note, for an object that wraps the control.</summary>
public sealed class kv_ModifiableLayoutWrapper : kv_ManipulableUIShell;
