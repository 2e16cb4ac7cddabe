/*
 * Turns a trigger pull into bullets or a launched projectile. WeaponFire sends semi-automatic guns
 * into a burst routine and other guns through a single shell; both end in FireShell, which calls
 * FireOneShot once per pellet and then sets off the effects. Launchers go through LauncherFire and
 * FireOneProjectile instead. A blocked barrel is reported back through blockNextShot, which
 * FireShell clears before its pellets and reads after them.
 */
namespace Vorn;

/// <summary>Sends a gun's bullets and projectiles on their way.</summary>
internal sealed class GunBarrel(kv_Gun gun)
{
    private const float CloseObstacleDistance = 5;
    private const float AimRayLength = 500;
    private const float OpenAimDistance = 100;
    private const float HipSniperSpread = 3;
    private const float EmptyReloadDelay = 0.4f;
    private const float LauncherReloadDelay = 1;

    /// <summary>
    /// Reused by each shot, so BuildBulletData must run before a projectile is initialised, or it
    /// would carry the previous shot's figures.
    /// </summary>
    private readonly BulletData BulletSettings = new();

    // Set by a bullet that found the barrel blocked, so that the rest of its shot is skipped.
    private bool blockNextShot;

    private Transform Eye => gun.PlayerCamera.Transform;

    public void WeaponFire()
    {
        if (gun.GetFireType() == kv_WeaponBase.FireType.Semi)
            WeaponBurstFire();
        else if (gun.CheckFireRate() && FireShell())
            gun.CheckAutoReload(EmptyReloadDelay);
    }

    public void LauncherFire()
    {
        if (!gun.CheckFireRate())
            return;

        FireOneProjectile(Vector3.Zero, gun.muzzlePoint.Position, replicate: true);
        gun.PlayFireAnimation();
        gun.OnFireCommons();
        gun.CheckAutoReload(LauncherReloadDelay);
    }

    public void FireOneShot()
    {
        BuildBulletData();
        var start = GetBulletPosition();
        if (!start.CanShoot)
        {
            blockNextShot = true;
            return;
        }

        if (gun.PlaceProjectile(start.Position, start.Rotation) is { } bullet)
        {
            if (start.Flags.HasFlag(BulletInstanceFlags.FromCamera))
                bullet.SetFlag(ProjectileFlags.NoTrail);
            bullet.InitProjectile(BulletSettings);
        }
        gun.AnnounceShot(start.ProjectedHitPoint, BulletSettings.Inaccuracity);
        if (gun.bulletsLeft == 0)
            gun.Reload();
    }

    /// <summary>
    /// CameraDirection mode replaces the caller's direction by the view times the bullet speed,
    /// while HandleByProjectile adds no force at all. The result is null when no projectile was
    /// placed, yet the shot is still replicated and dispatched.
    /// </summary>
    public kv_ProjectileBase? FireOneProjectile(Vector3 direction, Vector3 origin, bool replicate)
    {
        BuildBulletData();
        var rotation = (gun.Transform.Parent ?? Eye).Rotation;
        if (gun.projectileDirectionMode == ProjectileDirectionMode.CameraDirection)
            (rotation, direction) = (Quaternion.LookRotation(Eye.Forward), Eye.Forward * gun.BulletSpeed);

        var projectile = gun.PlaceProjectile(origin, rotation);
        if (gun.projectileDirectionMode != ProjectileDirectionMode.HandleByProjectile)
            projectile?.Get<RigidBody>()?.AddForce(direction, gun.projectileForceMode);
        projectile?.InitProjectile(BulletSettings);

        // For a projectile the call's two vectors carry the launch force and the launch angles.
        if (replicate)
            gun.PlayerNetwork?.ReplicateFire(gun.Info.Type, direction, rotation.Angles, true, FireReplicationFlag.None);
        kv_EventHandler.DispatchLocalPlayerFire(gun.GunID);
        return projectile;
    }

    /// <summary>
    /// From the hip a bullet leaves the muzzle parallel to the view; aimed, it flies from the muzzle at what the sights
    /// cover. Near an obstacle, and through a sniper's scope, it starts at the eye.
    /// </summary>
    public BulletInstanceData GetBulletPosition()
    {
        var (eye, forward, muzzle) = (Eye.Position, Eye.Forward, gun.muzzlePoint.Position);
        var mask = kv_GameData.TagsAndLayerSettings.LocalPlayerHitableLayers;
        var permission = kv_GameData.CoreSettings.thirdPersonFirePointPermission;
        var view = Quaternion.LookRotation(forward, Eye.Up);
        var target = eye + forward * OpenAimDistance;

        // A hit between eye and muzzle means that the barrel pokes into something. The shot then
        // starts at the eye, and FireOneShot drops it unless the permission allows it.
        var isObstructed = Physics.Linecast(eye, muzzle, out _, mask);
        var canShoot = !isObstructed || permission.HasFlag(TPFirePointPermission.HitTargetEvenIfBarrelIsObstructed);
        var origin = isObstructed ? eye : muzzle;

        if (
            permission.HasFlag(TPFirePointPermission.HitTargetIfBarrelIsCloseToObstacle)
            && Physics.Raycast(origin, forward, out var close, CloseObstacleDistance, mask)
        )
            return new(eye, view, close.Point, BulletInstanceFlags.FromCamera, canShoot);
        if (!gun.isAiming)
            return new(origin, view, target, BulletInstanceFlags.FromMuzzle, canShoot);
        if (gun.WeaponType == GunType.Sniper)
            return new(eye, view, target, BulletInstanceFlags.FromCamera, canShoot);

        if (Physics.Raycast(eye, forward, out var hit, AimRayLength, mask))
            target = hit.Point;
        // A very near hit can lie behind the muzzle: with the muzzle 0.6 ahead of the eye and the
        // hit 0.4 ahead, the dot product is -0.2, and the bullet flies along the view instead of
        // backwards.
        var heading = Vector3.Dot(target - origin, forward) > 0 ? target - origin : forward;
        return new(origin, Quaternion.LookRotation(heading, Eye.Up), target, BulletInstanceFlags.FromMuzzle, canShoot);
    }

    /// <summary>
    /// FireOneShot and FireOneProjectile ignore the answer and read BulletSettings, so the chained
    /// calls must hand back that same object.
    /// </summary>
    public BulletData BuildBulletData()
    {
        // An unaimed sniper rifle scatters three times as wide: a spread of 2 becomes 6.
        var scatter = gun.WeaponType == GunType.Sniper && !gun.isAiming ? HipSniperSpread : 1;
        var record = BulletSettings.AsLocalBullet().SetInaccuracity(gun.spread * scatter, gun.spreadMinMax.Y * scatter);
        record.WeaponName = gun.Info.Name;
        record.WeaponID = gun.GunID;
        record.Damage = gun.Damage;
        record.ImpactForce = gun.impactForce;
        record.Speed = gun.BulletSpeed;
        record.Position = gun.PlayerReferences.Transform.LocalPosition;
        record.isNetwork = false;
        record.DropFactor = gun.bulletDropFactor;
        record.Range = gun.Range;
        record.EffectiveFiringRange = gun.effectiveFiringRange;
        record.EffectivenessDropOff = gun.effectivinessDropoff;
        record.DragCoefficient = gun.dragCoefficient;
        return record;
    }

    private void WeaponBurstFire()
    {
        if (gun.nextFireTime > Time.Now)
            return;

        // A burst shrinks to what is left: 2 bullets in a burst of 3 give 2 shots. At a fire rate
        // of 0.1 and a lag of 0.2 the delay is 0.1 * 2 + 0.2 = 0.4 seconds, asked for up front so
        // that it covers the running burst.
        var shots = Math.Min(gun.roundsPerBurst, gun.bulletsLeft);
        gun.AddDelayToNextFire(gun.Info.FireRate * shots + gun.lagBetweenBurst);
        gun.StartRoutine(Burst(shots));
    }

    private IEnumerator<Wait> Burst(int shots)
    {
        // The bullets are counted again before each shell because they can change during the
        // waits. A blocked barrel ends the burst at once.
        for (var i = 0; i < shots && gun.bulletsLeft > 0 && FireShell(); i++)
            yield return Wait.Seconds(gun.Info.FireRate);
        gun.CheckAutoReload(EmptyReloadDelay);
    }

    /// <summary>Fires one cartridge with all its effects, and answers false when the barrel was blocked.</summary>
    private bool FireShell()
    {
        blockNextShot = false;
        var pellets = gun.shellShotOption == ShellShotOptions.PelletShot ? Math.Max(gun.pelletsPerShot, 1) : 1;
        // A blocked pellet does not stop the loop, but one is enough to skip the effects.
        for (var i = 0; i < pellets; i++)
            FireOneShot();
        if (blockNextShot)
            return false;

        gun.OnFireCommons();
        gun.PlayFX();
        gun.PlayFireAnimation();
        return true;
    }
}
