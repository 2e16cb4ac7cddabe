namespace Vorn;

// What a weapon's template sets, and what its attachments add.
public sealed partial class kv_Gun
{
    /// <summary>Takes over firing.</summary>
    public kv_CustomGunBase? customWeapon;
    public float CrossHairScale = 8;
    public BulletInstanceMethod bulletInstanceMethod = BulletInstanceMethod.Pooled;
    public ShellShotOptions shellShotOption = ShellShotOptions.SingleShot;
    public FireType supportedFireTypes = FireType.Auto;
    public FireType defaultFireType = FireType.Auto;
    public AmmoType ammoType = AmmoType.HeavyAmmo;

    /// <summary>The pool that pooled bullets come from.</summary>
    public string BulletName = "bullet";

    /// <summary>The template that instanced bullets are copied from.</summary>
    public SceneObject? bulletPrefab;
    public ParticleEmitter? muzzleFlash;
    public Transform muzzlePoint;

    /// <summary>Plays in place of <see cref="muzzleFlash"/>.</summary>
    public kv_WeaponFXBase? weaponFX;

    /// <summary>Ejects the spent cases.</summary>
    public ParticleEmitter? shell;
    public SceneObject? impactEffect;
    public Transform? centerPivot;

    /// <summary>The local position that lines the sights up with the eye.</summary>
    public Vector3 AimPosition;
    public Vector3 aimRotation;

    /// <summary>Without an aim spring: whether the gun eases into its pose, or moves at a steady speed.</summary>
    public bool useSmooth = true;
    public bool allowAim = true;

    /// <summary>Without an aim spring: how fast the gun reaches its pose.</summary>
    public float AimSmooth;
    public ShakerPresent? shakerPresent;

    /// <summary>The field of view while aiming, in degrees.</summary>
    public float aimZoom = 50;
    public int pelletsPerShot = 10;

    /// <summary>Seconds from a shot to <see cref="boltSound"/>.</summary>
    public float delayForSecondFireSound = 0.45f;
    public int roundsPerBurst = 3;

    /// <summary>Seconds of rest after a burst.</summary>
    public float lagBetweenBurst = 0.5f;

    /// <summary>Ammunition that shows, such as the grenade in the hand.</summary>
    public List<SceneObject> OnAmmoLauncher = [];

    /// <summary>Whether a marker in the clip releases a grenade, and not <see cref="DelayFire"/>.</summary>
    public bool ThrowByAnimation;
    public int impactForce = 50;

    /// <summary>Metres a second for a bullet; for a thrown or launched body, the strength of its push.</summary>
    public float bulletSpeed = 200;
    public Push projectileForceMode = Push.Impulse;
    public ProjectileDirectionMode projectileDirectionMode = ProjectileDirectionMode.ParentDirection;

    /// <summary>Metres within which the damage is whole.</summary>
    public float effectiveFiringRange = 200;

    /// <summary>The share of the damage that is left, by metres beyond <see cref="effectiveFiringRange"/>.</summary>
    public Curve effectivinessDropoff = Curve.Linear(0, 1, 1, 0.1f);

    /// <summary>Multiplies gravity for a bullet; lifts the throw of a grenade.</summary>
    public float bulletDropFactor = 1;
    public float dragCoefficient = 0.1f;

    public bool AutoReload = true;
    public bool m_AllowQuickFire = true;

    /// <summary>Whether the player can drop the weapon.</summary>
    public bool canBeThrown = true;
    public bool canBeTakenWhenIsEmpty = true;
    public ReloadPer reloadPer = ReloadPer.Bullet;
    public int bulletsPerClip = 50;

    /// <summary>Magazines in reserve at the start.</summary>
    public int numberOfClips = 5;
    public int maxNumberOfClips = 10;
    public bool useAmmo = true;

    /// <summary>Whether quick melee bashes with this gun, and leaves the knife alone.</summary>
    public bool overrideQuickMeleeAttack;

    /// <summary>Seconds from the start of a throw to the release.</summary>
    public float DelayFire = 0.85f;

    /// <summary>Seconds from the start of a quick throw to the release.</summary>
    public float quickFireDelay = 0.18f;

    /// <summary>Seconds to bring the gun up from a sprint.</summary>
    public float delayFireOnSprinting = 0.12f;

    /// <summary>The least and most spread. A bullet strays by up to spread × most ÷ speed radians.</summary>
    public Vector2 spreadMinMax = new(1, 3);
    public float spreadAimMultiplier = 0.5f;

    /// <summary>Spread gained in each frame of fire.</summary>
    public float spreadPerSecond = 0.2f;
    public float spread;

    /// <summary>Spread lost in each frame of rest.</summary>
    public float decreaseSpreadPerSec = 0.5f;
    public WeaponQuickFireTimeMode quickFireTimeMode = WeaponQuickFireTimeMode.AnimationTime;

    /// <summary>Seconds that a quick action takes when its time is fixed.</summary>
    public float quickFireTime = 1;

    /// <summary>Degrees of kick, without <see cref="recoilSettings"/>.</summary>
    public float RecoilAmount = 5;
    public float RecoilSpeed = 2;
    public kv_WeaponRecoilSettings? recoilSettings;

    /// <summary>Whether markers in the clips play the reload sounds.</summary>
    public bool SoundReloadByAnim;
    public SoundClip? TakeSound;
    public SoundClip? FireSound;
    public SoundClip? DryFireSound;
    public SoundClip? ReloadSound;
    public SoundClip? ReloadSound2;
    public SoundClip? ReloadSound3;
    public SoundClip? boltSound;
    public SoundClip? aimSound;
    public SoundClip? bashAttackSound;

    /// <summary>The lowest and highest pitch of a shot.</summary>
    public Vector2 fireSoundPitch = new(0.98f, 1.5f);
    public List<Renderer> weaponRenders = [];

    public int extraDamage;
    public int extraBullets;
    public int extraRange;
    public float extraWeight;
    public float extraRecoil;
    public float extraAimSpeed;
    public float extraReloadTime;
    public float extraBulletSpeed;
    public float extraZoom;
    public float extraSpread;

    private SoundClip? defaultFireSound;

    // Each of these reads the figure with its attachments, and sets only what the attachments add.
    public int Damage
    {
        get => Info.Damage + extraDamage;
        set => extraDamage = value;
    }

    public int Range
    {
        get => Info.Range + extraRange;
        set => extraRange = value;
    }

    public float ReloadTime
    {
        get => Info.ReloadTime + extraReloadTime;
        set => extraReloadTime = value;
    }

    public float WeaponWeight
    {
        get => Info.Weight + extraWeight;
        set => extraWeight = value;
    }

    public int BulletsPerMagazine
    {
        get => bulletsPerClip + extraBullets;
        set => extraBullets = value;
    }

    public float BulletSpeed
    {
        get => bulletSpeed + extraBulletSpeed;
        set => extraBulletSpeed = value;
    }

    public float WeaponRecoil
    {
        get => RecoilAmount + extraRecoil;
        set => extraRecoil = value;
    }

    public float AimSpeed
    {
        get => AimSmooth + extraAimSpeed;
        set => extraAimSpeed = value;
    }

    public float Zoom
    {
        get => aimZoom + extraZoom;
        set => extraZoom = value;
    }

    public float MaxSpread
    {
        get => extraSpread;
        set => extraSpread = value;
    }

    /// <summary>The sound of a shot. Setting none brings back the template's.</summary>
    public SoundClip? FireAudioClip
    {
        get => FireSound;
        set
        {
            defaultFireSound ??= FireSound;
            FireSound = value ?? defaultFireSound;
        }
    }
}
