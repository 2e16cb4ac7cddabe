/*
 * Replays another player's shots on the weapon that this client shows. OnNetworkFire sorts a shot
 * by weapon type into Fire, KnifeFire or FireProjectile, while GrenadeFire, FireVisualOnly and
 * FireCustomLogic are separate ways in. Fire, FireProjectile and GrenadeFire meet in Launch, which
 * completes the shared record, marks it as a network bullet, starts the projectile and plays the
 * sound. LocalGun supplies speeds, templates and clips, so those three launch nothing without it.
 */
namespace Vorn;

/// <summary>The weapon that others see in a player's hands. It replays its owner's shots, harmlessly.</summary>
public class kv_NetworkGun : kv_WeaponBase
{
    private const int LastBuiltInUpperState = 20;
    private const float MeleeHearing = 5;
    private const float MeleeFullVolume = 2;
    private const float FullVolumeShare = 0.09f;

    // Degrees by which each shot is heard a little wider or narrower than the last.
    private const float LeastSpread = 1;
    private const float MostSpread = 1.5f;

    /// <summary>The first-person gun whose figures, templates and sounds the replays use.</summary>
    public kv_Gun? LocalGun;

    public bool useCustomPlayerAnimations;

    /// <summary>Counts only above 20.</summary>
    public int customUpperAnimationID = LastBuiltInUpperState;

    public string customFireAnimationName = "Fire";
    public int customFireAnimationsCount = 1;

    /// <summary>The template of a thrown grenade.</summary>
    public SceneObject? Bullet;

    public ParticleEmitter? MuzzleFlash;
    public Transform? tpFirePoint;
    public SceneObject? DesactiveOnOffAmmo;
    public Transform? LeftHandPosition;

    /// <summary>Whether being shown makes it the player's current weapon.</summary>
    public bool AutoSetup;

    public int WeaponID = -1;

    private readonly BulletData m_BulletData = new();
    private SoundSource? source;
    private kv_GunInfo? definition;

    /// <summary>
    /// Reading it also stores the gun's id in WeaponID, which is the fallback when there is no
    /// LocalGun.
    /// </summary>
    public int GetWeaponID => WeaponID = LocalGun?.GunID ?? WeaponID;

    public override kv_GunInfo Info
    {
        get
        {
            if (definition is null && LocalGun is null)
                Log.Error($"This tpv weapon: {Name} has not been defined!");
            // Looked up once and kept, so a LocalGun assigned later does not change it. Without
            // one, weapon 0 is taken.
            return definition ??= kv_GameData.Instance.GetWeapon(LocalGun is null ? 0 : GetWeaponID);
        }
        set => definition = value;
    }

    private kv_PlayerReferences? Player => GetInParents<kv_PlayerReferences>();

    public override int GetGunID() => GetWeaponID;

    public override GunType GetWeaponType() => Info.Type;

    /// <summary>
    /// The default id of 20 fails the test, so turning the switch on without a new id still gives
    /// the weapon type's state.
    /// </summary>
    public int GetUpperStateID() =>
        useCustomPlayerAnimations && customUpperAnimationID > LastBuiltInUpperState
            ? customUpperAnimationID
            : (int)Info.Type;

    public Transform GetFirePoint() => tpFirePoint ?? MuzzleFlash?.Transform ?? Transform;

    public virtual void ActiveThisWeapon()
    {
        Player?.playerNetwork.SetNetworkWeapon(Info.Type, this);
        LocalGun?.customWeapon?.Initialitate(LocalGun);
    }

    public virtual void OnNetworkFire(
        GunType weaponType,
        NetworkFireData fireData,
        FireReplicationFlag flag = FireReplicationFlag.None
    )
    {
        // A bash is not a shot: it gets no replay, no animation and no onWeaponFire.
        if (flag == FireReplicationFlag.BashAttack)
            return;

        if (weaponType is GunType.Shotgun or GunType.Sniper or GunType.Machinegun or GunType.Pistol)
            Fire(fireData);
        else if (weaponType == GunType.Melee)
            KnifeFire();
        else if (weaponType == GunType.Launcher)
            FireProjectile(fireData);
        else
            Log.Warning("Not defined weapon type to sync bullets.");

        // Shotgun and sniper shots are left out: they play no fire animation from here.
        if (weaponType is GunType.Machinegun or GunType.Pistol or GunType.Melee or GunType.Launcher)
            Player?.playerAnimations.OrNull()?.PlayFireAnimation(weaponType);
        Player?.onWeaponFire?.Invoke(new VornPlayerFireEventData { AsLocalPlayer = false, GunID = GetWeaponID });
    }

    public virtual void Fire(NetworkFireData fireData)
    {
        if (LinkedGun() is not { } gun)
            return;

        PlayMuzzleflash();
        // The bullet leaves this weapon's own muzzle, so its rotation is worked out anew towards
        // the point that was sent.
        var start = (MuzzleFlash?.Transform ?? Transform).Position;
        var bullet = kv_ObjectPoolingBase.Instance?.Instantiate(
            gun.BulletName,
            start,
            Quaternion.LookRotation(fireData.HitPosition - start)
        );
        (m_BulletData.Inaccuracity, m_BulletData.DropFactor) = (fireData.Inaccuracy, gun.bulletDropFactor);
        Launch(bullet, gun);
    }

    public virtual void FireVisualOnly(FireReplicationFlag flag = FireReplicationFlag.None)
    {
        if (flag != FireReplicationFlag.BashAttack)
            PlayMuzzleflash();
    }

    public virtual void GrenadeFire(float s, Vector3 position, Quaternion rotation, Vector3 direction, string id)
    {
        if (LocalGun is not { } gun)
            return;

        var grenade = Bullet?.Copy(position, rotation);
        m_BulletData.SetInaccuracity(s, gun.spreadMinMax.Y);
        // The vector carries the strength of the throw as well as its direction.
        grenade?.Get<RigidBody>()?.AddForce(direction, Push.Impulse);
        var projectile = Launch(grenade, gun);
        // With an empty id the grenade gets no network name, so commands cannot be sent for it.
        if (id.Length > 0)
            projectile?.SetUniqueID(id);
    }

    public virtual void KnifeFire() => PlayLocalFireAudio();

    /// <summary>For a launcher the two vectors carry the launch force and the launch angles.</summary>
    public void FireProjectile(NetworkFireData fireData)
    {
        if (LinkedGun() is not { } gun)
            return;

        var shell = gun.bulletPrefab?.Copy(GetFirePoint().Position, Quaternion.Euler(fireData.Inaccuracy));
        // In the HandleByProjectile mode the push is left to the projectile, and a force here
        // would add to it.
        if (gun.projectileDirectionMode != ProjectileDirectionMode.HandleByProjectile)
            shell?.Get<RigidBody>()?.AddForce(fireData.HitPosition, gun.projectileForceMode);
        Launch(shell, gun);
    }

    /// <summary>
    /// True means that a custom weapon was there to take the shot, even if its TPFire gave up
    /// early.
    /// </summary>
    public bool FireCustomLogic(PropertyTable data)
    {
        LocalGun?.customWeapon?.TPFire(this, data);
        return LocalGun?.customWeapon is not null;
    }

    public void PlayMuzzleflash() => MuzzleFlash?.Play();

    public void PlayLocalFireAudio()
    {
        // The source exists only after OnCreated.
        if (source is null || LocalGun is null)
            return;

        // A weapon with a suppressor must sound so to others as well, and their copy of the gun wears none.
        source.Clip = GetInChildren<kv_AttachmentGunModifier>() is { OverrideFireSound: true, FireSound: { } muffled }
            ? muffled
            : LocalGun.FireSound;
        source.Spread = Rng.Range(LeastSpread, MostSpread);
        source.Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        source = Get<SoundSource>() ?? SceneObject.Add(new SoundSource());
        (source.PlayOnEnable, source.SpatialBlend) = (false, 1);
        source.Group = kv_GlobalReferences.I?.VornAudioMixer?.FindGroup("TP Weapon");
        if (kv_AudioController.Instance is not { } hearing)
            return;

        // Read once here, so LocalGun must be set before creation for a melee weapon to get its
        // short reach.
        var isMelee = LocalGun?.Info.Type == GunType.Melee;
        source.MaxDistance = isMelee ? MeleeHearing : hearing.maxWeaponDistance;
        // For a gun, a maxWeaponDistance of 100 gives a MinDistance of 9.
        source.MinDistance = isMelee ? MeleeFullVolume : hearing.maxWeaponDistance * FullVolumeShare;
        source.Rolloff = hearing.audioRolloffMode;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (AutoSetup)
            ActiveThisWeapon();
    }

    private kv_Gun? LinkedGun()
    {
        if (LocalGun is null)
            Log.Warning($"The {Name} TPWeapon doesn't have assigned the FPWeapon.");
        return LocalGun;
    }

    /// <summary>
    /// Callers set any spread first; this fills in the rest. The record is reused for each shot, so
    /// InitProjectile has to copy it. The sound plays even when there was nothing to launch, and
    /// the result is then null.
    /// </summary>
    private kv_ProjectileBase? Launch(SceneObject? shot, kv_Gun gun)
    {
        (m_BulletData.Speed, m_BulletData.Position) = (gun.bulletSpeed, Transform.Root.Position);
        m_BulletData.SetActor(View?.ViewId ?? -1).AsNetworkBullet();

        var projectile = shot?.Get<kv_ProjectileBase>();
        projectile?.InitProjectile(m_BulletData);
        PlayLocalFireAudio();
        return projectile;
    }

    /// <summary>
    /// What the vectors mean depends on the reader: Fire takes a world point and a spread.
    /// </summary>
    public record struct NetworkFireData(Vector3 HitPosition, Vector3 Inaccuracy, object?[]? Params = null);
}
