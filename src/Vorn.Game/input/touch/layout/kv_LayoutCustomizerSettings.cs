namespace Vorn.Addon.LayoutCustomizer;

/// <summary>The look of the layout editor's handles.</summary>
public sealed class kv_LayoutCustomizerSettings : Asset
{
    public const string AssetName = "LayoutCustomizerSettings";

    /// <summary>Canvas units by which a handle is larger than its control.</summary>
    public float markSizeMargin = 10;

    public Color markSelectedColor = new(0, 1, 0);

    public static kv_LayoutCustomizerSettings Instance => Assets.Require<kv_LayoutCustomizerSettings>(AssetName);
}
