/*
 * Runs a thrown or launched body from InitProjectile to its explosion. The fuse, a contact or an
 * outside call leads to Detonate, which either explodes here or, for a synced projectile with a
 * unique id, first sends a command and waits to be called again with callFromLocal false. Explode
 * then copies the template and hands it the shot's record. The flags canDetectCollision,
 * hasAnnounced and hasDetonated each flip once and are not reset, so an instance serves one
 * flight.
 */
namespace Vorn;

/// <summary>A thrown or launched body that detonates by its timer or on contact.</summary>
public sealed class kv_Projectile : kv_ProjectileBase, IContactListener
{
    public enum ExplosionMethod
    {
        Timer,
        Collision,
        CollisionAndTimer,
        Manual,
    }

    public enum ProjectileType
    {
        Explosion,

        /// <summary>Leaves a damage area.</summary>
        Splash,

        /// <summary>Clings to what it touches, and explodes by its timer.</summary>
        Stick,
    }

    private const float TrailDelay = 0.2f;
    private const float StuckMass = 0.001f;
    private const float AttachRadius = 1;

    public ExplosionMethod triggerMethod;
    public ProjectileType detonateMethod;

    /// <summary>Seconds of fuse.</summary>
    public float timeToDetonate = 10;

    /// <summary>Seconds that it stays after detonating; below zero, for good.</summary>
    public float destroyAfterDetonate;

    /// <summary>Whether every client detonates it where the thrower's copy is.</summary>
    public bool syncDetonation;
    public bool stopPhysicsAfterDetonate;

    /// <summary>Whether the explosion follows the projectile.</summary>
    public bool linkDetonationToProjectile;

    /// <summary>Whether the explosion rides on the nearest collider in <see cref="layerMask"/>.</summary>
    public bool attachExplosionToTarget;
    public bool ignoreCollidersOnAttach = true;
    public LayerMask layerMask = LayerMask.All;

    /// <summary>The template of the explosion or damage area.</summary>
    public SceneObject explosion;
    public Trail? trailRenderer;

    /// <summary>The side that faces away from a surface that it sticks to.</summary>
    public Vector3 stickFaceDirection = Vector3.Forward;

    /// <summary>Metres between a surface and the projectile stuck on it.</summary>
    public float surfaceOffset;

    /// <summary>Parts that outlive it, such as its smoke.</summary>
    public List<SceneObject> destachOnDetonate = [];

    private BulletData? m_bulletData;
    private bool canDetectCollision = true;
    private bool hasAnnounced;
    private bool hasDetonated;

    /// <summary>The gun id.</summary>
    public int ID => m_bulletData?.WeaponID ?? 0;

    public bool IsNetwork => m_bulletData?.isNetwork ?? false;

    public override void InitProjectile(BulletData data)
    {
        m_bulletData = new BulletData().CopyFrom(data);
        IgnoreShooter(data);
        // The other triggers get no fuse: Manual, for one, waits for a call to Detonate. The
        // position is read when the fuse runs out, not now.
        if (triggerMethod is ExplosionMethod.Timer or ExplosionMethod.CollisionAndTimer)
            CallAfter(timeToDetonate, () => Detonate(Transform.Position, Quaternion.Identity, null, !IsNetwork));

        trailRenderer?.Clear();
        trailRenderer?.Enabled = false;
        // The trail may be gone by the time the delay ends, hence OrNull.
        if (kv_GameData.CoreSettings.showProjectilesTrails)
            CallAfter(TrailDelay, () => trailRenderer.OrNull()?.Enabled = true);

        kv_EventHandler.Weapon.onNadeThrow?.Invoke(
            new()
            {
                ActorID = data.ActorViewID,
                GunID = ID,
                FromTeam = GetProjectileTeam(),
                IsRemote = IsNetwork,
                ProjectileTransform = Transform,
            }
        );
    }

    /// <summary>
    /// Explodes at most once, and does nothing while there is no record. callFromLocal marks a call
    /// that may still have to be announced; a replay's own fuse and contacts pass false and explode
    /// at once.
    /// </summary>
    public override void Detonate(Vector3 position, Quaternion rotation, BulletData? bulletData, bool callFromLocal)
    {
        var record = bulletData ?? m_bulletData;
        if (hasDetonated || record is null)
            return;

        // Without a unique id the other copies could not be found by name, so the projectile just
        // explodes here.
        if (syncDetonation && callFromLocal && hasUniqueID)
        {
            // The fuse may run out after a contact was announced but before the command returns;
            // it must not be sent twice.
            if (!hasAnnounced)
                Send(Command.Detonate, [position, rotation, record]);
            hasAnnounced = true;
            return;
        }

        hasDetonated = true;
        // The launching client knows best: by the time its message returns, the thrower may have a new view.
        Explode(position, rotation, m_bulletData is { isNetwork: false } own ? own : record);
        if (stopPhysicsAfterDetonate)
            Get<RigidBody>()?.IsKinematic = true;
        // Children would be destroyed with the projectile, so these leave first.
        foreach (var part in destachOnDetonate)
            part.Transform.SetParent(null);
        if (destroyAfterDetonate >= 0)
            SceneObject.Destroy(destroyAfterDetonate);
    }

    /// <summary>
    /// With a unique id a local call only sends the command; this copy goes when called again with
    /// callFromLocal false.
    /// </summary>
    public override void DestroyProjectile(bool callFromLocal)
    {
        if (callFromLocal && hasUniqueID)
            Send(Command.Destroy, []);
        else
            SceneObject.Destroy();
    }

    public override bool IsCreatedByLocalPlayer() => m_bulletData?.IsLocalPlayer ?? true;

    public override int LauncherViewID => m_bulletData?.ActorViewID ?? -1;

    public override Team GetProjectileTeam() => m_bulletData?.VornActor?.Team ?? Team.None;

    public void OnContact(Contact contact)
    {
        if (!canDetectCollision)
            return;

        // Tested before the trigger, so a sticky projectile clings even if set to Collision; it
        // then needs a call to Detonate, since only the two timer triggers start a fuse.
        if (detonateMethod == ProjectileType.Stick)
            Stick(contact);
        else if (triggerMethod is ExplosionMethod.Collision or ExplosionMethod.CollisionAndTimer)
            DetonateOn(contact);
    }

    private void DetonateOn(Contact contact)
    {
        var tag = contact.Other.SceneObject.Tag;
        // Returning here leaves detection on, so a later contact can still set it off.
        if (tag == ProjectileTag || (tag == kv_Vorn.LOCAL_PLAYER_TAG && IsCreatedByLocalPlayer()))
            return;

        canDetectCollision = false;
        Detonate(contact.Point, Quaternion.FromTo(Vector3.Forward, contact.Normal), null, !IsNetwork);
        contact.Other.Body?.AddForce(Transform.Forward * (m_bulletData?.ImpactForce ?? 0), Push.Impulse);
    }

    private void Stick(Contact contact)
    {
        canDetectCollision = false;
        if (Get<RigidBody>() is { } body)
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
            body.Mass = StuckMass;
            if (ignoreCollidersOnAttach)
                body.ExcludedLayers = LayerMask.All;
        }
        // Turns stickFaceDirection onto the surface normal and lifts by the offset: on a floor at
        // height 2, an offset of 0.05 puts it at 2.05. The parent comes last, so that it rides on
        // what it hit from this pose.
        Transform.SetPose(
            contact.Point + contact.Normal * surfaceOffset,
            Quaternion.FromTo(stickFaceDirection, contact.Normal)
        );
        Transform.SetParent(contact.Other.Transform);
    }

    private void Explode(Vector3 position, Quaternion rotation, BulletData record)
    {
        var blast = explosion.Copy(position, rotation);
        // Without an actor the template is still copied, but it gets no shot data.
        if (record.VornActor is { } actor)
        {
            if (detonateMethod == ProjectileType.Splash)
                blast.Get<kv_DamageArea>()?.SetInfo(record, IsNetwork);
            else
                blast.Get<kv_ExplosionBase>()?.InitExplosion(record, actor);
        }

        if (attachExplosionToTarget && NearestTarget() is { } target)
            blast.Transform.SetParent(target.Transform);
        if (linkDetonationToProjectile)
            blast.Add(new PositionFollower { Source = Transform });
    }

    /// <summary>
    /// Looks within 1 m of the projectile and leaves out its own colliders. ClosestPoint measures
    /// to the surface, so a big wall close by beats a small box whose centre is nearer. MinBy gives
    /// null when nothing is in reach.
    /// </summary>
    private Collider? NearestTarget()
    {
        var (here, near) = (Transform.Position, new List<Collider>());
        Physics.OverlapSphere(here, AttachRadius, near, layerMask);
        return near.Where(collider => !collider.Transform.IsInside(Transform))
            .MinBy(collider => Vector3.DistanceSquared(collider.ClosestPoint(here), here));
    }
}
