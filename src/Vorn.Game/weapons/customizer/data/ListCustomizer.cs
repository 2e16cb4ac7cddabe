namespace Vorn.Addon.Customizer;

/// <summary>The attachments that a weapon offers, by kind.</summary>
public sealed class ListCustomizer
{
    public List<AttachInfo> Suppressers = [];
    public List<AttachInfo> Sights = [];
    public List<AttachInfo> Foregrips = [];
    public List<AttachInfo> Magazines = [];

    public List<AttachInfo> this[kv_AttachType kind] =>
        kind switch
        {
            kv_AttachType.Suppressers => Suppressers,
            kv_AttachType.Sights => Sights,
            kv_AttachType.Foregrips => Foregrips,
            kv_AttachType.Magazine => Magazines,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
