/*
 * Flies a pooled bullet from launch to hit without a physics body. InitProjectile loads the shot's
 * figures and takes the start from the Transform, so the bullet must be placed, and its flags set,
 * before that call. Each fixed step Travel advances newPos, and on the steps that are due
 * SweepEndsFlight casts rays from oldPos to it; a hit, the range or the timer leads to Disable.
 * OnDisabled then clears the flight for the next use. Replayed bullets take the same path, but the
 * hit methods leave out their damage.
 */
namespace Vorn;

/// <summary>A pooled bullet. It has no body: it moves itself, and casts a ray over the stretch that it has flown.</summary>
public sealed class kv_Bullet : kv_ProjectileBase
{
    private const string IgnoredTag = "IgnoreBullet";
    private const float LifeTime = 5;
    private const float PushFactor = 0.2f;

    /// <summary>Metres past a surface that it flies through at which the next ray starts.</summary>
    private const float PassDepth = 0.01f;

    /// <summary>Whether it also hurts damageable objects that are not hit boxes.</summary>
    public bool checkDamageables;
    public LayerMask HittableLayers = LayerMask.All;
    public Trail? Trail;

    private readonly BulletData bulletData = new();
    /// <summary>
    /// Held as one delegate so that CancelCalls is given the very callback that CallAfter was.
    /// </summary>
    private readonly Action disable;
    private Vector3 direction;
    private Vector3 velocity;
    private Vector3 newPos;

    // Where the last ray ended.
    private Vector3 oldPos;
    private float totalTraveledDistance;
    private int fixedFrame;
    private LayerMask bulletMask;
    private bool isFlying;

    public kv_Bullet() => disable = Disable;

    public int ActorViewID => bulletData.ActorViewID;

    public override void InitProjectile(BulletData data)
    {
        bulletData.CopyFrom(data);
        (totalTraveledDistance, fixedFrame, isFlying) = (0, 0, true);
        newPos = oldPos = Transform.Position;
        // The spread is in the bullet's own axes and in units of speed: 1 sideways at Speed 100
        // turns the path by about 0.6 degrees.
        direction = Transform.TransformDirection(data.Inaccuracity);
        velocity = Transform.Forward * data.Speed + direction;
        // Leaves out the local player's layer for that player's own shots only, so a bot's bullet
        // can still strike the capsule.
        bulletMask = data.IsLocalPlayer
            ? HittableLayers.Without(kv_GameData.TagsAndLayerSettings.GetLocalPlayerLayerIndex())
            : HittableLayers;

        SetUpTrail();
        // A timer left from an earlier flight would end this one early.
        CancelCalls(disable);
        CallAfter(LifeTime, disable);
        kv_EventHandler.Weapon.onBulletFired?.Invoke(this);
    }

    public override void OnFixedUpdate()
    {
        if (!isFlying)
            return;

        var core = kv_GameData.CoreSettings;
        Travel(core.realisticBullets, Time.FixedDelta);
        // The count starts at 0, so the first step sweeps at once; with a setting of 3 the next
        // sweeps come at 3 and 6, each over three steps of flight. A setting below 1 counts as 1.
        if (fixedFrame++ % Math.Max(core.BulletHitDetectionStep, 1) == 0 && SweepEndsFlight())
            Disable();
        else
            Transform.Position = newPos;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelCalls(disable);
        (isFlying, Flags) = (false, ProjectileFlags.None);
    }

    private void SetUpTrail()
    {
        if (!Trail.Exists())
            return;

        if (kv_GameData.CoreSettings.BulletTracer)
        {
            Trail.Clear();
            Trail.Enabled = !IsFlagSet(ProjectileFlags.NoTrail);
        }
        else
        {
            Trail.Remove();
        }
    }

    /// <summary>
    /// Drag shrinks the old velocity before gravity is added, and the position moves by the mean of
    /// the two. From rest under a pull of 10, a step of 0.1 s gives velocity 1 and a move of 0.05.
    /// If not realistic, both are equal and the path is straight.
    /// </summary>
    private void Travel(bool isRealistic, float seconds)
    {
        var before = velocity;
        if (isRealistic)
        {
            before *= MathF.Exp(-bulletData.DragCoefficient * seconds);
            velocity = before + Physics.Gravity * (bulletData.DropFactor * seconds);
        }
        newPos += (before + velocity) * (seconds / 2);
    }

    /// <summary>
    /// The range is checked after the rays, so a hit in the last stretch still counts. A Range of 0
    /// or less sets no limit.
    /// </summary>
    private bool SweepEndsFlight()
    {
        var (from, heading) = (oldPos, (newPos - oldPos).Normalized);
        var length = Vector3.Distance(oldPos, newPos);
        totalTraveledDistance += length;
        oldPos = newPos;

        while (length > 0 && Physics.Raycast(from, heading, out var hit, length, bulletMask))
        {
            if (!PassesThrough(hit.Collider))
            {
                OnHit(hit);
                return true;
            }
            // With 2 m to check and a passed surface at 0.5 m, the next ray starts at 0.51 m and
            // covers 1.49 m. Each turn shortens the rest, so the loop ends.
            from = hit.Point + heading * PassDepth;
            length -= hit.Distance + PassDepth;
        }
        return bulletData.Range > 0 && totalTraveledDistance > bulletData.Range;
    }

    /// <summary>
    /// Lets a bullet out through its own shooter's hit boxes. A body without a NetView gives null,
    /// which equals no view id, so it stops the bullet.
    /// </summary>
    private bool PassesThrough(Collider collider) =>
        collider.SceneObject.Tag switch
        {
            IgnoredTag => true,
            kv_Vorn.HITBOX_TAG or kv_Vorn.AI_TAG => collider.Transform.Root.Get<NetView>()?.ViewId == ActorViewID,
            _ => false,
        };

    private void OnHit(in CastHit hit)
    {
        switch (hit.Collider.SceneObject.Tag)
        {
            case ProjectileTag:
                break;
            case kv_Vorn.HITBOX_TAG:
                HitPlayer(hit);
                break;
            case kv_Vorn.AI_TAG:
                HitBot(hit);
                break;
            case kv_Vorn.LOCAL_PLAYER_TAG:
                HitLocalPlayer(hit);
                break;
            default:
                HitObject(hit);
                break;
        }
        kv_EventHandler.Weapon.onBulletHit?.Invoke(hit.Point);
    }

    private void HitPlayer(in CastHit hit)
    {
        if (bulletData.isNetwork)
            return;

        var cause = bulletData.VornActor is { isRealPlayer: false } ? DamageCause.Bot : DamageCause.Player;
        hit.Collider.Get<IVornDamageable>()?.ReceiveDamage(BuildBaseDamageData(hit.Point, cause));
        if (kv_GameData.CoreSettings.ShowBlood)
            Blood.Attach(hit);
    }

    private void HitBot(in CastHit hit)
    {
        if (!bulletData.isNetwork)
        {
            if (bulletData.VornActor is null)
                Log.Warning(
                    $"Bullet ownerID {ActorViewID} not found, ignore this if a player just enter in the match."
                );
            hit.Collider.Get<IVornDamageable>()?.ReceiveDamage(BuildBaseDamageData(hit.Point, DamageCause.Player));
        }
        Blood.Attach(hit);
    }

    // The local player has no hit boxes on its own client, so the bots that this client drives hit its capsule.
    private void HitLocalPlayer(in CastHit hit)
    {
        if (bulletData is not { isNetwork: false, VornActor: { isRealPlayer: false } bot })
            return;
        if (hit.Collider.Get<kv_PlayerReferences>() is not { } player)
            return;

        // Spared only when teams count, both are on one team and friendly fire is not known to be
        // on; missing room data spares too.
        var isSpared =
            !kv_Vorn.RoomGameMode.IsOneTeamMode
            && bot.Team == player.PlayerTeam
            && kv_RoomSettings.Instance?.CurrentRoomInfo is not { friendlyFire: true };
        if (!isSpared)
            player.playerHealthManager.DoDamage(BuildBaseDamageData(hit.Point, DamageCause.Bot));
    }

    private void HitObject(in CastHit hit)
    {
        kv_BulletDecalManagerBase.InstantiateDecal(hit);
        if (bulletData.isNetwork)
            return;

        // An ImpactForce of 10 at normal time scale and a step of 0.02 s gives 10 * 0.2 / 0.02 =
        // 100; halving the step doubles it.
        var push = bulletData.ImpactForce * PushFactor / (Time.Scale * Time.FixedDelta);
        hit.Collider.Body?.AddForceAt(Transform.Forward * push, hit.Point);
        if (checkDamageables)
            hit.Collider.Get<IVornDamageable>()?.ReceiveDamage(BuildBaseDamageData(hit.Point, DamageCause.Player));
    }

    private DamageData BuildBaseDamageData(Vector3 point, DamageCause cause)
    {
        // Damage depends on the distance from the recorded Position to the hit, and the cast drops
        // the fraction: 24.9 becomes 24.
        var damage = new DamageData
        {
            Damage = (int)bulletData.GetDamage(Vector3.Distance(bulletData.Position, point)),
            Cause = cause,
            From = bulletData.VornActor?.Name ?? "",
            OriginPosition = bulletData.Position,
            TravelDirection = direction,
            HitPoint = point,
            VornActor = bulletData.VornActor,
            ActorViewID = ActorViewID,
        };
        damage.SetGunID(bulletData.WeaponID);
        return damage;
    }

    private void Disable()
    {
        RaiseBeforeDisable();
        SceneObject.SetActive(false);
    }
}
