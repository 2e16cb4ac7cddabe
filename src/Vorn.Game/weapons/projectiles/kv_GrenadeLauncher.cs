/*
 * Fires shells for a gun that hands its trigger over. On the shooter's client OnFireDown checks
 * the fire rate, and Shoot launches a shell, spends a round and sends the launch pose out; on
 * other clients TPFire rebuilds the shell from such a pose as a network bullet. Both put the blast
 * radius in ImpactForce before InitProjectile, where the shell reads it.
 */
namespace Vorn;

/// <summary>Lobs shells that burst on contact.</summary>
public sealed class kv_GrenadeLauncher : kv_CustomGunBase
{
    private const float ReloadDelay = 1;

    /// <summary>Metres.</summary>
    public float explosionRadious = 10;
    public kv_Gun? FPWeapon;
    public kv_NetworkGun? TPWeapon;

    public override void Initialitate(kv_Gun gun) => FPWeapon = gun;

    /// <summary>
    /// One shell for each press: holding the trigger fires nothing.
    /// </summary>
    public override void OnFire() { }

    public override void OnFireDown()
    {
        if (FPWeapon is not { FireRatePassed: true } gun)
            return;

        gun.nextFireTime = Time.Now;
        Shoot(gun);
    }

    public override void TPFire(kv_NetworkGun tpWeapon, PropertyTable data)
    {
        TPWeapon = tpWeapon;
        // A copy that Initialitate has not reached borrows the gun from the replaying weapon.
        if ((FPWeapon ??= tpWeapon.LocalGun) is not { } gun)
            return;
        if (
            !data.TryGet<Vector3>("position", out var position)
            || !data.TryGet<Quaternion>("rotation", out var rotation)
        )
        {
            Log.Warning("A launched shell came without its position or rotation.", tpWeapon);
            return;
        }

        var record = new BulletData { Speed = gun.bulletSpeed, Position = tpWeapon.Transform.Position };
        record.SetActor(tpWeapon.Transform.Root.Get<NetView>()?.ViewId ?? -1);

        // Another player's shell bursts as wide here as on the shooter's screen.
        record.AsNetworkBullet().ImpactForce = explosionRadious;
        gun.PlaceProjectile(position, rotation)?.InitProjectile(record);
        tpWeapon.PlayLocalFireAudio();
    }

    private void Shoot(kv_Gun gun)
    {
        // Starts at the muzzle but takes the camera's rotation, so the shell goes where the player
        // looks.
        var launch = new CustomProjectileData(gun.muzzlePoint.Position, gun.PlayerCamera.Transform.Rotation);
        var record = gun.BuildBulletData();

        // The record has no field for a blast radius, and a shell has no use for an impact force.
        record.ImpactForce = explosionRadious;
        gun.PlaceProjectile(launch.Origin, launch.Rotation)?.InitProjectile(record);

        gun.PlayFireAudio();
        gun.WeaponAnimation?.PlayFire(AnimationFlags.Aiming);
        gun.muzzleFlash?.Play();
        // Spent before UpdateUI and CheckAutoReload, so that both see the new count.
        gun.bulletsLeft--;
        gun.Kick();
        gun.UpdateUI();
        gun.CheckAutoReload(ReloadDelay);
        gun.PlayerNetwork?.ReplicateCustomProjectile(launch, true);
        kv_EventHandler.DispatchLocalPlayerFire(gun.GunID);
    }
}
