namespace Vorn;

/// <summary>A bot's weapon handling, as its brain knows it.</summary>
public abstract class kv_AIShooterAttackBase : kv_NetHelper
{
    /// <summary>Why the brain asks for a shot, which sets the pace of the next.</summary>
    public enum FireReason
    {
        Normal,
        OnMove,
        Forced,
        LongRange,
    }

    /// <summary>The distance at which a weapon is at its best.</summary>
    public enum AttackerRange
    {
        Close,
        Medium,
        Far,
    }

    public bool CanFire { get; set; } = true;

    public abstract bool IsFiring { get; set; }

    public abstract void Fire(FireReason fireReason = FireReason.Normal);

    public abstract void OnDeath();

    public abstract Vector3 GetFirePosition();

    public abstract kv_NetworkGun? GetEquippedWeapon();

    public virtual AttackerRange GetAttackRange() => AttackerRange.Medium;
}
