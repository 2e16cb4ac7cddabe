/*
 * Keeps the gun's loaded bullets and its reserve in step through stocking, reloading and pick-ups.
 * The counts themselves live on the gun, and RemainingClips holds whole clips or loose bullets
 * depending on ammoReserveType. Reload starts the DoReload routine, which either waits and fills
 * the magazine itself or hands over to a bullet-by-bullet animation that must end in FinishReload.
 * Interrupt remembers a reload that was under way, and ResumeInterrupted takes it up again without
 * charging a second clip.
 */
namespace Vorn;

/// <summary>Counts a gun's ammunition, reloads it and takes what the player picks up.</summary>
internal sealed class GunMagazine(kv_Gun gun, GunSounds sounds)
{
    /// <summary>Seconds from asking for a reload to its start.</summary>
    public const float ReloadDelay = 0.2f;

    /// <summary>
    /// Kept so that a new request can stop a routine that is still waiting out its delay, when
    /// isReloading is not yet true.
    /// </summary>
    private Routine? reload;

    // A reload was cut short, and goes on at the next draw.
    private bool inReloadMode;

    public bool isReloading { get; private set; }

    /// <summary>
    /// Reload does not test this itself, so a caller that wants these conditions must ask first.
    /// </summary>
    public bool CanReload =>
        Missing > 0
        && gun.RemainingClips > 0
        && !isReloading
        && (kv_GameData.CoreSettings.CanReloadWhileRunning || !gun.controller.IsSprinting())
        && (gun.WeaponType != GunType.Melee || gun.nextFireTime <= Time.Now);

    private bool CountsClips => gun.ammoReserveType == AmmoReserveType.Clips;

    private int Missing => gun.BulletsPerMagazine - gun.bulletsLeft;

    /// <summary>
    /// Loose bullets are limited by the reserve: with 12 of 30 loaded and 10 in reserve, 18 are
    /// missing but 10 can be loaded. A clip fills the whole gap of 18.
    /// </summary>
    private int Loadable => CountsClips ? Missing : Math.Min(gun.RemainingClips, Missing);

    /// <summary>
    /// Three clips of 30 make a reserve of 3 when clips are counted and of 90 when bullets are. The
    /// argument matters for loose bullets alone.
    /// </summary>
    public void Stock(bool keepBulletReserve)
    {
        inReloadMode = false;
        gun.bulletsLeft = gun.BulletsPerMagazine;
        if (CountsClips)
            gun.RemainingClips = gun.numberOfClips;
        else if (!keepBulletReserve)
            gun.RemainingClips = gun.numberOfClips * gun.BulletsPerMagazine;
    }

    public void SetInfinite(bool infinite)
    {
        gun.HaveInfinityAmmo = infinite;
        gun.bulletsLeft = gun.BulletsPerMagazine;
        if (!CountsClips)
            gun.RemainingClips = gun.numberOfClips * gun.BulletsPerMagazine;
        if (gun.SceneObject.IsActiveInScene)
            gun.UpdateUI();
    }

    public void Reload(float delay)
    {
        if (isReloading || !gun.SceneObject.IsActiveInScene)
            return;

        reload?.Stop();
        reload = gun.StartRoutine(DoReload(delay));
    }

    public void Interrupt()
    {
        // Or-ing keeps an earlier interruption in mind when this is called again before the reload
        // has resumed.
        inReloadMode |= isReloading;
        isReloading = false;
    }

    public void ResumeInterrupted()
    {
        if (!inReloadMode)
            return;

        if (gun.WeaponType != GunType.Grenade)
        {
            // The flag stays set here, because DoReload and BeginMagazineChange read it to know
            // that the clip is already paid for. MakeReady clears it.
            Reload(ReloadDelay);
            return;
        }
        Fill();
        inReloadMode = false;
        gun.UpdateUI();
    }

    public void Fill() => Load(Loadable);

    public void AddBullet(int count)
    {
        Load(count);
        gun.UpdateUI();
    }

    /// <summary>Ends a reload that went bullet by bullet.</summary>
    public void FinishReload()
    {
        // The bullet-by-bullet path bypasses BeginMagazineChange, so its clip is charged here, at
        // the end.
        if (CountsClips)
            Spend(1);
        MakeReady();
    }

    public float GetReloadTime() =>
        gun.reloadPer == ReloadPer.Bullet && gun.WeaponAnimation is { } motions
            ? motions.GetAnimationDuration(WeaponAnimationType.Reload, [Loadable])
            : gun.ReloadTime;

    public bool PickUp(kv_EventHandler.Gameplay.AmmoPickUpData data)
    {
        var fits = data.SupplyMode switch
        {
            WeaponSupplyingMode.ForSpecificAmmoType => data.AmmoType == gun.ammoType,
            WeaponSupplyingMode.ForSpecificWeapon => data.GunID == gun.GunID,
            _ => true,
        };
        if (!fits || gun.WeaponType == GunType.Melee)
            return false;

        // Whole division turns bullets into clips: 70 bullets at 30 per magazine give 2.
        var taken =
            CountsClips ? TakeClips(data.Bullets / gun.BulletsPerMagazine)
            : gun.WeaponType == GunType.Grenade ? TakeGrenades(data.Projectiles)
            : TakeBullets(data.Bullets);
        if (taken && gun.IsLive)
            gun.UpdateUI();
        return taken;
    }

    private IEnumerator<Wait> DoReload(float delay)
    {
        // Firing is barred from the request on, before the delay, and is given back by MakeReady.
        gun.CanFire = false;
        yield return Wait.Seconds(delay);
        // An interrupted reload may go on with an empty reserve: changing the last clip took the
        // count from 1 to 0 before the interruption.
        if (gun.RemainingClips <= 0 && !inReloadMode)
        {
            gun.UpdateUI();
            MakeReady();
            yield break;
        }

        isReloading = true;
        kv_EventHandler.DispatchGameplayPlayerEvent("start-reloading");
        kv_EventHandler.Weapon.onLocalReload?.Invoke(gun.ReloadTime);
        if (gun.reloadPer == ReloadPer.Bullet && gun.WeaponAnimation is { } motions)
        {
            // The animation inserts the bullets and finishes the reload.
            motions.PlayReload(gun.ReloadTime, [Loadable], AnimationFlags.SplitReload);
            yield break;
        }

        BeginMagazineChange();
        yield return Wait.Seconds(gun.ReloadTime);
        Fill();
        kv_EventHandler.DispatchGameplayPlayerEvent("finish-reloading");
        gun.UpdateUI();
        MakeReady();
    }

    private void BeginMagazineChange()
    {
        var flags = gun.bulletsLeft <= 0 ? AnimationFlags.EmptyReload : AnimationFlags.None;
        gun.WeaponAnimation?.PlayReload(gun.ReloadTime, null, flags);
        if (!gun.SoundReloadByAnim)
            gun.StartRoutine(sounds.ReloadSequence());
        // A clip is charged when the change begins, whereas loose bullets are charged in Load when
        // they go in.
        if (CountsClips && !inReloadMode)
            Spend(1);
        if (gun.WeaponType == GunType.Grenade)
            gun.ShowAmmunition(true);
    }

    private void MakeReady()
    {
        inReloadMode = isReloading = false;
        gun.CanFire = gun.CanAiming = true;
    }

    private void Load(int bullets)
    {
        if (!CountsClips)
            Spend(bullets);
        gun.bulletsLeft += bullets;
    }

    private void Spend(int amount)
    {
        if (!gun.HaveInfinityAmmo)
            gun.RemainingClips -= amount;
    }

    private bool TakeClips(int clips)
    {
        if (gun.RemainingClips >= gun.maxNumberOfClips)
            return false;

        gun.RemainingClips = Math.Min(gun.RemainingClips + clips, gun.maxNumberOfClips);
        return true;
    }

    private bool TakeGrenades(int count)
    {
        if (gun.bulletsLeft <= 0)
        {
            gun.bulletsLeft = 1;
            gun.ShowAmmunition(true);
        }
        else
        {
            gun.RemainingClips += count;
        }
        _ = new VornLocalNotification($"+{count} {gun.Info.Name}");
        return true;
    }

    private bool TakeBullets(int bullets)
    {
        var (before, most) = (gun.RemainingClips, gun.maxNumberOfClips * gun.BulletsPerMagazine);
        if (before >= most)
            return false;

        // The notice shows what really fitted: 110 bullets plus 30 under a limit of 120 give 120,
        // announced as +10.
        gun.RemainingClips = Math.Clamp(before + bullets, 0, most);
        _ = new VornLocalNotification($"+{gun.RemainingClips - before} {gun.Info.Name} Bullets");
        return true;
    }
}
