/*
 * Finds what a blow hits with a sphere cast from the eye, then deals damage and places blood.
 * MeleeFire and Bash both strike through FireOneHitScan and then handle animation, sound and the
 * announcement to other players, but each keeps its own cooldown. QuickMelee wraps MeleeFire in a
 * routine that puts the weapon away afterwards.
 */
namespace Vorn;

/// <summary>Blows at arm's length: a melee weapon's attack, and the bash of a gun.</summary>
internal sealed class GunMelee(kv_Gun gun)
{
    private const float SweepRadius = 0.2f;
    private const float BashReach = 2;
    private const float UnanimatedDuration = 0.5f;

    private float nextBashTime;

    /// <summary>Strikes if the fire rate allows, and answers how many seconds the blow takes.</summary>
    public float MeleeFire()
    {
        if (!gun.CheckFireRate())
            return 0;

        // A range of -1 makes HitScan use the gun's own range.
        FireOneHitScan(-1);
        var duration = gun.WeaponAnimation?.PlayFire(AnimationFlags.None) ?? UnanimatedDuration;
        gun.OnFireCommons();
        gun.PlayFX();
        gun.AnnounceShot(Vector3.Zero, Vector3.Zero);
        gun.isFiring = false;
        return duration;
    }

    public bool Bash(out float duration)
    {
        duration = 0;
        if (!gun.overrideQuickMeleeAttack || nextBashTime > Time.Now)
            return false;

        // The pause is five times the fire rate but at most a second: 0.1 gives 0.5 seconds, and
        // 0.3 gives 1.
        nextBashTime = Time.Now + MathF.Min(gun.Info.FireRate * 5, 1);
        FireOneHitScan(BashReach);
        duration = gun.WeaponAnimation?.PlayFire(AnimationFlags.BashAttack) ?? UnanimatedDuration;
        gun.PlayFireAudio(gun.bashAttackSound);
        gun.AnnounceShot(Vector3.Zero, Vector3.Zero, FireReplicationFlag.BashAttack);
        gun.isFiring = false;
        return true;
    }

    public IEnumerator<Wait> QuickMelee(Action callback)
    {
        // If the fire rate refuses the blow, the duration is 0, so outside FixedTime mode the
        // weapon is put away without a real wait.
        var duration = MeleeFire();
        gun.WeaponAnimation?.PlayFire(AnimationFlags.QuickFire);
        yield return Wait.Seconds(
            gun.quickFireTimeMode == WeaponQuickFireTimeMode.FixedTime ? gun.quickFireTime : duration
        );
        callback();
        gun.SetActive(false);
    }

    public bool HitScan(out CastHit hit, float customRange)
    {
        var eye = gun.PlayerCamera.Transform;
        // The camera's extra distance is added to custom ranges too, so a bash of 2 with 1.5 extra
        // reaches 3.5.
        var reach =
            (customRange == -1 ? gun.Range : customRange) + (gun.PlayerReferences.cameraRay?.ExtraRayDistance ?? 0);

        // Movement capsules wrap the hit boxes, and would take every blow.
        var mask = ~LayerMask.Of(GameLayers.LocalPlayer, GameLayers.RemotePlayer, GameLayers.Bot);
        return Physics.SphereCast(eye.Position, SweepRadius, eye.Forward, out hit, reach, mask);
    }

    public void FireOneHitScan(float range)
    {
        if (!HitScan(out var hit, range))
            return;

        if (hit.Collider.Get<IVornDamageable>() is { } target)
        {
            var damage = new DamageData
            {
                Damage = gun.Damage,
                OriginPosition = gun.Transform.Position,
                HitPoint = hit.Point,
                From = Network.NickName,
            };
            damage.SetLocalAsActor();
            damage.SetGunID(gun.GunID);
            target.ReceiveDamage(damage);
        }
        // Blood depends on the tag alone, whether or not the collider could take damage.
        if (hit.Collider.SceneObject.Tag is kv_Vorn.HITBOX_TAG or kv_Vorn.AI_TAG)
            Blood.Place(hit);
    }
}
