namespace Vorn.Content;

/// <summary>Every weapon's model, drawn when it is first asked for.</summary>
public static class WeaponModels
{
    private static readonly Dictionary<WeaponKind, Lazy<WeaponModel>> Models = new()
    {
        [WeaponKind.Rifle] = new(LongGuns.Rifle),
        [WeaponKind.BurstRifle] = new(LongGuns.BurstRifle),
        [WeaponKind.Shotgun] = new(LongGuns.Shotgun),
        [WeaponKind.Sniper] = new(LongGuns.Sniper),
        [WeaponKind.Pistol] = new(HandWeapons.Pistol),
        [WeaponKind.Knife] = new(HandWeapons.Knife),
        [WeaponKind.Grenade] = new(HandWeapons.Grenade),
        [WeaponKind.Flash] = new(HandWeapons.Flash),
        [WeaponKind.Molotov] = new(HandWeapons.Molotov),
        [WeaponKind.RocketLauncher] = new(Launchers.Rocket),
        [WeaponKind.GrenadeLauncher] = new(Launchers.Grenade),
    };

    public static WeaponModel Of(WeaponKind kind) => Models[kind].Value;

    /// <summary>Makes every model and its icon, which the menu shows, ahead of the first ask.</summary>
    internal static void MakeAll()
    {
        foreach (var model in Models.Values)
            _ = model.Value.Icon;
    }
}
