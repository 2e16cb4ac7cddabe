/*
 * Fills in a gun's sound fields from its weapon kind. Each gun gets a draw and a fire sound, and
 * only a gun that can aim goes on to get dry-fire, aim, bash, reload and bolt sounds. The kind may
 * be null, and then the default arm of each switch applies.
 */
namespace Vorn.Content;

/// <summary>Which sounds each weapon makes.</summary>
internal static class GunVoices
{
    public static void Give(kv_Gun gun, WeaponKind? kind)
    {
        gun.TakeSound = kind == WeaponKind.Knife ? WeaponSounds.KnifeDraw : WeaponSounds.Draw;
        // Kinds without an arm here, such as Grenade, Flash and Molotov, fall through to the throw
        // sound, and so does null.
        gun.FireSound = kind switch
        {
            WeaponKind.Rifle => ShotSounds.RifleShot,
            WeaponKind.BurstRifle => ShotSounds.BurstRifleShot,
            WeaponKind.Shotgun => ShotSounds.ShotgunShot,
            WeaponKind.Sniper => ShotSounds.SniperShot,
            WeaponKind.Pistol => ShotSounds.PistolShot,
            WeaponKind.RocketLauncher => ShotSounds.RocketShot,
            WeaponKind.GrenadeLauncher => ShotSounds.GrenadeLauncherShot,
            WeaponKind.Knife => WeaponSounds.KnifeSwing,
            _ => WeaponSounds.Throw,
        };
        // allowAim has to be set before this method is called. When it is false, the reload, bolt,
        // dry-fire, aim and bash fields keep whatever they held.
        if (!gun.allowAim)
            return;

        gun.DryFireSound = WeaponSounds.DryFire;
        gun.aimSound = WeaponSounds.Aim;
        gun.bashAttackSound = WeaponSounds.Throw;
        (gun.ReloadSound, gun.ReloadSound2, gun.ReloadSound3, gun.boltSound) = kind switch
        {
            WeaponKind.Shotgun => (WeaponSounds.Aim, WeaponSounds.ShellIn, WeaponSounds.Pump, WeaponSounds.Pump),
            WeaponKind.Sniper => (
                WeaponSounds.MagazineOut,
                WeaponSounds.MagazineIn,
                WeaponSounds.Bolt,
                WeaponSounds.Bolt
            ),
            WeaponKind.RocketLauncher => (WeaponSounds.PutAway, WeaponSounds.Draw, WeaponSounds.MagazineIn, null),
            WeaponKind.Pistol => (
                WeaponSounds.PistolMagazineOut,
                WeaponSounds.PistolMagazineIn,
                WeaponSounds.SlideRelease,
                (SoundClip?)null
            ),
            WeaponKind.GrenadeLauncher => (
                WeaponSounds.DrumOpen,
                WeaponSounds.ShellIn,
                WeaponSounds.DrumClose,
                (SoundClip?)null
            ),
            _ => (WeaponSounds.MagazineOut, WeaponSounds.MagazineIn, WeaponSounds.Bolt, (SoundClip?)null),
        };
    }
}
