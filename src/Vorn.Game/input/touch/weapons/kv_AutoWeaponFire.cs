/*
 * Decides for each call whether the local gun fires by itself. Fire casts a ray from the player's
 * camera, turns down whatever is not a hostile hit box, and lets OnOverEnemy build up waitTime
 * until the configured delay is reached. ResetWait empties that wait once the ray finds no target,
 * unless the grace period is still running. The event handlers keep the camera, the weapon type
 * and the player's option current between calls.
 */
namespace Vorn;

/// <summary>Fires the local gun once the crosshair has rested on an enemy for a moment.</summary>
public sealed class kv_AutoWeaponFire : kv_NetHelper
{
    private const string Option = "Auto Fire";
    private const float MeleeRange = 3;

    /// <summary>Seconds for which a target under fire may slip off the crosshair without a new wait.</summary>
    private const float GraceSeconds = 0.22f;

    private static kv_AutoWeaponFire? instance;

    public SceneObject BarUI;
    public Image BarImage;

    private Camera? playerCamera;
    private GunType weaponType = GunType.None;
    private bool hitSome;
    private float waitTime;
    /// <summary>
    /// Set while firing and on a manual shot, but not while the wait builds up, so a half-filled
    /// wait gets no grace of its own.
    /// </summary>
    private float lastOverTime;
    private bool runtimeAutoFire = true;

    public static kv_AutoWeaponFire? Instance => Scenes.Find(ref instance);

    /// <summary>Whether the player wants it.</summary>
    public static bool RuntimeAutoFire => Instance is { runtimeAutoFire: true };

    private static kv_MobileControlSettings Settings => kv_MobileControlSettings.Instance;

    private float Range =>
        weaponType switch
        {
            GunType.Melee => MeleeRange,
            GunType.Sniper => Settings.detectRange * Settings.SniperRangeMultiplier,
            _ => Settings.detectRange,
        };

    public static void OnManualFire()
    {
        // The reset has to come first: with lastOverTime already at the present time, ResetWait
        // would find the grace period running and do nothing.
        Instance?.ResetWait();
        Instance?.lastOverTime = Time.Now;
    }

    /// <summary>Whether the gun should fire in this frame.</summary>
    public bool Fire()
    {
        if (!playerCamera.Exists() || weaponType == GunType.Grenade)
            return false;

        // The ray passes what a bullet passes, or another player's capsule would hide his hit boxes.
        var (eye, layers) = (playerCamera.Transform, kv_GameData.TagsAndLayerSettings.LocalPlayerHitableLayers);
        if (
            !Physics.Raycast(eye.Position, eye.Forward, out var hit, Range, layers)
            || hit.Collider.SceneObject.Tag is not (kv_Vorn.HITBOX_TAG or kv_Vorn.AI_TAG)
        )
        {
            ResetWait();
            return false;
        }
        return IsEnemy(hit.Collider) && OnOverEnemy();
    }

    protected override void OnCreated()
    {
        BarUI.SetActive(false);
        // The setting can only switch the component off here; one that is already disabled stays
        // so.
        Enabled &= Settings.AutoWeaponFire;
    }

    protected override void OnEnabled()
    {
        kv_EventHandler.onLocalPlayerSpawn += OnSpawn;
        kv_EventHandler.onLocalPlayerDeath += OnDeath;
        kv_EventHandler.onChangeWeapon += OnChangeWeapon;
        kv_EventHandler.onGameSettingsChange += OnSettingsChanged;
        // Events raised while this was disabled went unheard, so the camera and the option are
        // read afresh.
        OnSpawn();
        OnSettingsChanged();
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalPlayerSpawn -= OnSpawn;
        kv_EventHandler.onLocalPlayerDeath -= OnDeath;
        kv_EventHandler.onChangeWeapon -= OnChangeWeapon;
        kv_EventHandler.onGameSettingsChange -= OnSettingsChanged;
    }

    /// <summary>
    /// In one team mode the tag checked by Fire is enough. Otherwise the collider needs an owner
    /// among its parents, and one of another team.
    /// </summary>
    private bool IsEnemy(Collider target) =>
        isOneTeamMode
        || target.GetInParents<kv_PlayerReferencesCommon>() is { } owner
            && owner.PlayerTeam != kv_Vorn.LocalPlayer.Team;

    private bool OnOverEnemy()
    {
        hitSome = true;
        // Tested before this frame's time is added: with a delay of 0.2 and frames of 0.1, the
        // third call is the first to fire. A delay of 0 passes at once and never reaches the
        // division below.
        var hasWaited = waitTime >= Settings.autoFireDelay;
        BarUI.SetActive(!hasWaited);
        if (hasWaited)
        {
            lastOverTime = Time.Now;
            return true;
        }

        waitTime = MathF.Min(waitTime + Time.Delta, Settings.autoFireDelay);
        BarImage.FillAmount = waitTime / Settings.autoFireDelay;
        return false;
    }

    private void ResetWait()
    {
        // A target last fired on at 10.00 and lost at 10.20 keeps its full wait; at 10.23 the wait
        // is emptied.
        if (!hitSome || Time.Now - lastOverTime <= GraceSeconds)
            return;

        (hitSome, waitTime, BarImage.FillAmount) = (false, 0, 0);
        BarUI.SetActive(false);
    }

    private void OnSpawn() => playerCamera = kv_Vorn.LocalPlayerReferences?.playerCamera;

    private void OnDeath()
    {
        ResetWait();
        // ResetWait returns early within the grace period, so the bar is hidden here in any case.
        BarUI.SetActive(false);
    }

    private void OnChangeWeapon(int gunId) => weaponType = gunId.GetGunInfo().Type;

    /// <summary>
    /// An option that has no stored value counts as on.
    /// </summary>
    private void OnSettingsChanged() =>
        runtimeAutoFire = !kv_Vorn.Settings.HasSettingDefinedFor(Option) || kv_Vorn.Settings.GetBool(Option);
}
