/*
 * Holds the weapon entries in list order and the loadouts keyed by player class, both required.
 */
namespace Vorn.Content;

/// <summary>What <c>arsenal.yaml</c> holds.</summary>
public sealed class WeaponCatalogue : Asset
{
    public required List<WeaponEntry> Weapons { get; init; }

    public required Dictionary<PlayerClass, kv_PlayerClassLoadout> Loadouts { get; init; }
}
