/*
 * Feeds a spring with targets so that the weapon trails the player's input. Each frame OnUpdate
 * turns look and movement into an offset and a turn, adds the strafe's roll and the pitch of a
 * fall, and then advances the spring. Events for aiming, weapon changes and player states work
 * beside it: they set the crouch tilt and start or stop a decaying wobble on the same spring.
 * Without a spring all of this does nothing.
 */
namespace Vorn;

/// <summary>Gives the weapons weight: they lag, roll in a strafe, dip in a jump and wobble after a change of grip.</summary>
public sealed class kv_WeaponSway : kv_WeaponSwayBase
{
    /// <summary>
    /// Fall and crouch tilt have a layer each, so the pitch written every frame does not overwrite
    /// the tilt that events set.
    /// </summary>
    private const int FallLayer = 2;
    private const int TiltLayer = 3;
    private const float maxAmount = 0.05f;
    private const float AimedShare = 0.1f;
    private const float DrawWobbleDelay = 0.2f;

    public kv_SpringTransform? spring;

    /// <summary>How far the weapons lag behind the look.</summary>
    public float delayAmplitude = 2;

    /// <summary>Metres that walking forward pushes them back.</summary>
    public float pushAmplutide = 0.2f;

    /// <summary>Degrees of roll in a strafe.</summary>
    public float sideAngleAmplitude = 4;

    /// <summary>Degrees of pitch for each metre a second of rise or fall.</summary>
    public float verticalDelayMultiplier = 1;

    /// <summary>Degrees of roll while crouching or sliding.</summary>
    public float crouchAngleTilt = 12;
    public float Smoothness = 3;

    /// <summary>The share of the sway that is left while aiming.</summary>
    public float aimMultiplier = 0.05f;
    public float Amount;

    private kv_PlayerReferences playerRefs;
    private WeaponSwayMode mode = WeaponSwayMode.RollMode;
    private Vector3 defaultPosition;
    private Vector3 defaultEuler;
    /// <summary>
    /// SetMotionMultiplier and UseAimSettings both write this, so the later call wins. AimShare is
    /// separate and follows the aim event, and the forward push is scaled by both.
    /// </summary>
    private float amplitudeMultiplier = 1;
    private bool isAiming;

    private float AimShare => isAiming ? AimedShare : 1;

    public override void SetMotionMultiplier(float multiplier) => amplitudeMultiplier = multiplier;

    public override void UseAimSettings() => amplitudeMultiplier = aimMultiplier;

    public override void ResetSettings() => (amplitudeMultiplier, Amount) = (1, delayAmplitude);

    public override void OnUpdate()
    {
        if (spring is null)
            return;

        var (offset, turn) = Lag();
        // Replaces the recorded resting roll, while pitch and yaw keep theirs. Strafing fully
        // right gives -4 degrees by default; the other modes leave the roll at rest.
        if (mode is WeaponSwayMode.RollMode or WeaponSwayMode.YawAndPitchMode)
            defaultEuler.Z = -kv_GameInput.Horizontal * sideAngleAmplitude * amplitudeMultiplier;

        // Falling at 5 metres a second pitches by -5 degrees, or by -0.5 while aiming.
        var dip = playerRefs.characterController.Velocity.Y * verticalDelayMultiplier * AimShare;
        spring.RotationSpring.SetTargetLayer(FallLayer, new Vector3(dip, 0, 0), false);
        // Update comes last so that the spring moves towards this frame's targets.
        spring.SetPositionTarget(defaultPosition + offset).SetRotationTarget(defaultEuler + turn).Update();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        playerRefs = Transform.Root.Require<kv_PlayerReferences>();
        (defaultPosition, defaultEuler) = (Transform.LocalPosition, Transform.LocalAngles);
        // Overwrites a value of Amount set beforehand; delayAmplitude is the one to tune.
        Amount = delayAmplitude;
        spring = spring?.InitAndGetInstance(Transform);
        // Read once, so a later change of the setting does not reach this weapon.
        mode = kv_GameData.CoreSettings.weaponSwayMode;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalAimChanged += OnAimChanged;
        kv_EventHandler.onChangeWeapon += OnWeaponChanged;
        kv_EventHandler.onLocalPlayerStateChanged += OnStateChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalAimChanged -= OnAimChanged;
        kv_EventHandler.onChangeWeapon -= OnWeaponChanged;
        kv_EventHandler.onLocalPlayerStateChanged -= OnStateChanged;
    }

    private static bool IsLow(PlayerState state) => state is PlayerState.Crouching or PlayerState.Sliding;

    /// <summary>Look across, look up and walk forward.</summary>
    private static Vector3 ReadInput() =>
        kv_UtilityHelper.isMobile
            ? new(
                kv_TouchPad.Instance?.Horizontal ?? 0,
                kv_TouchPad.Instance?.Vertical ?? 0,
                kv_VornMobileControl.GetMovementAxis().Y
            )
            : new(kv_GameInput.MouseX, kv_GameInput.MouseY, kv_GameInput.Vertical);

    private (Vector3 Offset, Vector3 Turn) Lag()
    {
        var look = Time.SmoothDelta * Amount;
        // The minus sign makes the weapon trail the input. With an Amount of 2 and a frame of 1/60
        // second, a look of 1 across gives about -0.033; the push does not depend on the frame's
        // length.
        var lag = -ReadInput() * new Vector3(look, look, pushAmplutide * AimShare) * amplitudeMultiplier;

        // Limits the look lag to 0.05 each way, which caps the roll at 0.05 * 200 = 10 degrees in
        // RollMode and the yaw at 5 in YawAndPitchMode. The push in lag.Z is not limited.
        var (x, y) = (Maths.Clamp(lag.X, -maxAmount, maxAmount), Maths.Clamp(lag.Y, -maxAmount, maxAmount));
        return mode switch
        {
            WeaponSwayMode.RollMode => (new(x, 0, lag.Z), new(y * 20, 0, x * 200)),
            WeaponSwayMode.YawAndPitchMode => (new(x, y, lag.Z), new(y * 100, x * -100, 0)),
            WeaponSwayMode.PositionOffsetMode => (new(x * 0.5f, lag.Y * 0.1f, lag.Z), Vector3.Zero),
            _ => (Vector3.Zero, Vector3.Zero),
        };
    }

    private void OnAimChanged(bool aiming)
    {
        isAiming = aiming;
        // Aiming levels a crouched weapon, and letting go tilts it again if the player is still
        // low.
        Tilt(!aiming && IsLow(playerRefs.firstPersonController.State));
        if (aiming)
            spring?.RotationSpring.StopSineWave();
        else
            spring?.RotationSpring.StartDecayingSineWave(Vector3.Forward, 9, 4, 3.8f);
    }

    private void OnWeaponChanged(int gunID)
    {
        isAiming = false;
        spring?.RotationSpring.StopSineWave();
        // Swapping weapons quickly leaves only the last wobble pending.
        CancelCalls();
        CallAfter(DrawWobbleDelay, WobbleFromDraw);
    }

    private void WobbleFromDraw()
    {
        // The player may have begun to aim during the delay, and a wobble would then disturb the
        // sights.
        if (!isAiming)
            spring?.RotationSpring.StartDecayingSineWave(new Vector3(0.1f, 0, 1), 10, 3.5f, 5);
    }

    private void OnStateChanged(PlayerState from, PlayerState to)
    {
        // Changes between two upright states leave the tilt alone, and going from a crouch into a
        // slide keeps it.
        if (IsLow(from) || IsLow(to))
            Tilt(IsLow(to) && !isAiming);
    }

    private void Tilt(bool isTilted) =>
        spring?.RotationSpring.SetTargetLayer(TiltLayer, new Vector3(0, 0, isTilted ? crouchAngleTilt : 0), false);
}
