namespace Vorn;

/// <summary>The pools that a scene starts with.</summary>
public sealed class kv_TemplatePoolContainer : Asset
{
    public TemplateData[] Templates = [];

    public int Length => Templates.Length;
}
