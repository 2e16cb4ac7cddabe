namespace Vorn;

/// <summary>What a player sees of his own body.</summary>
public sealed class kv_FPLegsSettings : Asset
{
    /// <summary>Whether he casts a whole shadow, weapon and all.</summary>
    public bool drawFPShadow = true;

    public static kv_FPLegsSettings? Instance => Assets.Load<kv_FPLegsSettings>("FPLegsSettings");
}
