/*
 * Applies one blast from Start, using what InitExplosion and SetRadius stored before the first
 * frame. DoPlayersDamage goes through the network's player list, while DoCollisionDamage searches
 * the physics scene for bots and breakable things; both ask DamageAt for the loss over distance
 * and CanReach for cover, and both build their damage record with Hit. Data marked as network
 * skips damage and shake. The camera shake comes after the damage, and a DisappearIn above 0 then
 * schedules the object's end.
 */
namespace Vorn;

/// <summary>A blast, which hurts once, on the client that owns its projectile. Distance weakens it and cover stops it.</summary>
public sealed class kv_ExplosionDamage : kv_ExplosionBase
{
    /// <summary>
    /// Share of the audible distance that becomes the sound's MinDistance: a maximum of 100 gives
    /// 9.
    /// </summary>
    private const float FullVolumeShare = 0.09f;

    /// <summary>Metres above the blast from which it looks for targets, so that the floor does not hide them.</summary>
    private const float Lift = 0.1f;

    /// <summary>
    /// Added to the aimed point in turn; one free line is enough, so a low wall that hides the
    /// point itself may still leave the higher one open.
    /// </summary>
    private static readonly Vector3[] Offsets = [Vector3.Zero, new(0, 0.6f, 0), new(0, 0.15f, 0)];

    public enum ExplosionType
    {
        Normal,

        /// <summary>Only shakes the camera.</summary>
        Shake,

        /// <summary>Placed in the level, and sets itself up.</summary>
        Level,
    }

    public ExplosionType explosionType;
    public float explosionDamage = 50;

    /// <summary>Metres.</summary>
    public float explosionRadius = 50;

    /// <summary>Metres within which the damage is full.</summary>
    public float effectiveRadius = 3;

    /// <summary>Seconds until the object goes; 0 keeps it.</summary>
    public float DisappearIn = 3;

    /// <summary>Where bots and breakable things are found. Players are found by name, so leave their hit boxes out.</summary>
    public LayerMask detectLayers;

    public ShakerPresent? shakerPresent;
    public string shakerKey = "explosion";

    /// <summary>
    /// Stays null if InitExplosion was given no data; Start then warns and stops, except for a
    /// Level blast, which makes its own.
    /// </summary>
    private BulletData? cachedData;
    private VornPlayer? creator;
    private bool hasOwnRadius;

    /// <summary>
    /// The flag keeps this radius when InitExplosion runs later, so the two may be called in either
    /// order.
    /// </summary>
    public override void SetRadius(float radius) => (explosionRadius, hasOwnRadius) = (radius, true);

    public override void InitExplosion(BulletData? bulletData, VornPlayer? fromPlayer)
    {
        // A copy, because a pooled projectile fills its record again.
        (cachedData, creator) = (bulletData is null ? null : new BulletData().CopyFrom(bulletData), fromPlayer);
        if (bulletData is not null)
        {
            // A damage of 0 keeps the component's own value; the effective radius has no such
            // fallback.
            explosionDamage = bulletData.Damage > 0 ? bulletData.Damage : explosionDamage;
            explosionRadius = hasOwnRadius ? explosionRadius : bulletData.Range;
            effectiveRadius = bulletData.EffectiveFiringRange;
        }

        if (Get<SoundSource>() is not { } sound || kv_AudioController.Instance is not { } hearing)
            return;
        (sound.SpatialBlend, sound.Rolloff) = (1, hearing.audioRolloffMode);
        (sound.MinDistance, sound.MaxDistance) = (
            hearing.maxExplosionDistance * FullVolumeShare,
            hearing.maxExplosionDistance
        );
    }

    protected override void Start()
    {
        if (cachedData is null && explosionType == ExplosionType.Level)
        {
            creator = kv_Vorn.LocalPlayer.VornActor;
            cachedData = new()
            {
                VornActor = creator,
                Damage = explosionDamage,
                Position = Transform.Position,
            };
        }
        if (cachedData is null)
        {
            Log.Warning("Explosion has not been initialized.", this);
            return;
        }

        if (!cachedData.isNetwork)
        {
            if (explosionType != ExplosionType.Shake)
                DoDamage(cachedData.WeaponID);
            ApplyShake();
        }
        if (DisappearIn > 0)
            SceneObject.Destroy(DisappearIn);
    }

    private void DoDamage(int gunId)
    {
        // Without a creator there is no team to judge by and no one to credit; the shake still
        // follows.
        if (creator is null)
        {
            Log.Info(
                $"Explosion actor '{cachedData?.ActorViewID}' was not found in the scene, maybe left the match?",
                this
            );
            return;
        }
        DoPlayersDamage(creator, gunId);
        DoCollisionDamage(creator, gunId);
    }

    private void DoPlayersDamage(VornPlayer attacker, int gunId)
    {
        foreach (var player in kv_Network.PlayerList)
        {
            var body = kv_GameManager.Instance?.FindActor(player);
            // The range is tested before the sight lines, so distant players cost no linecasts. A
            // bot's blast judges the local player by team; SelfGrenadeDamage counts only for a
            // real attacker.
            if (
                body.Exists()
                && MayHurt(attacker, player)
                && DamageAt(body) > 0
                && CanReach(body, body.Position + Vector3.Up)
            )
                body.GetInParents<kv_PlayerHealthManagerBase>()?.DoDamage(Hit(attacker, gunId, body));
        }
    }

    // A real attacker is always the local player, since only the owner's copy hurts.
    private bool MayHurt(VornPlayer attacker, NetPlayer player) =>
        attacker.isRealPlayer && player.IsLocal
            ? kv_GameData.CoreSettings.SelfGrenadeDamage
            : isOneTeamMode || player.GetPlayerTeam() != attacker.Team;

    private void DoCollisionDamage(VornPlayer attacker, int gunId)
    {
        List<Collider> inRange = [];
        HashSet<Component> damaged = [];
        Physics.OverlapSphere(Transform.Position, explosionRadius, inRange, detectLayers);
        // The order makes the once-only rule below pick the nearest part; unsorted, a far hand
        // could set the damage for a whole body.
        foreach (
            var collider in inRange.OrderBy(found => Vector3.Distance(found.Transform.Position, Transform.Position))
        )
        {
            var tag = collider.SceneObject.Tag;
            if (tag is kv_Vorn.LOCAL_PLAYER_TAG or SceneObject.Untagged || DamageableOf(collider) is not { } target)
                continue;

            // A body counts once, by its nearest part, however many of its parts are in range.
            var isBody = tag is kv_Vorn.HITBOX_TAG or kv_Vorn.AI_TAG;
            // Hit boxes share the root of their body; other things are grouped by rigid body, or
            // stand alone without one.
            var whole = isBody ? collider.Transform.Root : collider.Body?.Transform ?? collider.Transform;
            // The overlap finds colliders that touch the sphere, while DamageAt measures to their
            // position, so a large one can be found and still get 0. Add comes last, so only a
            // whole that is really hit is recorded.
            if (
                DamageAt(collider.Transform) > 0
                && !damaged.Contains(whole)
                && CanReach(whole, whole.Position)
                && damaged.Add(whole)
            )
                Deliver(target, Hit(attacker, gunId, collider.Transform));
        }
    }

    // A blast hurts a body as a whole: the part that it happens to find first, a head above all, multiplies nothing.
    private static void Deliver(IVornDamageable target, DamageData hit)
    {
        if (target is kv_HitBoxBase { hitBoxManager: { } body } part)
            body.OnHit(hit, part);
        else
            target.ReceiveDamage(hit);
    }

    private static IVornDamageable? DamageableOf(Collider collider) =>
        collider.Get<IVornDamageable>() ?? collider.Body?.Get<IVornDamageable>();

    private DamageData Hit(VornPlayer attacker, int gunId, Transform target)
    {
        var hit = new DamageData
        {
            Damage = DamageAt(target),
            OriginPosition = Transform.Position,
            HitPoint = target.Position,
            From = attacker.Name,
            VornActor = attacker,
            ActorViewID = attacker.ActorViewID,
            Cause = attacker.isRealPlayer ? DamageCause.Explosion : DamageCause.Bot,
        };
        hit.SetGunID(gunId);
        return hit;
    }

    private int DamageAt(Transform target)
    {
        var distance = Vector3.Distance(Transform.Position, target.Position);
        if (distance > explosionRadius)
            return 0;
        // With a damage and radius of 50 and an effective radius of 3, 2 metres give 50, 3 give
        // 47, 25 give 25 and 49.5 give 0, as the cast drops the fraction. The slope is measured
        // from the centre, hence the step at the effective radius.
        return (int)(
            distance < effectiveRadius
                ? explosionDamage
                : explosionDamage * (explosionRadius - distance) / explosionRadius
        );
    }

    private bool CanReach(Transform target, Vector3 point)
    {
        var (from, obstacles) = (
            Transform.Position + Vector3.Up * Lift,
            kv_GameData.TagsAndLayerSettings.ExplosionObstacles
        );
        // A line that strikes the target itself, or a part inside it, counts as free, since the
        // target's own colliders may be among the obstacles.
        return Offsets.Any(offset =>
            !Physics.Linecast(from, point + offset, out var hit, obstacles)
            || hit.Collider.Transform == target
            || hit.Collider.Transform.IsInside(target)
        );
    }

    private void ApplyShake()
    {
        if (shakerPresent is null || kv_Vorn.LocalPlayerReferences is not { } player)
            return;

        // A radius of 50 passes 25 and 100 here, and an influence of 0 or less shakes nothing.
        var influence = kv_MathUtility.ExplosionInfluence(
            Transform.Position,
            player.Transform.Position,
            explosionRadius / 2,
            explosionRadius * 2,
            1.5f
        );
        if (influence > 0)
            kv_EventHandler.DoPlayerCameraShake(shakerPresent, shakerKey, influence);
    }
}
