/*
 * Springs hold the first-person camera's rotation, position and zoom, and other code pushes
 * layered targets into them. Each frame OnUpdate shows the zoom, joins breathing and roll into one
 * base rotation, then steps both springs. Landing and jump events add a brief dip, and curve
 * shakes run as a routine that writes the angles directly. The springs come from the settings in
 * OnCreated, and a missing one turns its share of the motion off.
 */
namespace Vorn;

/// <summary>Springs the first-person camera's pose and zoom, and adds breathing, roll and the dips of a jump.</summary>
public sealed class kv_CameraMotion : kv_CameraMotionBase
{
    /// <summary>
    /// Landing, jumping and double-jumping dips share this layer.
    /// </summary>
    private const int ImpactLayer = 2;
    private const float ImpactShakeSeconds = 0.4f;

    /// <summary>A zoom to this many degrees or fewer settles faster.</summary>
    private const float NarrowZoom = 16;
    private const float NarrowZoomStiffening = 5;

    public kv_CameraMotionSettings motionSettings;

    private kv_PlayerReferences playerRefs;
    private kv_SpringTransform? spring;
    private kv_Spring? zoomSpring;
    private Routine? curveShake;
    /// <summary>
    /// X and Y carry the breathing and Z the roll. The whole is the base rotation that OnUpdate
    /// hands to the spring.
    /// </summary>
    private Vector3 breathRotation;
    private bool wiggleMotion;
    private bool breathingMotion;
    private float m_breatingAmplitude;
    private float m_startBreathingTime;
    /// <summary>
    /// The strafing lean reached so far, kept between frames so that Roll can ease it.
    /// </summary>
    private float sideTilt;
    private bool isSliding;

    /// <summary>
    /// Only rotations take the motion multiplier; positions and zoom go through unscaled.
    /// </summary>
    public override void AddCameraRotation(int layer, Vector3 rotation, bool autoReset = false) =>
        spring?.RotationSpring.SetTargetLayer(layer, rotation * motionSettings.motionMultiplier, autoReset);

    public override void AddCameraPosition(int layer, Vector3 position, bool autoReset = false) =>
        spring?.PositionSpring.SetTargetLayer(layer, position, autoReset);

    public override void AddCameraFOV(int layer, float extraFov, bool autoReset = false)
    {
        zoomSpring?.SetTargetLayer(layer, extraFov, autoReset);
        // The target is read after the layer is set, so the stiffness follows the new zoom: a
        // target of 16 gives 5, and 17 gives 1.
        zoomSpring?.SetMultiplier(zoomSpring.Target <= NarrowZoom ? NarrowZoomStiffening : 1);
    }

    public override void SetActiveBreathing(bool active, float amplitude = 0)
    {
        (breathingMotion, m_breatingAmplitude) = (active, active ? amplitude : motionSettings.breatheAmplitude);
        // Restarting the clock makes the phase begin at 0, where the sway is the full amplitude in
        // X and nothing in Y.
        if (active)
            m_startBreathingTime = Time.Now;
        else
            breathRotation = Vector3.Zero;
    }

    public override void PlayCurveShake(string curveName, float duration, float multiplier = 1, float delay = 0)
    {
        if (motionSettings.GetCurve(curveName) is not { } curve)
        {
            Log.Warning($"Curve with name: {curveName} not found in the settings.", this);
            return;
        }
        if (!IsLive)
            return;

        // Two routines would both write the angles, so a new shake ends the running one.
        curveShake?.Stop();
        curveShake = StartRoutine(RollAlong(curve, duration, multiplier * motionSettings.motionMultiplier, delay));
    }

    public override void OnUpdate()
    {
        // A spring can overshoot its target, so the angle is kept within what a perspective view
        // can show.
        if (zoomSpring is not null)
            playerRefs.playerCamera.FieldOfView = Maths.Clamp(zoomSpring.Current, 1, 179);
        if (breathingMotion)
        {
            // With a period of 1, Y sways once in 2π (about 6.3) seconds and X once in twice that.
            var phase = (Time.Now - m_startBreathingTime) / motionSettings.breathePeriod;
            breathRotation = new Vector3(MathF.Cos(phase / 2), MathF.Sin(phase), 0) * m_breatingAmplitude;
        }
        // Must follow the breathing step, which sets Z to 0.
        if (wiggleMotion)
            breathRotation.Z = Roll();

        spring?.SetRotationTarget(breathRotation).Update();
        // A long frame counts as five fixed steps at most, lest one big step throw the spring far
        // off.
        zoomSpring?.UpdateSpring(MathF.Min(Time.Delta, Time.FixedDelta * 5));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        playerRefs = Transform.Root.Require<kv_PlayerReferences>();
        m_breatingAmplitude = motionSettings.breatheAmplitude;
        spring = motionSettings.spring?.InitAndGetInstance(Transform);
        zoomSpring = motionSettings.zoomSpring?.InitAndGetInstance();
        // Setting both starts the zoom at rest, with no swing up from zero.
        if (zoomSpring is not null)
            zoomSpring.Current = zoomSpring.Target = playerRefs.DefaultCameraFOV;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Read on enabling, so a changed setting takes hold when the component is next enabled.
        wiggleMotion = kv_GameData.CoreSettings.playerViewRolling;
        kv_EventHandler.onPlayerLand += OnSmallImpact;
        kv_EventHandler.onLocalPlayerStateChanged += OnPlayerStateChanged;
        kv_EventHandler.Player.onLocalDoubleJump += OnDoubleJump;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onPlayerLand -= OnSmallImpact;
        kv_EventHandler.onLocalPlayerStateChanged -= OnPlayerStateChanged;
        kv_EventHandler.Player.onLocalDoubleJump -= OnDoubleJump;
    }

    private float Roll()
    {
        var settings = motionSettings;
        var roll = isSliding ? 0 : -Maths.Clamp(kv_GameInput.MouseX, -1, 1) * settings.tiltAngle;
        if (settings.sideMoveEffector > 0)
        {
            var lean = -kv_GameInput.Horizontal * settings.sideMoveEffector;
            // The eased lean is stored and added at once. With a smoothing of 4 and a frame of
            // 0.016 s, it covers 0.128 of the way, so a lean of -3 starts with -0.384.
            roll += sideTilt = Maths.Lerp(sideTilt, lean, Time.Delta * settings.smooth * 2);
        }
        return kv_GameInput.Aim(GameInputType.Hold) ? roll * settings.aimMultiplier : roll;
    }

    private IEnumerator<Wait> RollAlong(Curve curve, float duration, float strength, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        for (var progress = 0f; progress < 1; )
        {
            // A duration of 0.4 s with frames of 0.1 s takes four steps. The clamp makes the last
            // sample fall exactly on 1.
            progress = Maths.Clamp01(progress + Time.Delta / duration);
            // Built afresh from the spring's rotation each frame, so the rolls don't pile up.
            Transform.LocalAngles =
                (spring?.RotationCurrent ?? default) + Vector3.UnitZ * curve.Evaluate(progress) * strength;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Goes straight to the spring, so the motion multiplier doesn't scale it. With an amount of 8,
    /// landing dips by 8 degrees and a jump by 4.
    /// </summary>
    private void Dip(float share) =>
        spring?.RotationSpring.SetTargetLayer(ImpactLayer, Vector3.UnitX * motionSettings.DownAmount * share, true);

    private void OnSmallImpact(float fallHeight)
    {
        Dip(1);
        PlayCurveShake("sharp-triple", ImpactShakeSeconds, 10);
    }

    private void OnDoubleJump()
    {
        Dip(0.5f);
        PlayCurveShake("osc-3", ImpactShakeSeconds);
    }

    private void OnPlayerStateChanged(PlayerState from, PlayerState to)
    {
        isSliding = to == PlayerState.Sliding;
        if (to == PlayerState.Jumping)
            Dip(0.5f);
    }
}
