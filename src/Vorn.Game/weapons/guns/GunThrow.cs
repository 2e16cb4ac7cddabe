/*
 * Runs a grenade from trigger to release, keeping its counters and flags on the gun. GrenadeFire
 * claims the fire-rate interval, then either plays the clip and leaves the release to it or starts
 * Throw, which waits, releases and sees to the reload. QuickThrow wraps GrenadeFire for the quick
 * action, then restocks, calls back and hides the gun. AllowQuickFire is the check to make before
 * it.
 */
namespace Vorn;

/// <summary>Throws a grenade, from the hand or as a quick action.</summary>
internal sealed class GunThrow(kv_Gun gun)
{
    private const float ForwardForce = 22;
    private const float UpwardForce = 33;
    private const int IdLength = 7;

    public void GrenadeFire(bool fastFire)
    {
        if (!gun.CheckFireRate())
            return;

        gun.isFiring = true;
        if (gun.ThrowByAnimation)
            PlayThrow(fastFire);
        else
            gun.StartRoutine(Throw(fastFire, useDelay: true));
    }

    public bool AllowQuickFire()
    {
        // A reserve grenade moves to the hand before the count is tested, so an empty hand with
        // one in reserve can still pass.
        if (gun.bulletsLeft <= 0 && gun.FireRatePassed)
            TakeFromReserve();
        return gun.m_AllowQuickFire && gun.bulletsLeft > 0 && gun.FireRatePassed;
    }

    public IEnumerator<Wait> Throw(bool fastFire, bool useDelay)
    {
        var duration = 0f;
        if (useDelay)
        {
            gun.AddDelayToNextFire(gun.Info.FireRate);
            duration = PlayThrow(fastFire);
            yield return Wait.Seconds(fastFire ? gun.quickFireDelay : gun.DelayFire);
        }

        Release();
        if (fastFire || !gun.AutoReload)
            yield break;
        // Waits out the rest of the clip: 1.5 seconds with a DelayFire of 0.85 leaves 0.65 before
        // the reload or weapon switch.
        if (useDelay)
            yield return Wait.Seconds(duration - gun.DelayFire);

        if (gun.IsOutOfAmmo())
            gun.GunManager.OnReturnWeapon();
        else
            gun.CheckAutoReload(0);
    }

    public IEnumerator<Wait> QuickThrow(Action callback)
    {
        var duration =
            gun.quickFireTimeMode == WeaponQuickFireTimeMode.AnimationTime && gun.WeaponAnimation is { } motions
                ? motions.GetAnimationDuration(WeaponAnimationType.AimFire)
                    + motions.GetAnimationDuration(WeaponAnimationType.TakeIn)
                : gun.quickFireTime;
        GrenadeFire(fastFire: true);
        yield return Wait.Seconds(duration);

        // A quick throw leaves Throw before its reload step, so the next grenade is taken here.
        TakeFromReserve();
        gun.UpdateUI();
        callback();
        gun.SetActive(false);
    }

    private float PlayThrow(bool fastFire) =>
        gun.WeaponAnimation?.PlayFire(fastFire ? AnimationFlags.QuickFire : AnimationFlags.None) ?? 0;

    private void Release()
    {
        var eye = gun.PlayerCamera.Transform;
        var holder = gun.Transform.Parent ?? eye;
        var force = eye.Forward * (gun.BulletSpeed * ForwardForce) + holder.Up * (gun.bulletDropFactor * UpwardForce);
        var origin = gun.muzzlePoint.Position;
        // The local body and the replicated throw carry the same id; replicate is false because
        // ReplicateGrenadeThrow sends the throw below.
        var id = kv_StringUtility.GenerateKey(IdLength);
        gun.FireOneProjectile(force, origin, replicate: false)?.SetUniqueID(id);

        gun.bulletsLeft--;
        gun.UpdateUI();
        gun.Kick();
        gun.PlayerNetwork?.ReplicateGrenadeThrow(gun.spread, origin, holder.Rotation, force, id, true);
        gun.PlayFireAudio();
        gun.isFiring = false;
        kv_EventHandler.DispatchGameplayPlayerEvent("fire-grenade");
        if (gun.bulletsLeft <= 0)
            gun.ShowAmmunition(false);
    }

    private void TakeFromReserve()
    {
        if (gun.RemainingClips < 1)
            return;

        gun.bulletsLeft++;
        if (!gun.HaveInfinityAmmo)
            gun.RemainingClips--;
    }
}
