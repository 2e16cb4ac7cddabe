/*
 * Stands between the on-screen buttons and the game. Button handlers set state that others poll
 * (FireDown, isAim, VehicleInput), raise static events, or do both. In the other direction,
 * kv_EventHandler drives the canvas: a spawn starts play and shows it, death or the round's end
 * stops play and hides it, and a pause hides it until the game resumes. The isPlaying flag keeps a
 * resume from showing the controls to a player who is not in play.
 */
namespace Vorn;

/// <summary>The hub of the touch canvas: shows it while the player can act, and turns its buttons into events.</summary>
public sealed class kv_TouchHelper : Component
{
    private static kv_TouchHelper? instance;

    public SceneObject? PushToTalkButton;
    public kv_Joystick? movementJoystick;
    public kv_UIImageFillTransition? reloadProgress;
    public readonly Signal onPlayerFire = new();

    private bool isPlaying;
    /// <summary>
    /// The menu state that Update last acted on.
    /// </summary>
    private bool wasMenuOpen;

    public delegate void ButtonEvent();
    public delegate void BoolEvent(bool value);

    public static event ButtonEvent? OnFireClick;
    public static event ButtonEvent? OnReload;
    public static event ButtonEvent? OnCrouch;
    public static event ButtonEvent? OnJump;
    public static event ButtonEvent? OnKit;
    public static event ButtonEvent? OnPause;
    public static event BoolEvent? OnTransmit;
    public static event Action<FPSMobileButton>? onMobileButton;
    public static event Action<Vector2>? OnVehicleDirection;

    public static kv_TouchHelper? Instance => Scenes.Find(ref instance);

    /// <summary>The fire button is held.</summary>
    public bool FireDown
    {
        get;
        set
        {
            // Only a change touches the aim, so the old value must be read before it is
            // overwritten below. With a listed weapon, pressing sets isAim and releasing clears
            // it; setting true twice leaves alone an aim that SetAim toggled in between.
            if (value != field && Settings.autoAimWhenFire && kv_MobileControlSettings.CanAutoAimWeaponType(WeaponType))
                isAim = value;
            field = value;
        }
    }

    /// <summary>
    /// On mobile, kv_VornMobileControl copies this to the gun whenever it handles the gun's input,
    /// provided that the gun can aim.
    /// </summary>
    public bool isAim { get; set; }

    public Vector2 VehicleInput { get; private set; }

    /// <summary>
    /// A failed search is not remembered, so the next read looks again.
    /// </summary>
    public Canvas? MobileCanvas => field ??= GetInParents<Canvas>();

    private static kv_MobileControlSettings Settings => kv_MobileControlSettings.Instance;

    /// <summary>
    /// None without a local player or a current gun, in which case FiresOnRelease is false.
    /// </summary>
    private static GunType WeaponType =>
        kv_Vorn.LocalPlayerReferences?.gunManager.CurrentGun?.OriginalWeaponType ?? GunType.None;

    private static bool FiresOnRelease => Settings.autoAimForSniper && WeaponType == GunType.Sniper;

    public static bool IsFireDown() => Instance is { FireDown: true };

    public static kv_Joystick? GetJoystick(string name)
    {
        // The assigned stick is tried by name first, which spares the search through the canvas,
        // switched-off sticks included.
        if (Instance?.movementJoystick is { } movement && movement.Name == name)
            return movement;
        return Instance
            ?.MobileCanvas?.GetAllInChildren<kv_Joystick>(includeInactive: true)
            .Find(stick => stick.Name == name);
    }

    /// <summary>Tells the listeners that a control was used.</summary>
    public static void Announce(FPSMobileButton button) => onMobileButton?.Invoke(button);

    /// <summary>What a fire button does when a finger lands on it.</summary>
    public void PressFire()
    {
        FireDown = true;
        OnFireClicked();
    }

    /// <summary>What a fire button does when the finger lifts.</summary>
    public void ReleaseFire()
    {
        FireDown = false;
        OnFireClickUp();
    }

    /// <summary>
    /// With a weapon that fires on release, a press only raises the aim, and the event waits for
    /// OnFireClickUp. With another weapon the event goes out at once.
    /// </summary>
    public void OnFireClicked()
    {
        if (FiresOnRelease)
            isAim = true;
        else
            Raise(OnFireClick, FPSMobileButton.Fire);
    }

    public void OnFireClickUp()
    {
        if (!FiresOnRelease)
            return;

        Raise(OnFireClick, FPSMobileButton.Fire);
        // Must follow the event: listeners run inside Raise, and clearing first would have them
        // shoot with isAim already false.
        isAim = false;
    }

    public void OnReloadClicked() => Raise(OnReload, FPSMobileButton.Reload);

    public void OnCrouchClicked() => Raise(OnCrouch, FPSMobileButton.Crouch);

    public void OnJumpClicked() => Raise(OnJump, FPSMobileButton.Jump);

    public void OnKitClicked() => Raise(OnKit, FPSMobileButton.Kit);

    public void OnPauseClick() => Raise(OnPause, FPSMobileButton.Pause);

    public void EnableMicro(bool transmit)
    {
        OnTransmit?.Invoke(transmit);
        Announce(FPSMobileButton.Voice);
    }

    public void OnPushToTalkChange(bool shown) => PushToTalkButton?.SetActive(shown);

    public void SetAim()
    {
        isAim = !isAim;
        Announce(FPSMobileButton.Aim);
    }

    public void OnChat()
    {
        kv_RoomChatBase.Instance?.OnSubmit();
        Announce(FPSMobileButton.Chat);
    }

    public void OnMobileButton(FPSMobileButton button) => Announce(button);

    public void OnMobileButtonID(int id) => Announce((FPSMobileButton)id);

    /// <summary>
    /// The other axis is kept: from (0, 1), a horizontal -1 gives (-1, 1), and listeners get the
    /// whole vector.
    /// </summary>
    public void OnVehicleHorizontal(float dir) => Steer(VehicleInput with { X = dir });

    public void OnVehicleVertical(float dir) => Steer(VehicleInput with { Y = dir });

    /// <summary>
    /// The layout editor calls this directly, so the canvas can show while isPlaying is false.
    /// </summary>
    public void SetMobileCanvasVisible(bool visible) => MobileCanvas?.Enabled = visible;

    // Not every way out of the menu resumes the game: choosing a team closes it too.
    protected override void Update()
    {
        if (kv_PauseMenuBase.IsMenuOpen == wasMenuOpen)
            return;

        // The two states differ here, so flipping the remembered one makes it current. Only a
        // closing goes on to show the canvas; hiding it is left to OnGamePause.
        wasMenuOpen = !wasMenuOpen;
        if (!wasMenuOpen && isPlaying)
            SetMobileCanvasVisible(true);
    }

    protected override void OnCreated()
    {
        kv_EventHandler.onLocalPlayerSpawn += OnSpawn;
        kv_EventHandler.onRoundEnd += OnPlayEnded;
        kv_EventHandler.onLocalPlayerDeath += OnPlayEnded;
        kv_EventHandler.onGamePause += OnGamePause;
        kv_EventHandler.Weapon.onLocalReload += OnLocalReload;
        kv_EventHandler.onLocalPlayerFire += OnLocalFire;
        SetMobileCanvasVisible(false);
        OnPushToTalkChange(kv_GameData.CoreSettings.UseVoiceChat);
    }

    /// <summary>
    /// Mirrors OnCreated: a handler added there needs its removal here, or the event would go on
    /// calling a destroyed hub.
    /// </summary>
    protected override void OnDestroyed()
    {
        kv_EventHandler.onLocalPlayerSpawn -= OnSpawn;
        kv_EventHandler.onRoundEnd -= OnPlayEnded;
        kv_EventHandler.onLocalPlayerDeath -= OnPlayEnded;
        kv_EventHandler.onGamePause -= OnGamePause;
        kv_EventHandler.Weapon.onLocalReload -= OnLocalReload;
        kv_EventHandler.onLocalPlayerFire -= OnLocalFire;
    }

    /// <summary>
    /// The button's own event comes first, then the general one; a null event has no listeners, but
    /// the button is still announced.
    /// </summary>
    private static void Raise(ButtonEvent? own, FPSMobileButton button)
    {
        own?.Invoke();
        Announce(button);
    }

    private void Steer(Vector2 direction)
    {
        VehicleInput = direction;
        OnVehicleDirection?.Invoke(direction);
    }

    private void OnSpawn()
    {
        (isPlaying, isAim) = (true, false);

        // Born behind the open menu, the player gets the controls when it closes; the layout editor keeps them.
        SetMobileCanvasVisible(!kv_PauseMenuBase.IsMenuOpen || kv_LayoutCustomizer.Instance is { IsOpen: true });
        // Group 0 replaces whatever group was showing before the spawn.
        kv_MobileButtonLayers.Instance?.SetActiveButtonGroup(0);
    }

    private void OnPlayEnded()
    {
        (isPlaying, VehicleInput) = (false, Vector2.Zero);
        SetMobileCanvasVisible(false);
    }

    private void OnGamePause(bool paused)
    {
        // Runs on resume as well as on pause, so steering starts from zero either way.
        VehicleInput = Vector2.Zero;
        SetMobileCanvasVisible(isPlaying && !paused);
    }

    private void OnLocalReload(float seconds) => reloadProgress?.StartFillTransition(seconds);

    private void OnLocalFire(int gunId) => onPlayerFire.Invoke();
}
