namespace Vorn.Addon.Customizer;

/// <summary>The attachments that a weapon offers, by kind.</summary>
public sealed class ListCustomizer : AttachmentKinds<AttachInfo>;
