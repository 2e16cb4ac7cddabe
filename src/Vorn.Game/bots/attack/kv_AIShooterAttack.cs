/*
 * Fire is the way in: it checks that the bot may attack, then either starts a grenade throw or
 * shoots and sends the same muzzle and target to the other clients, which repeat the shot in
 * RpcAIFire. The weapon choice, throws and reloads are sent to all clients, the sender included,
 * and take effect in the remote methods, which accept them only from the master. SyncAIWeapon must
 * have found a weapon before Fire can shoot. The magazine, the burst count and nextAttackTime
 * together set the pace.
 */
using static Vorn.kv_AIShooterAgent;

namespace Vorn;

/// <summary>
/// Arms a bot, and fires, throws and reloads when its brain asks. The master's shots do the damage; the other clients
/// replay them.
/// </summary>
public sealed class kv_AIShooterAttack : kv_AIShooterAttackBase
{
    private const int NoWeapon = -1;
    private const int UpperBodyLayer = 1;
    private const int Ready = 0;
    private const int Reloading = 2;
    private const float BulletSpeed = 300;

    /// <summary>Seconds without a shot after a throw.</summary>
    private const float GrenadePause = 3.3f;

    /// <summary>Seconds from the start of a throw until the grenade leaves the hand.</summary>
    private const float WindUp = 0.4f;

    /// <summary>Seconds from the last shot until the reload starts.</summary>
    private const float ReloadDelay = 0.15f;

    private const float SecondsBetweenReloadSounds = 0.5f;

    /// <summary>The share of its range within which a weapon is heard at full volume.</summary>
    private const float FullVolumeShare = 0.09f;

    private static readonly MotionName UpperState = "UpperState";
    private static readonly MotionName ReloadSpeed = "ReloadSpeed";

    /// <summary>A close target is shot at without the pauses of other ranges.</summary>
    public bool ForceFireWhenTargetClose = true;

    /// <summary>The longest pause between two bursts, in seconds.</summary>
    public float maxCooldownFireTime = 4;

    /// <summary>How many it has left.</summary>
    public int Grenades = 3;

    /// <summary>Metres a second, as the grenade's record states it.</summary>
    public float GrenadeSpeed = 50;

    /// <summary>The least and the greatest distance to throw at, in metres.</summary>
    public Vector2 grenadeThrowRange = new(20, 40);

    /// <summary>The chance of a throw in place of each shot, once a burst is long enough.</summary>
    public float grenadeProbability = 0.05f;

    /// <summary>
    /// Must be exceeded, so with 7 a throw is possible from the ninth attack of a burst. A weapon
    /// whose MaxFollowingShots is no higher than this normally has its count reset before then.
    /// </summary>
    public int minFollowingShotsForGrenade = 7;
    public kv_BotWeaponContainer weaponsContainer;
    public List<SceneObject> throwables = [];
    public Transform GrenadeFirePoint;
    public SoundSource? FireSource;

    private readonly BulletData m_BulletData = new();
    private kv_AIShooterAgent? brain;
    private kv_NetworkGun? currentWeapon;
    private MotionName fireState;
    private int WeaponID = NoWeapon;
    private int bullets;
    /// <summary>
    /// Shots since the last burst pause. Neither a reload nor a throw resets it.
    /// </summary>
    private int FollowingShoots;
    /// <summary>
    /// The game time before which Fire does nothing. Shots, burst pauses and throws all push it
    /// forward.
    /// </summary>
    private float nextAttackTime;

    public override bool IsFiring { get; set; }

    public bool isReloading { get; private set; }

    private kv_AIShooterAgent AI => brain ??= Require<kv_AIShooterAgent>();

    private Animator? Anim => AI.References.PlayerAnimator;

    public override kv_NetworkGun? GetEquippedWeapon() => currentWeapon;

    public override Vector3 GetFirePosition() => (currentWeapon?.GetFirePoint() ?? AI.AimTarget.Transform).Position;

    public kv_GunInfo? GetCurrentGunInfo() => currentWeapon?.Info;

    /// <summary>
    /// WeaponID is a place in the container's list, not a gun's ID, and SyncAIWeapon checks its
    /// range before storing it.
    /// </summary>
    public kv_BotWeaponContainer.BotWeaponData? GetCurrentWeaponData() =>
        WeaponID == NoWeapon ? null : weaponsContainer.weapons[WeaponID];

    public override AttackerRange GetAttackRange() =>
        GetCurrentGunInfo()?.Type switch
        {
            GunType.Sniper => AttackerRange.Far,
            GunType.Shotgun => AttackerRange.Close,
            _ => AttackerRange.Medium,
        };

    /// <summary>
    /// Also cuts off a throw in its wind-up, so a bot that dies then releases no grenade.
    /// </summary>
    public override void OnDeath() => StopRoutines();

    public override void Fire(FireReason fireReason = FireReason.Normal)
    {
        if (!CanFire || AI.IsTargetHampered || isReloading || IsTimeUp)
            return;
        // A close target overrides the given reason. Forced skips the sight check, though Threaten
        // still demands the field of view, and it shortens the pause after a burst.
        if (ForceFireWhenTargetClose && AI.CachedTargetDistance < AI.soldierSettings.closeRange)
            fireReason = FireReason.Forced;
        else if (fireReason == FireReason.Normal && !AI.IsTargetInSight)
            return;
        // Threaten comes last because it acts on the target, which should happen only when a
        // weapon is at hand and its delay is over.
        if (currentWeapon is null || Time.Now < nextAttackTime || !Threaten())
            return;

        // The throw takes the place of this shot and spends no round.
        if (IsGrenadeDue())
        {
            StartThrow();
            return;
        }

        // Set before SpendRound, which may add a burst pause on top. A fire rate of 0.1 with a
        // slowness of 3 gives 0.3 seconds.
        nextAttackTime = Time.Now + currentWeapon.Info.FireRate * Slowness(fireReason);
        // Read once, so that the local shot and its replays share the same line of fire.
        var (muzzle, target) = (GetFirePosition(), AI.TargetPosition);
        Shoot(muzzle, target, remote: false);
        View?.Call(nameof(RpcAIFire), Audience.Others, muzzle, target);
        SpendRound(fireReason);
        IsFiring = true;
    }

    protected override void OnEnabled()
    {
        // These subscriptions must be undone in OnDisabled, or a disabled bot would still answer
        // network events.
        kv_NetCallbacks.PlayerEnteredRoom += SendWeaponTo;
        kv_NetCallbacks.LeftRoom += OnLeftRoom;
    }

    protected override void OnDisabled()
    {
        kv_NetCallbacks.PlayerEnteredRoom -= SendWeaponTo;
        kv_NetCallbacks.LeftRoom -= OnLeftRoom;
    }

    protected override void Start()
    {
        // Only the master draws, so that the clients agree on the weapon. It equips its own copy
        // through the same call.
        if (Network.IsMasterClient)
            View?.Call(nameof(SyncAIWeapon), Audience.All, SelectWeapon());
        if (FireSource is null || kv_AudioController.Instance is not { } audio)
            return;
        (FireSource.MaxDistance, FireSource.MinDistance) = (
            audio.maxWeaponDistance,
            audio.maxWeaponDistance * FullVolumeShare
        );
        (FireSource.SpatialBlend, FireSource.Rolloff) = (1, audio.audioRolloffMode);
    }

    /// <summary>
    /// Answers a place in the container's list, which is what SyncAIWeapon expects. A room that
    /// allows one weapon type gets the first row of that type, and the random draw serves as the
    /// fallback.
    /// </summary>
    private int SelectWeapon()
    {
        var rows = weaponsContainer.weapons;
        int drawn = Rng.Range(0, rows.Count);
        if (kv_RoomSettings.GetRoomInfo() is not { } room || room.AllWeaponsAllowed())
            return drawn;

        var type = room.WeaponTypeAllowed();
        int allowed = rows.FindIndex(row => row.GunID.GetGunInfo().Type == type);
        if (allowed < 0)
            Log.Warning(
                $"The selected weapon type ({type}) is not available or not supported for the bot, the bot will use a random weapon."
            );
        return allowed < 0 ? drawn : allowed;
    }

    /// <summary>Lets the target know that it is under attack, and answers whether the bot can shoot at it.</summary>
    private bool Threaten()
    {
        // A missing or dead target is handed to the brain to be dropped, and no shot follows.
        if (AI.Target is not { IsDeath: false } target)
        {
            AI.KillTheTarget();
            return false;
        }
        // The target is told even if it then turns out to be outside the field of view.
        target.OnAttacked(AI.References);
        return AI.IsTargetInFieldOfView;
    }

    /// <summary>
    /// Multiplies the fire rate's delay. The first arm ignores the reason, so a sniper is slowed
    /// even when its shot is forced.
    /// </summary>
    private int Slowness(FireReason reason) =>
        reason switch
        {
            _ when GetAttackRange() == AttackerRange.Far => Rng.Range(2, 5),
            FireReason.LongRange => Rng.Range(3, 5),
            FireReason.OnMove => Rng.Range(2, 4),
            _ => 1,
        };

    private void SpendRound(FireReason reason)
    {
        const float ForcedPauseShare = 0.3f;
        FollowingShoots++;
        // Firing is barred here at once, not only when the reload routine starts. A weapon with no
        // local gun has a magazine of 0, so its first attack already asks for a reload.
        if (--bullets <= 0)
        {
            CanFire = false;
            AI.OnUnableToFight();
            View?.Call(nameof(BotReload), Audience.All, false);
        }
        else if (
            FollowingShoots > GetCurrentWeaponData()?.MaxFollowingShots
            && !Probability(AI.soldierSettings.longBurtsProbability)
        )
        {
            // Without weapon data the comparison with null is false, so no pause is made.
            // Otherwise the count starts over and a random pause is added to the normal delay: up
            // to 4 seconds with the default setting, or 1.2 when forced.
            FollowingShoots = 0;
            nextAttackTime += Rng.Range(
                0.01f,
                maxCooldownFireTime * (reason == FireReason.Forced ? ForcedPauseShare : 1)
            );
        }
    }

    private void Shoot(Vector3 muzzle, Vector3 target, bool remote)
    {
        if (currentWeapon is not { LocalGun: { } gun })
            return;
        Anim?.Play(fireState, UpperBodyLayer, start: 0);
        // A shotgun sends out a whole burst of projectiles for the one round that SpendRound
        // takes.
        for (int left = currentWeapon.Info.Type == GunType.Shotgun ? gun.roundsPerBurst : 1; left > 0; left--)
            FireSingleProjectile(gun, muzzle, target, remote);
        currentWeapon.PlayMuzzleflash();
        currentWeapon.PlayLocalFireAudio();
    }

    private void FireSingleProjectile(kv_Gun gun, Vector3 origin, Vector3 target, bool remote)
    {
        // Without a pool there is no projectile, but the weapon-fire event below is still raised.
        var bullet = kv_ObjectPoolingBase.Instance?.Instantiate(
            gun.BulletName,
            origin,
            Quaternion.LookRotation(target - origin)
        );
        var (info, data) = (gun.GunID.GetGunInfo(), m_BulletData);
        var (spread, most) = Inaccuracy();
        data.SetInaccuracity(spread, most);
        (data.WeaponID, data.WeaponName, data.Damage, data.Range) = (gun.GunID, info.Name, info.Damage, info.Range);
        (data.Position, data.Speed, data.isNetwork) = (Transform.Position, BulletSpeed, remote);
        (data.ActorViewID, data.VornActor) = (AI.References.NetworkView.ViewId, AI.BotVornActor);
        bullet?.Get<kv_ProjectileBase>()?.InitProjectile(data);
        // Raised for each projectile, so a shotgun raises it several times a shot.
        AI.References.onWeaponFire?.Invoke(new(AsLocalPlayer: false, gun.GunID));
    }

    /// <summary>
    /// The far-range arm comes first, so a sniper's spread depends on whether the bot is moving and
    /// not on its accuracy setting.
    /// </summary>
    private (float Base, float Max) Inaccuracy() =>
        AI.behaviorSettings.weaponAccuracy switch
        {
            _ when GetAttackRange() == AttackerRange.Far => AI.Legs.IsMoving ? (1, 4) : (0.5f, 2),
            AIWeaponAccuracy.Pro => (2, 3),
            AIWeaponAccuracy.Casual => (3, 6),
            _ => (5, 10),
        };

    /// <summary>
    /// The chance is drawn last, so it applies only to attacks that meet the other conditions.
    /// </summary>
    private bool IsGrenadeDue() =>
        Grenades > 0
        && throwables.Count > 0
        && FollowingShoots > minFollowingShotsForGrenade
        && AI.CachedTargetDistance >= grenadeThrowRange.X
        && AI.CachedTargetDistance <= grenadeThrowRange.Y
        && Probability(grenadeProbability);

    /// <summary>
    /// Velocity, target and throwable are settled once and sent along, so that the clients throw
    /// alike. The arc is worked out from the hand's position now, although the grenade leaves it
    /// only after the wind-up.
    /// </summary>
    private void StartThrow()
    {
        var target = AI.TargetPosition;
        var velocity = BotGrenade.GetVelocity(target - GrenadeFirePoint.Position);
        AI.SetDestination(AI.GetRandomPointBehind(5), stopedDistance: 0, lockTime: 4);
        View?.Call(nameof(ThrowBotGrenade), Audience.All, false, velocity, target, Rng.Range(0, throwables.Count));
        // Counted from the start of the throw, so about 2.9 seconds remain after the release.
        nextAttackTime = Time.Now + GrenadePause;
    }

    /// <summary>
    /// Orders count only from the master, and only while the bot lives.
    /// </summary>
    private bool Obeys(MessageOrigin origin) => origin.Sender.IsMasterClient && !AI.IsDeath;

    /// <summary>
    /// Equips the weapon at a place in the container's list and fills its magazine. It does not ask
    /// whether the bot is alive, unlike the other remote methods.
    /// </summary>
    [Remote]
    private void SyncAIWeapon(int ID, MessageOrigin origin)
    {
        if (!origin.Sender.IsMasterClient || ID < 0 || ID >= weaponsContainer.weapons.Count)
            return;

        // WeaponID is stored before the lookup, so it stays set even if this client lacks the
        // weapon, and newcomers can still be told of it.
        int gunId = weaponsContainer.weapons[WeaponID = ID].GunID;
        currentWeapon = AI.References.remoteWeapons?.GetWeapon(gunId, Anim?.Rig);
        if (currentWeapon is null)
        {
            Log.Warning(
                $"Weapon with ID {gunId} not found in the weapon container, most likely it has not been integrated yet."
            );
            return;
        }
        currentWeapon.SceneObject.SetActive(true);
        bullets = currentWeapon.LocalGun?.bulletsPerClip ?? 0;
        // Names the animation after the weapon type, such as FireSniper.
        fireState = $"Fire{currentWeapon.Info.Type}";
        Anim?.SetInteger(nameof(GunType), (int)currentWeapon.Info.Type);
    }

    [Remote]
    private void RpcAIFire(Vector3 firePoint, Vector3 target, MessageOrigin origin)
    {
        if (!Obeys(origin))
            return;
        // Brings the arms back from a reload pose that may still be showing on this client.
        Anim?.SetInteger(UpperState, Ready);
        Shoot(firePoint, target, remote: true);
    }

    /// <summary>
    /// Starts the throw on the master as well, since the call goes to all. The index arrives over
    /// the network, so it is checked against this client's own list.
    /// </summary>
    [Remote]
    private void ThrowBotGrenade(
        bool calledFromLocal,
        Vector3 velocity,
        Vector3 forward,
        int throwableId,
        MessageOrigin origin
    )
    {
        if (!calledFromLocal && Obeys(origin) && throwableId >= 0 && throwableId < throwables.Count)
            StartRoutine(Throw(throwables[throwableId], velocity, forward));
    }

    [Remote]
    private void BotReload(bool calledFromLocal, MessageOrigin origin)
    {
        // A second order during a reload is ignored, so two reloads never overlap.
        if (!calledFromLocal && Obeys(origin) && !isReloading && currentWeapon is not null)
            StartRoutine(Reload(currentWeapon));
    }

    private IEnumerator<Wait> Throw(SceneObject template, Vector3 velocity, Vector3 target)
    {
        Anim?.Play("FireGrenade", UpperBodyLayer, start: 0);
        yield return Wait.Seconds(WindUp);
        BotGrenade.Release(template, this, velocity, target);
        // Counted after the release on each client, so that a throw cut short costs nothing.
        Grenades--;
    }

    /// <summary>
    /// Takes the weapon as an argument, so the animation speed, duration and magazine belong to the
    /// one that was held at the start. A reload time of 2 seconds keeps the bot from firing for
    /// about 2.15.
    /// </summary>
    private IEnumerator<Wait> Reload(kv_NetworkGun weapon)
    {
        (CanFire, isReloading) = (false, true);
        yield return Wait.Seconds(ReloadDelay);
        Anim?.SetInteger(UpperState, Reloading);
        // Runs on its own, so that the gaps between sounds do not lengthen the reload.
        StartRoutine(PlayReloadSound());

        // Gives the animator time to react to the new state before its next state is read.
        yield return Wait.EndOfFrame;
        // Fits the animation to the reload time: a clip of 3 seconds for a reload of 2 plays at
        // speed 1.5.
        if (Anim?.NextState(UpperBodyLayer) is { Name: "Reload" } state)
            Anim.SetFloat(ReloadSpeed, state.Length / weapon.Info.ReloadTime);

        yield return Wait.Seconds(weapon.Info.ReloadTime);
        Anim?.SetInteger(UpperState, Ready);
        Anim?.SetFloat(ReloadSpeed, 1);
        bullets = weapon.LocalGun?.bulletsPerClip ?? 0;
        (CanFire, isReloading) = (true, false);
    }

    private IEnumerator<Wait> PlayReloadSound()
    {
        foreach (var sound in GetCurrentWeaponData()?.ReloadSounds ?? [])
        {
            FireSource?.PlayOneShot(sound);
            yield return Wait.Seconds(SecondsBetweenReloadSounds);
        }
    }

    /// <summary>
    /// A newcomer missed the call made in Start. Each client hears of the arrival, but only the
    /// master answers, and only once a weapon is chosen.
    /// </summary>
    private void SendWeaponTo(NetPlayer newcomer)
    {
        if (Network.IsMasterClient && WeaponID != NoWeapon)
            View?.Call(nameof(SyncAIWeapon), newcomer, WeaponID);
    }

    private void OnLeftRoom() => SceneObject.Destroy();
}
