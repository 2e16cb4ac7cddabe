namespace Vorn;

/// <summary>A weapon's definition. Its place in the game data's weapon list is the weapon's gun id.</summary>
[Shared]
public sealed class kv_GunInfo
{
    private static readonly PowerTable weights = new(
        Damage: new(0.25f, 100),
        FireRate: new(0.2f, 1),
        Accuracy: new(0.2f, 5),
        Weight: new(0.1f, 4),
        ReloadTime: new(0.15f, 7),
        Range: new(0.1f, 1000)
    );

    private static readonly PowerTable sniperWeights = new(
        Damage: new(0.18f, 110),
        FireRate: new(0.12f, 1.5f),
        Accuracy: new(0.17f, 5),
        Weight: new(0.21f, 5),
        ReloadTime: new(0.18f, 6),
        Range: new(0.14f, 1500)
    );

    private static readonly PowerTable shotgunWeights = new(
        Damage: new(0.25f, 60),
        FireRate: new(0.1f, 1),
        Accuracy: new(0.05f, 5),
        Weight: new(0.22f, 5),
        ReloadTime: new(0.13f, 7),
        Range: new(0.25f, 300)
    );

    public string Name = "";
    public string Key = "";
    public GunType Type = GunType.Machinegun;

    /// <summary>Whether weapon menus list it.</summary>
    public bool Active = true;
    public int Damage;

    /// <summary>Seconds between shots.</summary>
    public float FireRate = 0.1f;

    /// <summary>Seconds.</summary>
    public float ReloadTime = 2.5f;

    /// <summary>Metres; for an explosive, the radius of its blast.</summary>
    public int Range;

    /// <summary>A rating up to 5, for menus.</summary>
    public float Accuracy;

    /// <summary>Slows the carrier.</summary>
    public float Weight;
    public VornItemUnlockability Unlockability = new();
    public Sprite? GunIcon;

    public bool CanShowWeapon() =>
        Active && Unlockability.UnlockMethod != VornItemUnlockability.UnlockabilityMethod.Hidden;

    /// <summary>A rating from about 0 to 1 that compares weapons of a kind.</summary>
    public float CalculatePower()
    {
        var table = Type switch
        {
            GunType.Shotgun => shotgunWeights,
            GunType.Sniper => sniperWeights,
            _ => weights,
        };
        return table.Damage.MoreIsBetter(Damage)
            + table.FireRate.LessIsBetter(FireRate)
            + table.Accuracy.MoreIsBetter(Accuracy)
            + table.Weight.LessIsBetter(Weight)
            + table.ReloadTime.LessIsBetter(ReloadTime)
            + table.Range.MoreIsBetter(Range);
    }

    private sealed record PowerTable(
        Stat Damage,
        Stat FireRate,
        Stat Accuracy,
        Stat Weight,
        Stat ReloadTime,
        Stat Range
    );

    private readonly record struct Stat(float Share, float Maximum)
    {
        public float MoreIsBetter(float value) => value / Maximum * Share;

        public float LessIsBetter(float value) => (1 - value / Maximum) * Share;
    }
}
