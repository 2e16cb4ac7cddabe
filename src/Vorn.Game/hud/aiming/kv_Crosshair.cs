/*
 * Moves the size and alpha of one crosshair root each frame towards a target chosen from the
 * aiming, crouching and weapon state, while a shot sets the size outright. Weapons select a style
 * through SetupCrosshairForWeapon, and Use makes it the visible one. OnCreated has to run before
 * the updates, because it records the authored size and finds the group that fades. The hit marker
 * has its own root and routine, and so does not depend on the style in use. Crouching and death
 * arrive as events while the component is enabled.
 */
namespace Vorn;

/// <summary>A crosshair for each kind of weapon that opens on a shot and closes on aiming, with a hit marker.</summary>
public sealed class kv_Crosshair : kv_CrosshairBase
{
    private const float FadeSpeed = 10;

    public bool fadeOnAim = true;

    /// <summary>How fast the size follows its target, per second.</summary>
    public float ScaleLerp = 5;

    /// <summary>The fewest seconds between two kicks.</summary>
    public float OnFireScaleRate = 0.1f;

    /// <summary>Canvas units smaller while crouching.</summary>
    public float OnCrouchReduce = 8;

    /// <summary>Seconds that the hit marker plays.</summary>
    public float Duration = 1;

    /// <summary>The hit marker's size where its curve is 1.</summary>
    public float IncreaseAmount = 25;
    public Color HitMarkerColor = Color.White;
    public Curve hitScaleCurve = Curve.Linear(0, 0, 1, 1);
    public Curve hitAlphaCurve = Curve.Linear(0, 1, 1, 0);
    public kv_UCrosshairInfo genericCrosshair;
    public WeaponCrosshair[] weaponCrosshairs = [];
    public UiRect? RootContent;
    public UiRect? HitMarkerRoot;

    /// <summary>
    /// The authored size of RootContent, to which OnUpdate returns with extraScale added; Reset
    /// uses the style's NormalScaleAmount instead.
    /// </summary>
    private Vector2 InitSizeDelta;
    private Quaternion InitialRotation = Quaternion.Identity;
    private Vector2 defaultHitSize;
    private Vector2 extraScale;
    private UiGroup? CrossAlpha;
    private UiGroup? m_HitAlpha;
    private kv_UCrosshairInfo? m_currentCrosshair;
    private Routine? hitMarker;
    private PlayerState playerState = PlayerState.Idle;
    /// <summary>
    /// Holds the time from which the next kick is allowed, not that of the last shot. A shot at 3.0
    /// with a rate of 0.1 stores 3.1, so one at 3.05 leaves the size alone.
    /// </summary>
    private float lastTimeFire;
    private bool isAim;
    private bool m_allowFade = true;

    public kv_UCrosshairInfo GetCrosshair => m_currentCrosshair ??= genericCrosshair;

    private Vector2 CrouchReduction => new(playerState == PlayerState.Crouching ? OnCrouchReduce : 0);

    /// <summary>
    /// Null for a static style as well as for a missing root. OnAim, OnFire and OnUpdate all stop
    /// on null, which is what keeps a static crosshair from moving or fading.
    /// </summary>
    private UiRect? MovingRoot => GetCrosshair.isStatic ? null : RootContent;

    public override void Show(bool active)
    {
        if (!Block && kv_GameData.CoreSettings.showCrosshair)
            RootContent?.SetShown(active);
    }

    public override void OnAim(bool aiming)
    {
        if (MovingRoot is not null)
            isAim = aiming;
    }

    public override void OnFire()
    {
        if (MovingRoot is not { } root || Time.Now < lastTimeFire)
            return;

        // Set at once, with no easing: 75 by default, or 67 while crouching. OnUpdate then draws
        // it back to the target.
        root.SizeDelta = new Vector2(GetCrosshair.OnFireScaleAmount) - CrouchReduction;
        lastTimeFire = Time.Now + OnFireScaleRate;
    }

    public override void OnHit(bool letal = false)
    {
        if (HitMarkerRoot is null)
            return;

        // Two routines would write the same size and alpha, so a new hit ends the running one and
        // starts from progress 0.
        hitMarker?.Stop();
        hitMarker = StartRoutine(OnHitMarker(HitMarkerRoot));
    }

    public override void AllowFade(bool allow) => m_allowFade = allow;

    public override void SetupCrosshairForWeapon(kv_Gun? weapon)
    {
        if (!weapon.Exists())
            return;

        extraScale = new Vector2(weapon.CrossHairScale);
        SetupCrosshairForWeapon(weapon.WeaponType);
    }

    /// <summary>
    /// A weapon type with no entry of its own gets the generic crosshair.
    /// </summary>
    public override void SetupCrosshairForWeapon(GunType gunType) =>
        Use(Array.Find(weaponCrosshairs, entry => entry.gunType == gunType)?.crosshair ?? genericCrosshair);

    public void ActiveGenericCrosshair() => Use(genericCrosshair);

    public void Reset()
    {
        RootContent?.SizeDelta = new Vector2(GetCrosshair.NormalScaleAmount);
        RootContent?.Transform.LocalRotation = InitialRotation;
    }

    public override void OnUpdate()
    {
        if (MovingRoot is not { } root)
            return;

        var size = isAim ? new Vector2(GetCrosshair.OnAimScaleAmount) : InitSizeDelta + extraScale;
        // Covers a share of the remaining gap each frame. With ScaleLerp 5 and a frame of 0.02
        // seconds that is a tenth, so 75 heading for 50 becomes 72.5.
        root.SizeDelta = Vector2.Mix(root.SizeDelta, size - CrouchReduction, Time.UnscaledDelta * ScaleLerp);
        var alpha = isAim && m_allowFade && fadeOnAim ? 0 : 1;
        CrossAlpha?.Alpha = Maths.Lerp(CrossAlpha.Alpha, alpha, Time.Delta * FadeSpeed);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (RootContent is not null)
        {
            RootContent.SetShown(false);
            (InitSizeDelta, InitialRotation) = (RootContent.SizeDelta, RootContent.Transform.LocalRotation);
            CrossAlpha = RootContent.Get<UiGroup>();
        }

        if (HitMarkerRoot is null)
            return;

        (m_HitAlpha, defaultHitSize) = (HitMarkerRoot.Get<UiGroup>(), HitMarkerRoot.SizeDelta);
        foreach (var graphic in HitMarkerRoot.GetAllInChildren<Graphic>())
            graphic.Color = HitMarkerColor;

        // Hits must show while the crosshair is hidden or faded.
        if (HitMarkerRoot.Transform.Parent != Transform)
            HitMarkerRoot.Transform.SetParent(Transform, keepWorldPose: false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_HitAlpha?.Alpha = 0;
        // These subscriptions must be matched in OnDisabled, or a disabled crosshair would go on
        // receiving the events.
        kv_EventHandler.onLocalPlayerDeath += OnLocalPlayerDeath;
        kv_EventHandler.onLocalPlayerStateChanged += OnLocalStateChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalPlayerDeath -= OnLocalPlayerDeath;
        kv_EventHandler.onLocalPlayerStateChanged -= OnLocalStateChanged;
    }

    private void Use(kv_UCrosshairInfo crosshair)
    {
        // Everything is hidden before the choice is shown, because the chosen crosshair is itself
        // one of those being hidden.
        genericCrosshair.SetActive(false);
        foreach (var entry in weaponCrosshairs)
            entry.crosshair.SetActive(false);
        crosshair.SetActive(true);
        m_currentCrosshair = crosshair;

        // Nothing animates a static crosshair, so it would keep the fade of the weapon before.
        if (!crosshair.isStatic)
            return;
        // OnAim ignores static styles, so an aim still set at this point could not be released
        // until a moving style came back.
        isAim = false;
        CrossAlpha?.Alpha = 1;
    }

    private IEnumerator<Wait> OnHitMarker(UiRect marker)
    {
        // The last pass evaluates the curves at 1 or slightly beyond, and the marker keeps what it
        // gets there. An alpha curve that does not end at 0 would leave it on screen.
        for (var progress = 0f; progress < 1; )
        {
            progress += Time.UnscaledDelta / Duration;
            marker.SizeDelta = Vector2.Mix(
                defaultHitSize,
                new Vector2(IncreaseAmount),
                hitScaleCurve.Evaluate(progress)
            );
            m_HitAlpha?.Alpha = hitAlphaCurve.Evaluate(progress);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Dying while aiming or crouching would otherwise keep the crosshair small until the next
    /// event.
    /// </summary>
    private void OnLocalPlayerDeath() => (playerState, isAim) = (PlayerState.Idle, false);

    private void OnLocalStateChanged(PlayerState from, PlayerState to) => playerState = to;

    public sealed class WeaponCrosshair
    {
        public GunType gunType;
        public kv_UCrosshairInfo crosshair;
    }
}
