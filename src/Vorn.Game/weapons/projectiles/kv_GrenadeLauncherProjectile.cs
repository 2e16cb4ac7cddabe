/*
 * Launches a shell by one impulse and turns its first counted contact into an explosion.
 * InitProjectile must run after the shell is placed, since it pushes along the Transform's forward
 * axis, and it takes the blast radius from ImpactForce. OnContact then acts once, until OnEnabled
 * arms a pooled shell again.
 */
namespace Vorn;

/// <summary>The grenade launcher's shell, which bursts on the first thing that it touches.</summary>
public sealed class kv_GrenadeLauncherProjectile : kv_ProjectileBase, IContactListener
{
    /// <summary>Seconds in which a replayed shell is still leaving its shooter.</summary>
    private const float ArmingTime = 0.005f;

    public SceneObject explosionPrefab;
    public bool Pooled;
    public Trail? trailRenderer;

    /// <summary>Metres.</summary>
    public float ExplosionRadius = 10;

    private BulletData bulletData = new();
    private bool detecting = true;
    private float instanceTime;

    public override int LauncherViewID => bulletData.ActorViewID;

    public override void InitProjectile(BulletData data)
    {
        // A new record each time, as the last one was handed to an earlier blast.
        bulletData = new BulletData().CopyFrom(data);
        IgnoreShooter(data);
        ExplosionRadius = data.ImpactForce;
        instanceTime = Time.Now;
        Require<RigidBody>().AddForce(Transform.Forward * data.Speed, Push.Impulse);
        if (kv_GameData.CoreSettings.showProjectilesTrails)
            return;

        trailRenderer?.Clear();
        trailRenderer?.Enabled = false;
    }

    public void OnContact(Contact contact)
    {
        if (!detecting || IsLeavingShooter(contact.Other))
            return;

        // Cleared first, so that a second contact cannot set off another blast.
        detecting = false;
        if (explosionPrefab.Copy(contact.Point, Quaternion.Identity).Get<kv_ExplosionBase>() is { } blast)
        {
            bulletData.Position = Transform.Position;
            blast.SetRadius(ExplosionRadius);
            blast.InitExplosion(bulletData, kv_Vorn.LocalPlayer.VornActor);
        }

        if (Pooled)
            SceneObject.SetActive(false);
        else
            SceneObject.Destroy();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        detecting = true;
    }

    /// <summary>
    /// A replay ignores contacts in its first 0.005 s: one at 0.003 s is passed over, one at 0.02 s
    /// bursts it. The shooter's own shell ignores the local player however late.
    /// </summary>
    private bool IsLeavingShooter(Collider other) =>
        bulletData.isNetwork
            ? Time.Now - instanceTime < ArmingTime
            : other.Get<kv_PlayerReferences>()?.IsLocal() == true;
}
