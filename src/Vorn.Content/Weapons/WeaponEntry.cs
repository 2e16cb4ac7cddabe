namespace Vorn.Content;

/// <summary>One weapon's figures.</summary>
public sealed class WeaponEntry
{
    /// <summary>None for bare hands.</summary>
    public WeaponKind? Model { get; init; }

    public required kv_GunInfo Info { get; init; }

    public required WeaponHold Hold { get; init; }

    /// <summary>The gun of the template, with its numbers set and its references still to be wired.</summary>
    public required kv_Gun Gun { get; init; }
}
