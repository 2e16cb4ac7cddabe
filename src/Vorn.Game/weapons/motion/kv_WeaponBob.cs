/*
 * Moves the weapon's transform in two loops that share timer, gait and isAiming. OnUpdate runs
 * each frame: it picks the gait, adds the hand tremor and advances the spring. OnFixedUpdate runs
 * each physics step: it breathes at rest, or else turns timer into two waves that drive the swing,
 * the camera's tilt and the footsteps. MoveTowards and TurnTowards ease the pose towards a target,
 * and only the start of aiming snaps it. OnCreated has to come first, since it records the rest
 * pose and finds the motor.
 */
namespace Vorn;

/// <summary>Swings the weapons in a figure of eight, with a footstep at each end, and lets them breathe at rest.</summary>
public sealed class kv_WeaponBob : kv_WeaponBobBase
{
    private const int CameraLayer = 1;
    private const float MovingSpeed = 0.1f;
    /// <summary>
    /// From here to its peak of 1 the side wave counts as a footfall. With a straight curve that
    /// spans about 0.49 radians of timer, and a longer step of swing could leap over it.
    /// </summary>
    private const float FootfallWave = 0.97f;

    // Radians of swing in a physics step; walking and running are for each metre a second.
    private const float WalkCadence = 0.06f;
    private const float RunCadence = 0.03f;

    private const float CameraPitchShare = 0.33f;
    private const float LevellingSpeed = 12;

    public kv_WeaponBobSettings settings;

    private kv_PlayerReferences playerReferences;
    private kv_FirstPersonControllerBase? motor;
    private kv_SpringTransform? spring;
    private HandTremor tremor;
    private Action<PlayerState>? AnimateCallback;
    /// <summary>
    /// A default Gait has a Lerp of 0, which would hold the weapon still, so OnCreated sets Idle
    /// before the first physics step.
    /// </summary>
    private Gait gait;
    private Vector3 midpoint;
    private Vector3 localRotation;
    /// <summary>
    /// Phase of the swing in radians. The Idle gait adds 0 to it, so a swing broken off by a jump
    /// resumes where it stopped.
    /// </summary>
    private float timer;
    private float rotationIntensity = 1;
    private bool useAnimation;
    private bool matchEnd;
    private bool rightFoot;
    private bool isAiming;
    private bool wasMoving;

    private Gait Idle =>
        new(
            0,
            settings.WalkOscillationAmount * 0.1f,
            settings.WalkLerpSpeed,
            settings.EulerXAmount,
            settings.EulerZAmount
        );

    /// <summary>
    /// Takes Lerp and both Euler amounts from Idle, so a change there changes the walk too.
    /// </summary>
    private Gait Walk =>
        Idle with
        {
            Cadence = WalkCadence * settings.WalkSpeedMultiplier,
            BobbingAmount = settings.WalkOscillationAmount,
        };

    private Gait Run =>
        new(
            RunCadence * settings.RunSpeedMultiplier,
            settings.RunOscillationAmount,
            settings.RunLerpSpeed,
            settings.RunEulerXAmount,
            settings.RunEulerZAmount
        );

    public override void AnimatedThis(Action<PlayerState>? callback, bool useAnimation) =>
        (AnimateCallback, this.useAnimation) = (callback, useAnimation);

    public override void Stop()
    {
        gait = Idle;
        TurnTowards(Vector3.Zero, LevellingSpeed);
    }

    public override void OnUpdate()
    {
        if (motor is null || matchEnd)
            return;

        if (useAnimation)
        {
            // Without a callback the animation has the weapon to itself: no gait, tremor or spring
            // update follows.
            if (AnimateCallback is null)
                return;
            AnimateCallback(motor.State);
            TurnTowards(Vector3.Zero, LevellingSpeed);
            MoveTowards(midpoint);
        }

        StateControl(motor);
        // Multiplied onto the current rotation, so tremors add up from frame to frame until
        // TurnTowards draws them out again.
        if (settings.useNoiseMovement)
            Transform.LocalRotation *= tremor.Advance(isAiming);
        spring?.Update();
    }

    public override void OnFixedUpdate()
    {
        if (motor is null || matchEnd)
            return;

        if (IsResting(motor))
        {
            Breathe();
            return;
        }

        // The vertical wave runs at twice the pace of the sideways one, which draws the eight:
        // with the default curves, rise peaks at a timer of Pi/4 and is back at 0 at Pi/2, where
        // side peaks.
        var rise = Shape(settings.pitchCurve, MathF.Sin(2 * timer));
        var side = Shape(settings.rollCurve, MathF.Sin(timer));
        // Both waves repeat after Tau, so wrapping makes no jump. Walking at 4 metres a second
        // adds 0.06 * 4 = 0.24 a step, about 26 steps for a whole eight.
        timer = (timer + gait.Cadence * motor.GetCurrentSpeed()) % MathF.Tau;
        // An animated weapon skips the swing, but timer has moved on all the same, so its
        // footsteps still sound.
        if (!useAnimation)
            Swing(motor, rise, side);
        UpdateFootStep(motor, side);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        playerReferences = Transform.Root.Require<kv_PlayerReferences>();
        motor = playerReferences.firstPersonController;
        (midpoint, localRotation) = (Transform.LocalPosition, Transform.LocalAngles);
        spring = settings.spring?.InitAndGetInstance(Transform);
        tremor = new HandTremor(settings);
        (gait, Intensitity) = (Idle, 1);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        kv_EventHandler.onLocalAimChanged += OnAimChanged;
        kv_EventHandler.onRoundEnd += OnRoundEnd;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onLocalAimChanged -= OnAimChanged;
        kv_EventHandler.onRoundEnd -= OnRoundEnd;
    }

    /// <summary>
    /// An unlocked cursor counts as rest even in a sprint.
    /// </summary>
    private static bool IsResting(kv_FirstPersonControllerBase motor) =>
        (!motor.IsSprinting() && motor.VelocityMagnitude < MovingSpeed) || !kv_GameInput.IsCursorLocked;

    private static bool IsOnFoot(kv_FirstPersonControllerBase motor) =>
        motor.isGrounded && motor.State != PlayerState.InVehicle;

    /// <summary>
    /// Maps a wave from -1..1 to the curve's 0..1 and back. A curve that gives 0.75 yields 0.5, and
    /// the clamp keeps an overshooting curve within -1..1.
    /// </summary>
    private static float Shape(Curve curve, float wave) => 2 * Maths.Clamp01(curve.Evaluate((wave + 1) / 2)) - 1;

    private void StateControl(kv_FirstPersonControllerBase motor)
    {
        if (motor.State is PlayerState.InVehicle or PlayerState.Jumping)
        {
            // Leaves wasMoving alone, so a player who jumps from a run and lands at rest still
            // counts as having just stopped.
            Stop();
        }
        else if (IsResting(motor))
        {
            // About one stop in four sets off a tremor; wasMoving limits the draw to the first
            // frame of rest.
            if (wasMoving && Rng.Value > 0.75f)
                tremor.StartSoon();
            (gait, wasMoving) = (Idle, false);
        }
        else
        {
            (gait, wasMoving) = (motor.IsSprinting() ? Run : Walk, true);
        }
    }

    private void Swing(kv_FirstPersonControllerBase motor, float rise, float side)
    {
        var reach = gait.BobbingAmount * Intensitity;
        var offset = new Vector3(0, rise * reach * (settings.pitchTowardUp ? 1 : -1), 0);
        var cameraTilt = Vector3.Zero;
        if (rise == 0 || !IsOnFoot(motor))
        {
            offset = Vector3.Zero;
            TurnTowards(Vector3.Zero, LevellingSpeed);
        }
        else if (motor.VelocityMagnitude > MovingSpeed && motor.State != PlayerState.Idle)
        {
            // Running at full rise with the default 5 degrees pitches the weapon by 5, or by 5 *
            // 0.33 = 1.65 while aiming.
            var tilt = new Vector3(rise * gait.EulerX, 0, side * gait.EulerZ) * rotationIntensity;
            offset.X = side * reach;
            cameraTilt =
                tilt
                * new Vector3(
                    CameraPitchShare * motor.GetHeadBobMagnitudes(true),
                    0,
                    motor.GetHeadBobMagnitudes(false)
                );
            TurnTowards(localRotation + tilt, gait.Lerp);
        }
        else
        {
            // Too slow or in the Idle state: the vertical bob stays, but the sideways swing and
            // the tilt go.
            TurnTowards(Vector3.Zero, 10);
        }

        MoveTowards(midpoint + offset);
        playerReferences.cameraMotion.AddCameraRotation(CameraLayer, cameraTilt, false);
    }

    private void Breathe()
    {
        if (useAnimation)
            return;

        // The default frequency of 1.4 gives a breath of about 4.5 seconds. Its peak lifts the
        // weapon 2 millimetres, and aiming cuts that to 0.16.
        var breath =
            MathF.Sin(Time.Now * settings.idleBreathingFrequency) * (isAiming ? settings.idleAimMultiplier : 1);
        var tilt = new Vector3(breath * settings.idleSwayAmplitude, 0, 0);
        MoveTowards(midpoint + Vector3.Up * (breath * settings.idleBreathingAmplitude));
        TurnTowards(tilt, gait.Lerp);
        playerReferences.cameraMotion.AddCameraRotation(CameraLayer, tilt * settings.idleCameraMultiplier, false);
    }

    private void UpdateFootStep(kv_FirstPersonControllerBase motor, float side)
    {
        // Each foot waits for the opposite end of the side wave. Flipping rightFoot after the
        // sound therefore gives one step for each peak, however many physics steps the peak lasts.
        if (!IsOnFoot(motor) || motor.VelocityMagnitude <= MovingSpeed || (rightFoot ? -side : side) < FootfallWave)
            return;

        motor.PlayFootStepSound();
        rightFoot = !rightFoot;
    }

    /// <summary>
    /// A spring only receives the target here and moves in OnUpdate. Without one, the weapon covers
    /// a share of the remaining way: 4% for a Lerp of 2 and 0.02 seconds.
    /// </summary>
    private void MoveTowards(Vector3 position)
    {
        if (spring is not null)
            spring.SetPositionTarget(position);
        else
            Transform.LocalPosition = Vector3.Mix(Transform.LocalPosition, position, Time.Delta * gait.Lerp);
    }

    private void TurnTowards(Vector3 angles, float speed) =>
        Transform.LocalRotation = Quaternion.Mix(Transform.LocalRotation, Quaternion.Euler(angles), Time.Delta * speed);

    private void OnAimChanged(bool aiming)
    {
        isAiming = aiming;
        Intensitity = aiming ? settings.AimIntensity : 1;
        rotationIntensity = aiming ? settings.aimRotationIntensity : 1;
        // Aiming starts from the rest pose at once instead of easing out of the swing.
        if (aiming)
            Transform.SetLocalPose(midpoint, Quaternion.Identity);
    }

    /// <summary>
    /// Nothing here clears the flag, so both update methods stay idle from then on.
    /// </summary>
    private void OnRoundEnd() => matchEnd = true;

    private readonly record struct Gait(float Cadence, float BobbingAmount, float Lerp, float EulerX, float EulerZ);
}
