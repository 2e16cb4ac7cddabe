/*
 * Holds the state that the gun's parts share, such as ammunition, fire time, spread and the firing
 * and aiming flags, and passes calls on to them. Creation runs Initialized once; enabling
 * subscribes to events and draws the weapon, and DrawComplete then permits firing. In each enabled
 * frame the trigger reads input, the sights move, and the state and spread follow. A shot goes
 * from the trigger through GunTypeFire to the barrel, thrower or melee part, which call back into
 * the gun for rate, sound, kick and network. Disabling undoes the subscriptions and stops pending
 * work.
 */
namespace Vorn;

/// <summary>
/// A weapon in the local player's hands. It keeps the weapon's state and life cycle; its trigger, barrel, sights,
/// magazine and sounds each do their own job.
/// </summary>
public sealed partial class kv_Gun : kv_WeaponBase
{
    /// <summary>
    /// Used when the settings give no "Weapon FOV" value.
    /// </summary>
    private const float DefaultWeaponFov = 55;
    /// <summary>
    /// Caps the kick of a gun that has no recoilSettings.
    /// </summary>
    private const float MaxSimpleRecoil = 5;

    /// <summary>The reserve, in magazines or bullets as <see cref="ammoReserveType"/> says.</summary>
    public int m_remainingClips = 5;
    /// <summary>
    /// Initialized overwrites this with the core settings' AmmoType, so a value from the template
    /// does not last.
    /// </summary>
    public AmmoReserveType ammoReserveType = AmmoReserveType.Bullets;
    public bool HaveInfinityAmmo;
    public PlayerFPState FPState;

    /// <summary>The game time from which the next shot may go.</summary>
    public float nextFireTime;

    /// <summary>Keeps aiming from changing the field of view.</summary>
    public bool BlockAimFoV;

    /// <summary>False once the round has ended: the gun then only returns to its rest pose.</summary>
    public bool isEnabled = true;

    private readonly GunTrigger trigger;
    private readonly GunBarrel barrel;
    private readonly GunMelee melee;
    private readonly GunThrow thrower;
    private readonly GunSights sights;
    private readonly GunMagazine magazine;
    private readonly GunSounds sounds;

    private kv_PlayerReferences? player;
    private kv_WeaponAnimationBase? animation;
    /// <summary>
    /// Stays null until OverrideMuzzlePoint first stores the point it replaces.
    /// </summary>
    private Transform? defaultMuzzlePoint;
    /// <summary>
    /// None means that no type has been chosen yet, and WeaponType then takes the definition's.
    /// </summary>
    private GunType currentGunType = GunType.None;
    private bool isInitialized;
    /// <summary>
    /// One of several conditions behind CanFire: off while the gun is drawn or put away and after
    /// the round ends.
    /// </summary>
    private bool m_canFire;
    private bool m_canAim;

    public kv_Gun()
    {
        // The sounds must exist before the magazine, which receives them as an argument.
        sounds = new GunSounds(this);
        sights = new GunSights(this);
        barrel = new GunBarrel(this);
        melee = new GunMelee(this);
        thrower = new GunThrow(this);
        magazine = new GunMagazine(this, sounds);
        trigger = new GunTrigger(this);
    }

    public event Action<bool>? onWeaponRendersActive;

    /// <summary>
    /// Found from the root of the hierarchy on first use and then kept, so the properties below
    /// share one lookup.
    /// </summary>
    public kv_PlayerReferences PlayerReferences => player ??= Transform.Root.Require<kv_PlayerReferences>();

    public kv_PlayerNetworkBase? PlayerNetwork => PlayerReferences.playerNetwork;

    public kv_FirstPersonControllerBase controller => PlayerReferences.firstPersonController;

    public kv_PlayerSettings playerSettings => PlayerReferences.playerSettings;

    public kv_GunManager GunManager => PlayerReferences.gunManager;

    public Camera PlayerCamera => PlayerReferences.playerCamera;

    public Camera? WeaponCamera => PlayerReferences.weaponCamera;

    /// <summary>
    /// A found animation is kept. While there is none, each read searches again and gives null,
    /// which callers turn into a duration of 0 or no action.
    /// </summary>
    public kv_WeaponAnimationBase? WeaponAnimation =>
        animation ??= GetInChildren<kv_WeaponAnimationBase>(includeInactive: true);

    /// <summary>The type that the gun acts as, which is its definition's unless another was set.</summary>
    public GunType WeaponType
    {
        // The first read stores the definition's type, so a later change of Info does not alter
        // it. Setting None makes the next read take it from Info again.
        get => currentGunType == GunType.None ? currentGunType = Info.Type : currentGunType;
        set => currentGunType = value;
    }

    public GunType OriginalWeaponType => Info.Type;

    public int RemainingClips
    {
        get => m_remainingClips;
        set => m_remainingClips = value;
    }

    /// <summary>A reserve of bullets, counted in whole magazines.</summary>
    public int GetCompactClips => m_remainingClips / BulletsPerMagazine;

    /// <summary>
    /// The floor of the spread before attachments: with a least spread of 1, it is 1 standing and
    /// 0.5 crouching.
    /// </summary>
    public float BaseSpread => spreadMinMax.X * StanceSpread;

    public Vector3 DefaultPos => sights.DefaultPos;

    public bool isReloading => magazine.isReloading;

    /// <summary>
    /// Setting this changes just the m_canFire flag. Reading it also asks for a bullet, no reload
    /// in progress and, unless the core settings allow fire while running, no sprint, so it can
    /// read false right after being set to true.
    /// </summary>
    public bool CanFire
    {
        get =>
            bulletsLeft > 0
            && m_canFire
            && !isReloading
            && (kv_GameData.CoreSettings.CanFireWhileRunning || !controller.IsSprinting());
        set => m_canFire = value;
    }

    /// <summary>
    /// As with CanFire, the setter changes one flag and the getter adds conditions. A sprint stops
    /// aiming when the controller's run-to-aim behaviour is BlockAim.
    /// </summary>
    public bool CanAiming
    {
        get =>
            allowAim
            && m_canAim
            && (controller.GetRunToAimBehave() != PlayerRunToAimBehave.BlockAim || !controller.IsSprinting());
        set => m_canAim = value;
    }

    public bool CanReload => magazine.CanReload;

    /// <summary>Whether a whole further interval has gone by since the gun could fire again.</summary>
    public bool FireRatePassed => Time.Now - nextFireTime > Info.FireRate;

    private float StanceSpread => controller.State == PlayerState.Crouching ? 0.5f : 1;

    public override FireType GetFireType() => trigger.currentFireMode;

    /// <summary>
    /// Answers the definition's type, even when WeaponType has been set to something else.
    /// </summary>
    public override GunType GetWeaponType() => Info.Type;

    /// <summary>
    /// The setup inside runs once, however often this is called; a repeated call just shares the
    /// volume again.
    /// </summary>
    public override void Initialized()
    {
        if (!isInitialized)
        {
            sounds.Connect();
            sights.CaptureRestPose();
            // The unit of the reserve is settled before Setup stocks the magazine.
            ammoReserveType = kv_GameData.CoreSettings.AmmoType;
            kv_CrosshairBase.Instance?.Block = false;
            Setup(initial: false);
            customWeapon?.Initialitate(this);
            isInitialized = true;
        }
        sounds.ShareVolume();
    }

    /// <summary>Makes the gun ready for a slot. With <paramref name="initial"/>, a reserve of bullets stays as it is.</summary>
    public void Setup(bool initial)
    {
        magazine.Stock(keepBulletReserve: initial);
        trigger.ResetFireModes();
        SetDefaultWeaponCameraFOV(kv_Vorn.Settings?.GetFloat("Weapon FOV") ?? DefaultWeaponFov);
        // Aiming is allowed at once, but firing waits for DrawComplete.
        m_canAim = true;
    }

    public override void OnUpdate()
    {
        if (!isEnabled)
        {
            sights.Aim();
            return;
        }

        // Input comes first, so the sights, the state and the spread below work from this frame's
        // isAiming and isFiring.
        trigger.InputUpdate();
        sights.Aim();
        DetermineUpperState();
        BulletSpreadControl();
    }

    /// <summary>Starts putting the gun away, and answers how many seconds that takes.</summary>
    public float DisableWeapon(bool isFastKill = false)
    {
        // A draw still under way would otherwise end later and allow firing and aiming again on a
        // gun that is being put away.
        CancelCalls(DrawComplete);
        m_canAim = m_canFire = false;
        magazine.Interrupt();
        GunManager.HeadAnimation(0, 1);
        // A fast kill leaves running routines alone; OnDisabled stops them later if the gun is
        // disabled.
        if (!isFastKill)
            StopRoutines();
        return WeaponAnimation?.PlayTakeOut() ?? 0;
    }

    public void SingleFire() => trigger.SingleFire();

    public void LoopFire() => trigger.LoopFire();

    /// <summary>
    /// Replaces the waiting time and does not add to it: at time 10, a delay of 0.5 gives 10.5,
    /// even if the old value was 12.
    /// </summary>
    public void AddDelayToNextFire(float delay) => nextFireTime = Time.Now + delay;

    public void FireOneShot() => barrel.FireOneShot();

    public kv_ProjectileBase? FireOneProjectile(Vector3 direction, Vector3 origin, bool replicate) =>
        barrel.FireOneProjectile(direction, origin, replicate);

    public BulletInstanceData GetBulletPosition() => barrel.GetBulletPosition();

    public BulletData BuildBulletData() => barrel.BuildBulletData();

    /// <summary>Places one of this gun's bullets or projectiles, which still has to be set up.</summary>
    public kv_ProjectileBase? PlaceProjectile(Vector3 position, Quaternion rotation)
    {
        // Gives null when there is no pool to draw from or no bulletPrefab to copy, so callers
        // must allow for that.
        var placed =
            bulletInstanceMethod == BulletInstanceMethod.Pooled
                ? kv_ObjectPoolingBase.Instance?.Instantiate(BulletName, position, rotation)
                : bulletPrefab?.Copy(position, rotation);
        return placed?.Get<kv_ProjectileBase>();
    }

    /// <summary>
    /// The tuple stores the point in use before replacing it. One point is remembered: going from A
    /// to B to C without a reset leaves B as the point to return to.
    /// </summary>
    public void OverrideMuzzlePoint(Transform point) => (defaultMuzzlePoint, muzzlePoint) = (muzzlePoint, point);

    /// <summary>
    /// With no stored point, the current one stays.
    /// </summary>
    public void ResetDefaultMuzzlePoint() => muzzlePoint = defaultMuzzlePoint.OrNull() ?? muzzlePoint;

    public bool HasMeeleAttack() => overrideQuickMeleeAttack;

    public float DoMeeleAttack() => melee.MeleeFire();

    public bool WeaponBash(out float duration) => melee.Bash(out duration);

    public void QuickMelee(Action callback) => StartRoutine(melee.QuickMelee(callback));

    public void FireOneHitScan(float range = -1) => melee.FireOneHitScan(range);

    public bool HitScan(out CastHit hit, float customRange = -1) => melee.HitScan(out hit, customRange);

    public bool AllowQuickFire() => thrower.AllowQuickFire();

    public void QuickGrenadeThrow(Action callback) => StartRoutine(thrower.QuickThrow(callback));

    public IEnumerator<Wait> ThrowGrenade(bool fastFire, bool useDelay) => thrower.Throw(fastFire, useDelay);

    /// <summary>What every shot does: sound, ammunition, kick and shake.</summary>
    public void OnFireCommons()
    {
        PlayFireAudio();
        // Without useAmmo the magazine keeps its count, while the sound, kick and events still
        // follow.
        if (useAmmo)
            bulletsLeft--;
        UpdateUI();
        Kick();
        if (shakerPresent is not null)
            kv_EventHandler.DoPlayerCameraShake(shakerPresent, "fpweapon", isAiming ? 0.5f : 1);
        PlayerReferences.onWeaponFire?.Invoke(new VornPlayerFireEventData { AsLocalPlayer = true, GunID = GunID });
    }

    public void PlayFX()
    {
        // Cases are ejected before the aiming check, so hiding the flash does not hide them.
        shell?.Play();
        if (isAiming && !kv_GameData.CoreSettings.showMuzzleFlashWhileAiming)
            return;

        if (weaponFX is not null)
            weaponFX.PlayFireFX();
        else
            muzzleFlash?.Play();
    }

    public float PlayFireAnimation() =>
        WeaponAnimation?.PlayFire(isAiming ? AnimationFlags.Aiming : AnimationFlags.None) ?? 0;

    /// <summary>
    /// With recoilSettings, attachments pass in extraRecoil separately. Without them it is already
    /// part of WeaponRecoil: a RecoilAmount of 5 and an extra of -1 give 4.
    /// </summary>
    public void Kick() =>
        PlayerReferences.recoil.SetRecoil(
            recoilSettings is null
                ? new kv_RecoilBase.RecoilData(WeaponRecoil) { Speed = RecoilSpeed, MaxValue = MaxSimpleRecoil }
                : new kv_RecoilBase.RecoilData(recoilSettings, extraRecoil)
        );

    public void SetToAim() => sights.SetToAim();

    public Vector3 GetDefaultPosition() => DefaultPos;

    public void SetDefaultWeaponCameraFOV(float fov) => WeaponCamera?.FieldOfView = fov;

    public void Reload(float delay = GunMagazine.ReloadDelay) => magazine.Reload(delay);

    public void CheckAutoReload(float delay)
    {
        // Needs an empty magazine and something in reserve, so a partly used magazine is not
        // reloaded here.
        if (AutoReload && bulletsLeft <= 0 && m_remainingClips > 0)
            Reload(delay);
    }

    /// <summary>
    /// Works through the animation alone, so a gun without one carries on reloading.
    /// </summary>
    public void CancelReloading() => WeaponAnimation?.CancelAnimation(WeaponAnimationType.Reload);

    public void FillMagazine() => magazine.Fill();

    public void AddBullet(int bullet) => magazine.AddBullet(bullet);

    public void FinishReload() => magazine.FinishReload();

    public float GetReloadTime() => magazine.GetReloadTime();

    public void SetInifinityAmmo(bool infinity) => magazine.SetInfinite(infinity);

    public bool OnPickUpAmmo(kv_EventHandler.Gameplay.AmmoPickUpData data) => magazine.PickUp(data);

    public bool CanBeTaken() => canBeTakenWhenIsEmpty || !IsOutOfAmmo();

    public bool IsOutOfAmmo() => bulletsLeft < 1 && m_remainingClips < 1;

    public void PlayFireAudio(SoundClip? customFireSound = null) => sounds.PlayFire(customFireSound ?? FireSound);

    public void PlayClip(SoundClip? clip, float pitch = 1, float volumeMul = 1) => sounds.Play(clip, pitch, volumeMul);

    public void PlayReloadAudio(int part) => sounds.PlayReloadPart(part);

    public void PlayEmptyFireSound()
    {
        if (WeaponType != GunType.Melee)
            PlayClip(DryFireSound);
    }

    public void UpdateUI()
    {
        kv_EquippedWeaponUIBase.Instance?.SetAmmoOf(this);
        kv_EventHandler.Weapon.onLocalAmmoChanged?.Invoke();
    }

    public void SetWeaponRendersActive(bool active)
    {
        // The list is filled on the first call when the template names no renderers, and is reused
        // afterwards.
        if (weaponRenders.Count == 0)
            weaponRenders = GetAllInChildren<Renderer>();
        foreach (var renderer in weaponRenders)
            renderer.SceneObject.SetActive(active);

        // Attachments are loaded and applied after the renderers are switched on and before
        // listeners hear of it.
        if (active && Get<kv_CustomizerWeapon>() is { } customizer)
        {
            customizer.LoadAttachments();
            customizer.ApplyAttachments();
        }
        onWeaponRendersActive?.Invoke(active);
    }

    /// <summary>Whether a shot may go now. If so, the wait for the next one begins.</summary>
    internal bool CheckFireRate()
    {
        // A shot exactly on time passes. With a FireRate of 0.1, a shot at 10 moves nextFireTime
        // to 10.1; a call at 10.05 is refused and leaves that time as it was. Because a passing
        // call claims the interval, call this once for a shot, not as a mere query.
        if (nextFireTime > Time.Now)
            return false;

        AddDelayToNextFire(Info.FireRate);
        return true;
    }

    internal void GunTypeFire()
    {
        // A custom weapon replaces the built-in firing completely, so it has to see to its own
        // ammunition and rate.
        if (customWeapon is not null)
        {
            customWeapon.OnFireDown();
            return;
        }

        // Goes by WeaponType, so a gun set to act as another type fires as that type. A type
        // without a case does nothing.
        switch (WeaponType)
        {
            case GunType.Shotgun or GunType.Machinegun or GunType.Sniper or GunType.Pistol:
                barrel.WeaponFire();
                break;
            case GunType.Grenade:
                thrower.GrenadeFire(fastFire: false);
                break;
            case GunType.Melee:
                melee.MeleeFire();
                break;
            case GunType.Launcher:
                barrel.LauncherFire();
                break;
        }
    }

    /// <summary>Tells the other clients, the crosshair and the local listeners of one bullet or blow.</summary>
    internal void AnnounceShot(Vector3 hitPosition, Vector3 inaccuracy, FireReplicationFlag flag = default)
    {
        kv_CrosshairBase.Instance?.OnFire();
        // Other clients are told the definition's type, not the one that WeaponType may have been
        // set to.
        PlayerNetwork?.ReplicateFire(Info.Type, hitPosition, inaccuracy, true, flag);
        kv_EventHandler.DispatchLocalPlayerFire(GunID);
    }

    /// <summary>
    /// Release hides these once the last grenade has left the hand; OnEnabled shows them again.
    /// </summary>
    internal void ShowAmmunition(bool shown)
    {
        foreach (var ammunition in OnAmmoLauncher)
            ammunition.SetActive(shown);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialized();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The touch handler is added on mobile alone, but OnDisabled can remove it regardless,
        // since removing a handler that was not added does nothing.
        if (kv_UtilityHelper.isMobile)
            kv_TouchHelper.onMobileButton += trigger.OnMobileButton;
        kv_EventHandler.Gameplay.onAmmoPickUp += OnPickUpAmmo;
        kv_EventHandler.onRoundEnd += OnRoundEnd;

        Draw();
        kv_CrosshairBase.Instance?.SetupCrosshairForWeapon(this);
        kv_EquippedWeaponUIBase.Instance?.SetFireType(GetFireType());
        playerSettings.DoSpawnWeaponRenderEffect(weaponRenders);
        ShowAmmunition(true);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_TouchHelper.onMobileButton -= trigger.OnMobileButton;
        kv_EventHandler.Gameplay.onAmmoPickUp -= OnPickUpAmmo;
        kv_EventHandler.onRoundEnd -= OnRoundEnd;

        // Pending routines and the draw call go first, so that neither acts on a gun that has been
        // disabled.
        StopRoutines();
        CancelCalls(DrawComplete);
        magazine.Interrupt();
        // Clears the flags so that the gun does not come back still aiming or firing.
        isAiming = isFiring = false;
        sights.Lower();
        ResetDefaultMuzzlePoint();
    }

    private void Draw()
    {
        PlayClip(TakeSound);
        // Disabling the gun can stop a delayed sprint shot midway. The trigger would then refuse
        // further shots if pendingFirstShot were not cleared here.
        trigger.pendingFirstShot = m_canFire = false;
        UpdateUI();
        // Firing waits for as long as the take-in clip lasts; without an animation the draw ends
        // at once.
        if (WeaponAnimation is { } motions)
            CallAfter(motions.PlayTakeIn(), DrawComplete);
        else
            DrawComplete();
    }

    private void DrawComplete()
    {
        // Also true when there is no game manager; a manager whose game has finished keeps the gun
        // from firing.
        m_canFire = kv_GameManager.Instance is not { GameFinish: true };
        m_canAim = true;
        // Takes up a reload that DisableWeapon or OnDisabled interrupted.
        magazine.ResumeInterrupted();
    }

    private void OnRoundEnd() => isEnabled = m_canFire = m_canAim = isAiming = false;

    private void DetermineUpperState()
    {
        // Without a network, FPState keeps its last value.
        if (PlayerNetwork is not { } network)
            return;

        // The first match wins: reloading hides firing and aiming, and running shows just when
        // none of the three holds. Firing while aiming, (false, true, true), gives FireAiming.
        network.FPState = FPState = (isReloading, isFiring, isAiming) switch
        {
            (true, _, _) => PlayerFPState.Reloading,
            (_, true, true) => PlayerFPState.FireAiming,
            (_, true, _) => PlayerFPState.Firing,
            (_, _, true) => PlayerFPState.Aiming,
            _ => controller.IsSprinting() ? PlayerFPState.Running : PlayerFPState.Idle,
        };
    }

    private void BulletSpreadControl()
    {
        // Counts by frame. With the default figures, standing fire adds 0.2 and takes ten frames
        // from 1 to 3; rest takes off 0.5 and needs four frames to return.
        spread += isFiring ? spreadPerSecond * StanceSpread : -decreaseSpreadPerSec;
        // extraSpread moves both limits alike: 0.5 turns a range of 1 to 3 into 1.5 to 3.5.
        spread = Maths.Clamp(spread, BaseSpread + extraSpread, spreadMinMax.Y + extraSpread);
    }
}
