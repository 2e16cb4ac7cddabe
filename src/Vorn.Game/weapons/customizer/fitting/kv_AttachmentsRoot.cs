namespace Vorn.Addon.Customizer;

/// <summary>Lists the attachment models below a weapon model.</summary>
public sealed class kv_AttachmentsRoot : Component
{
    public CustomizerAttachments Attachments = new();
}
