namespace Vorn.Content;

/// <summary>How a weapon sits before the player's eyes.</summary>
public sealed class WeaponHold
{
    /// <summary>Where the right hand rests, in metres from the eye.</summary>
    public required Vector3 Hip { get; init; }

    /// <summary>The angles at rest.</summary>
    public Vector3 Angles { get; init; }

    /// <summary>Metres from the eye to the rear sight while aiming.</summary>
    public float EyeRelief { get; init; }

    /// <summary>How hard a shot throws the weapon back, against a rifle's 1.</summary>
    public float Kick { get; init; }

    /// <summary>Metres across the muzzle flash.</summary>
    public float Flash { get; init; }
}
