namespace Vorn.Addon.Customizer;

/// <summary>What can be chosen for a weapon; each value is its place in a customisation line.</summary>
public enum kv_AttachType
{
    Suppressers,
    Sights,
    Foregrips,
    Magazine,
    Camo,
}
