namespace Vorn;

/// <summary>The hit that killed a player, as the master announces it.</summary>
/// <param name="Origin">Where the hit came from.</param>
/// <param name="Sender">The client that reported the hit, unless it has left.</param>
internal readonly record struct DeathNotice(
    string Killer,
    bool IsHeadShot,
    DamageCause Cause,
    int GunID,
    Vector3 Origin,
    NetPlayer? Sender
);
