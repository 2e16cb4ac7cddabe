namespace Vorn;

/// <summary>What a projectile leaves where it goes off. It is set up before its first frame.</summary>
public abstract class kv_ExplosionBase : kv_NetHelper
{
    public abstract void InitExplosion(BulletData? bulletData, VornPlayer? fromPlayer);

    /// <summary>Takes the place of the projectile's range.</summary>
    public abstract void SetRadius(float radius);
}
