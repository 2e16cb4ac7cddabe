/*
 * Ties the movement helpers to the engine's callbacks, the game's events and the calls other code
 * makes. The helpers hold a reference to this controller and reach each other through it, sharing
 * State, Speed and the velocity read at the start of the frame. Any of them may set State;
 * OnUpdate compares it with lastState once a frame and announces the net change. OnCreated must
 * have fetched References before anything uses Motor. For a player that is not the local one,
 * creation and enabling stop at once.
 */
namespace Vorn;

/// <summary>
/// Moves the local player. Each frame <see cref="Gait"/>, <see cref="Stance"/> and <see cref="Jumps"/> read the input,
/// each physics step <see cref="Locomotion"/> works out the wanted velocity, and the late pass moves the capsule.
/// </summary>
public sealed partial class kv_FirstPersonController : kv_FirstPersonControllerBase
{
    private const float SlowestSpeed = 1.75f;
    private const float SlowestStealthSpeed = 1;
    private const int RunFovLayer = 0;

    private SoundSource audioSource;
    /// <summary>
    /// The state last announced, not the one of the last frame step: a crouch that turns into a
    /// slide within one frame is announced as a single change to Sliding.
    /// </summary>
    private PlayerState lastState;
    private float speed;
    private bool isLocal;

    /// <summary>
    /// The helpers only store the reference here. What they need from the scene they read in their
    /// Init methods, called from OnCreated.
    /// </summary>
    public kv_FirstPersonController()
    {
        Stamina = new(this);
        Gait = new(this);
        Stance = new(this);
        Jumps = new(this);
        Footing = new(this);
        Locomotion = new(this);
    }

    public override Vector3 Velocity { get; set; }

    public override float VelocityMagnitude { get; set; }

    public override bool IsControlable { get; set; } = true;

    public override bool isGrounded => Footing.IsGrounded;

    /// <summary>Metres a second. Setting it takes off the weapon's weight.</summary>
    public float Speed
    {
        get => speed;
        // With a weight of 1, running gives 8 - 1 = 7, while crouching gives 2 - 1 = 1 and is
        // lifted to 1.75. The floor depends on State, so State has to be set before Speed.
        set =>
            speed = MathF.Max(value - WeaponWeight, State == PlayerState.Stealth ? SlowestStealthSpeed : SlowestSpeed);
    }

    /// <summary>Metres a second that the weapon in hand takes off every speed.</summary>
    public float WeaponWeight { get; private set; } = 1;

    public Vector3 MovementDirection => Locomotion.Target;

    public ContactSides CollisionFlags => Locomotion.Contacts;

    public float currentStamina => Stamina.Current;

    public bool Crounching => Stance.WantsCrouch;

    /// <summary>Whether the round is over, after which the player can only fall.</summary>
    public bool Finish { get; private set; }

    internal kv_PlayerReferences References { get; private set; }

    internal CharacterMotor Motor => References.characterController;

    internal Stamina Stamina { get; }

    internal Gait Gait { get; }

    internal Stance Stance { get; }

    internal Jumps Jumps { get; }

    internal Footing Footing { get; }

    internal Locomotion Locomotion { get; }

    public override void OnUpdate()
    {
        // Read once, before the helpers, so that their checks in this frame work with the same
        // velocity.
        Velocity = Motor.Velocity;
        VelocityMagnitude = Velocity.Length();
        // Stays above the early return, so the widening is still passed on when the rest is
        // skipped. It is the value of the previous update, since Gait runs below.
        References.cameraMotion.AddCameraFOV(RunFovLayer, Gait.RunFov, autoReset: false);
        if (Finish || State == PlayerState.Custom)
            return;

        Gait.Update();
        // On touch devices the buttons arrive as events instead, through OnJumpButton and
        // OnCrouchButton.
        if (!kv_UtilityHelper.isMobile)
        {
            if (kv_GameInput.Jump(GameInputType.Down))
                Jumps.Request();
            Stance.ReadKeys();
        }
        Stance.Update();
        // Comes after all input, so that the frame's final state is compared, and before Stamina,
        // which charges for that state.
        if (State != lastState)
            AnnounceState();
        Stamina.Update();
    }

    public override void OnFixedUpdate()
    {
        if (Finish || !Motor.Enabled || State == PlayerState.Custom)
            return;

        // Goes first, because a landing clears the fall speed and momentum that Locomotion.Step
        // would otherwise carry on. It also runs on ladders and during a movement delay, to keep
        // the fall measurement current.
        Footing.Step();
        if (State != PlayerState.Climbing && CanMove())
            Locomotion.Step();
    }

    public override void OnLateUpdate()
    {
        // Placed before the checks, so the player can look around after the round and while the
        // capsule is disabled.
        UpdateMouseLook();
        if (!Motor.Enabled)
            return;

        // Dropping and gliding move the capsule in the physics step already; Move would shift it a
        // second time in the same frame.
        if (Finish)
            Locomotion.Fall();
        else if (
            State is not (PlayerState.Dropping or PlayerState.Gliding or PlayerState.Custom or PlayerState.Climbing)
        )
            Locomotion.Move();
    }

    public override void UpdateMouseLook()
    {
        mouseLook.Update();
        mouseLook.UpdateLook(Transform, headRoot, kv_GameInput.InputFocus == VornInputFocus.Player);
    }

    /// <summary>
    /// Skips the stamina, ground and rate checks of Jumps.Request; only the limit of two jumps in a
    /// flight still holds.
    /// </summary>
    public override void DoJump() => Jumps.Jump();

    /// <summary>
    /// Skips the speed and stamina checks, which sit in Stance.Toggle. The rest between slides and
    /// the obstacle check still apply.
    /// </summary>
    public override void DoSlide() => Stance.Slide();

    public override void DoDrop() => TakeToTheAir(PlayerState.Dropping, "Can't drop when player is in a surface");

    public override void DoGliding() => TakeToTheAir(PlayerState.Gliding, "Can't gliding when player is in a surface");

    public override void Stop()
    {
        Gait.Stop();
        Locomotion.Stop();
        Stance.Cancel();
        State = PlayerState.Idle;
    }

    /// <summary>
    /// The force is used directly as a velocity in metres a second, with no mass involved. TakeOff
    /// makes the next physics step treat the player as airborne even if he still touches the
    /// ground. Each call replaces the sparing of the one before, so a later push without it makes
    /// the landing hurt again.
    /// </summary>
    public override void AddForce(Vector3 force, bool fallDamageInmune = false)
    {
        Footing.TakeOff();
        Footing.LandsUnhurt = fallDamageInmune;
        Locomotion.Throw(force);
    }

    public override void PlayFootStepSound()
    {
        if (State == PlayerState.Sliding || footstep is null || Finish || !isGrounded)
            return;

        // Both branches set the volume, so that it returns to full on the first step after
        // sneaking.
        if (State is not (PlayerState.Stealth or PlayerState.Crouching))
            footstep.SetVolumeMuliplier(1);
        else if (footstep.settings is { } settings)
            footstep.SetVolumeMuliplier(settings.stealthModeVolumeMultiplier);
        footstep.DetectAndPlaySurface(IsSprinting());
    }

    /// <summary>A volume of -1 is the bank's own.</summary>
    public void PlayPlayerAudio(string key, float customVolume = -1, float pitch = 1) =>
        playerAudioBank?.PlayAudioInSource(audioSource, key, customVolume, pitch);

    /// <summary>
    /// Unlike Speed this applies no floor: crouching with a weight of 1 gives 1, not 1.75. Dropping
    /// returns the upper tilt factor, 60 by default, whatever the weapon weighs.
    /// </summary>
    public override float GetSpeedOnState(PlayerState state, bool includeModifiers)
    {
        var burden = includeModifiers ? WeaponWeight : 0;
        return state switch
        {
            PlayerState.Running => runSpeed - burden,
            PlayerState.Crouching => crouchSpeed - burden,
            PlayerState.Dropping => dropTiltSpeedRange.Y,
            _ => WalkSpeed - burden,
        };
    }

    public override MouseLookBase GetMouseLook() => mouseLook;

    public override kv_Footstep? GetFootStep() => footstep;

    public override float GetCurrentSpeed() => Speed;

    public override PlayerRunToAimBehave GetRunToAimBehave() => runToAimBehave;

    public override float GetHeadBobMagnitudes(bool verticalMagnitude) =>
        verticalMagnitude ? headVerticalBobMagnitude : headBobMagnitude;

    /// <summary>
    /// In the player's own axes, where Z is forward; Gait and Stance use it to tell forward motion
    /// from the rest.
    /// </summary>
    public Vector3 GetLocalVelocity() => Transform.InverseTransformDirection(Velocity);

    public bool HasStaminaFor(float cost) => !useStamina || Stamina.Current >= cost;

    /// <summary>
    /// Only the physics step asks this. During a delay Locomotion.Move goes on and fades the
    /// velocity out through Freedom.
    /// </summary>
    public bool CanMove() => !Finish && !Locomotion.IsHeldBack;

    /// <summary>Lets the movement fade out, and holds it for some seconds.</summary>
    public void AddMovementDelay(float seconds) => Locomotion.HoldBack(seconds);

    public bool IsHeadHampered() => Stance.IsHeadHampered();

    public void DoCrouchTransition() => Stance.StartTransition();

    protected override void OnCreated()
    {
        isLocal = IsMine;
        if (!isLocal)
            return;

        base.OnCreated();
        References = Require<kv_PlayerReferences>();
        audioSource = SceneObject.Add(new SoundSource());
        mouseLook.Init(Transform, headRoot);
        IsControlable = kv_MatchTimeManagerBase.HaveTimeStarted();
        // Has to come before Stamina.Init, which fills the stamina up to this maximum.
        maxStamina = kv_Hook.ApplyFilters("LocalMaxStamina", maxStamina);
        Stamina.Init();
        Stance.Init();
        Jumps.Init();
        // The peak starts at 0, so for a spawn at a height of -20 a first landing would otherwise
        // count as a fall of 20 m.
        Footing.MeasureFromHere();
        ReadSettings();
    }

    protected override void OnEnabled()
    {
        if (!isLocal)
            return;

        base.OnEnabled();
        kv_EventHandler.onRoundEnd += OnRoundEnd;
        kv_EventHandler.onChangeWeapon += OnChangeWeapon;
        kv_EventHandler.onMatchStart += OnMatchStart;
        kv_EventHandler.onGameSettingsChange += ReadSettings;
        kv_EventHandler.onLocalAimChanged += OnAimChanged;
        kv_TouchHelper.OnCrouch += OnCrouchButton;
        kv_TouchHelper.OnJump += OnJumpButton;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // These events are static and would go on calling a disabled controller, so each
        // subscription in OnEnabled needs its counterpart here.
        kv_EventHandler.onRoundEnd -= OnRoundEnd;
        kv_EventHandler.onChangeWeapon -= OnChangeWeapon;
        kv_EventHandler.onMatchStart -= OnMatchStart;
        kv_EventHandler.onGameSettingsChange -= ReadSettings;
        kv_EventHandler.onLocalAimChanged -= OnAimChanged;
        kv_TouchHelper.OnCrouch -= OnCrouchButton;
        kv_TouchHelper.OnJump -= OnJumpButton;
    }

    private void AnnounceState()
    {
        var (from, to) = (lastState, State);
        // Stored before the calls below, so that a state set by a listener shows up as a new
        // change in the next frame.
        lastState = to;
        if (from is PlayerState.Crouching or PlayerState.Sliding || to is PlayerState.Crouching or PlayerState.Sliding)
            Stance.StartTransition();
        // Measures the fall from where the ladder was left, and starts the short time in which a
        // landing does no harm.
        if (from == PlayerState.Climbing)
            Footing.LeaveLadder();
        // A jump that ends on a ladder does not land, so its flags and the capsule's step offset
        // are reset here.
        if (to == PlayerState.Climbing)
            Jumps.End();
        kv_EventHandler.DispatchLocalPlayerStateChange(from, to);
    }

    private void TakeToTheAir(PlayerState state, string refusal)
    {
        if (isGrounded)
            Log.Info(refusal);
        else
            State = state;
    }

    private void ReadSettings()
    {
        // The settings name the toggle while the helpers store the opposite, so an enabled toggle
        // turns holding off.
        Stance.HoldToCrouch = !kv_Vorn.Settings.GetBool("Toggle Crouch");
        Gait.HoldToSprint = !kv_Vorn.Settings.GetBool("Toggle Sprint");
        mouseLook.FetchSettings();
        mouseLook.FetchGyroSettings();
    }

    private void OnJumpButton()
    {
        // Button events come from outside OnUpdate, so its conditions are checked again here.
        if (!Finish && State != PlayerState.Custom)
            Jumps.Request();
    }

    private void OnCrouchButton()
    {
        if (!Finish && State != PlayerState.Custom)
            Stance.Toggle();
    }

    private void OnRoundEnd()
    {
        (Finish, IsControlable) = (true, false);
        // Clears the sideways velocity as well. Locomotion.Fall changes only the vertical part, so
        // the player would otherwise drift on after the round.
        Stop();
    }

    private void OnMatchStart()
    {
        IsControlable = true;
        // Gives back full movement at once, where Locomotion.Move would ease it in over several
        // frames.
        Locomotion.Freedom = 1;
    }

    private void OnChangeWeapon(int gunId)
    {
        // A change of weapon ends aiming, for the gait and for the mouse look alike.
        OnAimChanged(false);
        // With no weapon in hand nothing is taken off the speed. The new weight counts from the
        // next time Speed is set.
        WeaponWeight = References.gunManager.GetCurrentWeapon()?.WeaponWeight ?? 0;
    }

    private void OnAimChanged(bool aiming)
    {
        Gait.IsAiming = aiming;
        mouseLook.OnAimChange(aiming);
    }
}
