/*
 * Holds the look as plain angles, m_Yaw, m_Pitch and bodyYaw, and derives the rotations of body
 * and camera from them. After Init, each frame runs Update for the tilt and then UpdateLook, which
 * reads mouse or touch input into a turn in degrees and passes it to Move, or to a CameraOrbit
 * while one exists. Move changes and limits the angles, and Apply writes them to the transforms.
 * The other entry points change the same angles or limits, and some leave it to the next Move to
 * show the result.
 */
namespace Vorn.PlayerController;

/// <summary>The local player's look, by mouse, pad, finger and gyroscope. The movement controller owns and runs it.</summary>
public sealed class MouseLook : MouseLookBase
{
    private const float TiltResponse = 4;
    private const float DefaultGyroSensitivity = 1.5f;

    public bool clampVerticalRotation = true;

    /// <summary>The pitch when looking up as far as possible.</summary>
    public float MinimumX = -90;

    /// <summary>The pitch when looking down as far as possible.</summary>
    public float MaximumX = 90;

    public bool useGyro = true;
    public float gyroSensitivityX = DefaultGyroSensitivity;
    public float gyroSensitivityY = DefaultGyroSensitivity;
    public bool gyroInvertX;
    public bool gyroInvertY;
    public bool InvertVertical;
    public bool InvertHorizontal;

    /// <summary>Degrees for each unit of a look axis.</summary>
    public float sensitivity = 3;

    /// <summary>A factor on the sensitivity while aiming.</summary>
    public float aimSensitivity = 3;

    private Transform m_CharacterBody;
    private Transform m_CameraTransform;
    private kv_PlayerReferences playerReferences;
    private MouseLookSettings lookSettings;
    private FrameSmoothing xSmoothing;
    private FrameSmoothing ySmoothing;
    private CameraOrbit? orbit;

    private float m_Yaw;
    private float m_Pitch;

    /// <summary>Stays behind <see cref="m_Yaw"/> while only the camera turns.</summary>
    private float bodyYaw;

    private float tiltValue;
    private float tiltTarget;
    private float verticalOffset;
    private bool isAiming;
    private bool ClampHorizontal;
    private Vector2? yawWindow;

    public override Vector2 HorizontalLimits { get; set; } = new(-360, 360);

    public override Vector2 VerticalLimits
    {
        get => new(MinimumX, MaximumX);
        set => (MinimumX, MaximumX) = (value.X, value.Y);
    }

    /// <summary>Whether yaw turns the camera and leaves the body alone, as in a slide.</summary>
    public bool OnlyCameraTransform { get; private set; }

    /// <summary>The sensitivity in force. Relative adjustment follows the zoom from frame to frame.</summary>
    public float CurrentSensitivity => isAiming ? sensitivity * aimSensitivity * ZoomFactor : sensitivity;

    /// <summary>The camera's pitch, from 0 to 360.</summary>
    public float VerticalAngle => m_CameraTransform.LocalAngles.X;

    /// <summary>
    /// With a default field of view of 60, zooming to 30 halves the aiming sensitivity: 3 * 3 * 0.5
    /// = 4.5.
    /// </summary>
    private float ZoomFactor =>
        lookSettings.aimSensitivityAdjust == MouseLookSettings.AimSensitivityAdjust.Relative
            ? playerReferences.playerCamera.FieldOfView / playerReferences.DefaultCameraFOV
            : 1;

    private Quaternion BodyTarget => Quaternion.Euler(0, bodyYaw, 0);

    /// <summary>
    /// The yaw is relative to the body, since the camera's rotation is local: with m_Yaw at 50 and
    /// bodyYaw at 30 the camera adds 20. It adds nothing while the two are equal. The offset and
    /// tilt are multiplied in afterwards, so they act in the frame of the view already aimed.
    /// </summary>
    private Quaternion CameraTarget =>
        Quaternion.Euler(m_Pitch, m_Yaw - bodyYaw, 0) * Quaternion.Euler(verticalOffset, 0, tiltValue);

    /// <summary>Into the range from -180 to 180.</summary>
    public static float NormalizeAngle(float angle) => Maths.DeltaAngle(0, angle);

    /// <summary>The angle itself inside a window, which may span ±180, else the nearer edge.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // A full circle has no edges. Without this exit the default limits, 720 degrees wide,
        // would wrap to a width of zero below and pin the yaw to one angle.
        if (max - min >= 360)
            return angle;

        // Measuring from the centre lets a window cross ±180. For 170 to 190 and an angle of -160,
        // the centre is 180 and the half width 10; the angle lies 20 past the centre, is held to
        // 10, and 190 comes back as -170.
        var halfWidth = Maths.Repeat(max - min, 360) / 2;
        var centre = min + halfWidth;
        return NormalizeAngle(centre + Maths.Clamp(Maths.DeltaAngle(centre, angle), -halfWidth, halfWidth));
    }

    public override void Init(Transform character, Transform camera)
    {
        (m_CharacterBody, m_CameraTransform) = (character, camera);
        m_Yaw = bodyYaw = character.LocalAngles.Y;
        // Local angles run from 0 to 360 but the limits are signed, so 350 has to become -10
        // before any clamp sees it.
        m_Pitch = NormalizeAngle(camera.LocalAngles.X);
        playerReferences = character.Require<kv_PlayerReferences>();
        lookSettings = kv_GameData.Instance.mouseLookSettings;
        xSmoothing = new(lookSettings.framesOfSmoothing);
        ySmoothing = new(lookSettings.framesOfSmoothing);
        FetchSettings();
        FetchGyroSettings();
        // Comes after both fetches, which would otherwise overwrite what the gyro manager sets
        // here.
        kv_GyroManager.Instance?.ApplySettingsToMouseLook(this);
    }

    public void FetchSettings()
    {
        var options = kv_Vorn.Settings;
        sensitivity = options.GetFloat("Sensitivity");
        aimSensitivity = options.GetFloat("Aim Sensitivity");
        InvertHorizontal = options.GetBool("MouseH Invert");
        InvertVertical = options.GetBool("MouseV Invert");
    }

    public void FetchGyroSettings()
    {
        var options = kv_Vorn.Settings;
        useGyro = Switch("Gyro Enabled", "LocalPlayer_GyroEnabled", 1);
        gyroInvertX = Switch("Gyro Invert X", "LocalPlayer_InvertX", 0);
        gyroInvertY = Switch("Gyro Invert Y", "LocalPlayer_InvertY", 0);
        // One value serves both axes. As with the switches, a defined game option wins over the
        // stored preference, and the default counts only when neither exists.
        gyroSensitivityX = gyroSensitivityY = options.HasSettingDefinedFor("Gyro Sensitivity")
            ? options.GetFloat("Gyro Sensitivity")
            : Preferences.GetFloat("LocalPlayer_GeneralSensitivity", DefaultGyroSensitivity);

        bool Switch(string option, string storedKey, int fallback) =>
            options.HasSettingDefinedFor(option)
                ? options.GetBool(option)
                : Preferences.GetInt(storedKey, fallback) == 1;
    }

    public void OnAimChange(bool aiming)
    {
        // Repeated calls with the same state stop here, so the gyro settings are refreshed only on
        // a real change.
        if (aiming == isAiming)
            return;

        isAiming = aiming;
        kv_GyroManager.Instance?.UpdateGyroSettings();
    }

    /// <summary>Once a frame, before <see cref="UpdateLook"/>.</summary>
    public void Update() => tiltValue = Maths.Lerp(tiltValue, tiltTarget, TiltResponse * Time.Delta);

    /// <summary>
    /// In orbit the turn bypasses m_Yaw and m_Pitch, so the player's own aim is still there when
    /// the orbit ends. The orbit keeps the transforms it was made with, whatever is passed here
    /// meanwhile.
    /// </summary>
    public override void UpdateLook(Transform character, Transform camera, bool withInput = true)
    {
        (m_CharacterBody, m_CameraTransform) = (character, camera);
        var turn = kv_UtilityHelper.isMobile ? ReadTouch(withInput) : ReadMouse(withInput);
        if (orbit is null)
            Move(turn);
        else
            orbit.Move(turn, VerticalLimits);
    }

    /// <summary>Turns by degrees to the right and upwards, within the limits.</summary>
    public void Move(Vector2 turn)
    {
        m_Yaw = NormalizeAngle(m_Yaw + turn.X);
        // Looking up is negative pitch, hence the subtraction: an upward turn of 5 takes the pitch
        // from 0 to -5.
        m_Pitch = Maths.Clamp(m_Pitch - turn.Y, MinimumX, MaximumX);
        // An active yaw window takes the place of the horizontal limits; the two are not
        // intersected.
        if ((yawWindow ?? (ClampHorizontal ? HorizontalLimits : null)) is { } limits)
            m_Yaw = ClampAngle(m_Yaw, limits.X, limits.Y);
        if (!OnlyCameraTransform)
            bodyYaw = m_Yaw;

        // Without lerpMovement the share is 1 and the transforms take the new angles at once. With
        // it they trail behind, while the stored angles are already final.
        Apply(lookSettings.lerpMovement ? lookSettings.smoothTime * Time.Delta : 1);
    }

    public override void LookAt(Transform reference, bool extrapolate = true) => Face(reference.Angles, extrapolate);

    /// <summary>Turns the share <paramref name="influence"/> of the way towards a direction.</summary>
    public void LookAt(Vector3 direction, bool extrapolate = true, float influence = 1) =>
        Face(
            Quaternion.Mix(m_CameraTransform.Rotation, Quaternion.LookRotation(direction), influence).Angles,
            extrapolate
        );

    public override Vector3 SetCharacterForward(Vector3 forward)
    {
        m_Yaw = Quaternion.LookRotation(forward).Angles.Y;
        if (!OnlyCameraTransform)
            bodyYaw = m_Yaw;
        Apply();
        return new Vector3(0, m_Yaw, 0);
    }

    public override void SetTiltAngle(float angle) => tiltTarget = angle;

    /// <summary>
    /// Only stored here: the camera shows it when the rotations are next applied.
    /// </summary>
    public override void SetVerticalOffset(float value) => verticalOffset = value;

    /// <summary>
    /// Moves the offset into the pitch without a jump in the view: a pitch of -5 with an offset of
    /// -3 becomes -8 with 0. The clamp may still pull the sum back to a limit.
    /// </summary>
    public override void CombineVerticalOffset()
    {
        (m_Pitch, verticalOffset) = (m_Pitch + verticalOffset, 0);
        if (clampVerticalRotation)
            m_Pitch = Maths.Clamp(m_Pitch, MinimumX, MaximumX);
    }

    public override void ClampHorizontalRotation(float min, float max) =>
        (HorizontalLimits, ClampHorizontal) = (new(min, max), true);

    public override void UnClampHorizontal() => ClampHorizontal = false;

    /// <summary>
    /// The range is the full width, so a centre of 90 with 45 gives 67.5 to 112.5. Switching it off
    /// brings any limits from ClampHorizontalRotation back into force.
    /// </summary>
    public override void SetActiveHorizontalClamp(bool active, float centerAngle = 0, float range = 45) =>
        yawWindow = active ? new Vector2(centerAngle - range / 2, centerAngle + range / 2) : null;

    public void UseOnlyCameraRotation() => OnlyCameraTransform = true;

    /// <summary>
    /// Ends what UseOnlyCameraRotation began. The body takes over the yaw that the camera had
    /// gathered, and the camera's relative yaw falls to zero in the same Apply, so the view keeps
    /// its direction.
    /// </summary>
    public void PortBodyOrientationToCamera()
    {
        (OnlyCameraTransform, bodyYaw) = (false, m_Yaw);
        Apply();
    }

    public override void SetOrbitMode(bool enable)
    {
        if (enable)
        {
            // Enabling twice must keep the first orbit, because a new one would record the
            // orbiting camera's position as its home.
            orbit ??= new CameraOrbit(m_CharacterBody, m_CameraTransform, lookSettings);
        }
        else if (orbit is not null)
        {
            m_CameraTransform.SetLocalPose(orbit.CameraHome, CameraTarget);
            orbit = null;
        }
    }

    public Quaternion ClampRotationAroundXAxis(Quaternion rotation)
    {
        var angles = rotation.Angles;
        return Quaternion.Euler(angles with { X = Maths.Clamp(NormalizeAngle(angles.X), MinimumX, MaximumX) });
    }

    private static Vector2 Signs(bool flipX, bool flipY) => new(flipX ? -1 : 1, flipY ? -1 : 1);

    private Vector2 ReadMouse(bool withInput)
    {
        var axes =
            withInput && kv_GameInput.IsCursorLocked ? new Vector2(kv_GameInput.MouseX, kv_GameInput.MouseY) : default;
        var turn = axes * CurrentSensitivity * Signs(InvertHorizontal, InvertVertical);
        if (!lookSettings.useSmoothing)
            return turn;

        // Zeros are fed in too when input is closed, so the turn fades out over the buffered
        // frames.
        xSmoothing.Set(turn.X);
        ySmoothing.Set(turn.Y);
        return new Vector2(xSmoothing.GetValue(), ySmoothing.GetValue());
    }

    // A finger that works the menu or the chat, or a turn of the device meanwhile, is not meant for the player, as
    // the mouse is not: the game input is closed to both while either is open.
    private Vector2 ReadTouch(bool withInput)
    {
        if (!withInput || !kv_GameInput.IsCursorLocked || kv_GameData.isChatting)
            return Vector2.Zero;

        var turn =
            (kv_TouchPad.Instance?.GetInput(CurrentSensitivity) ?? default) * Signs(InvertHorizontal, InvertVertical);
        if (!useGyro || !Input.HasGyroscope)
            return turn;

        // The rate has its own sensitivities, not CurrentSensitivity. Uninverted, a rate of 0.5
        // about Y at 1.5 takes 0.75 off the rightward turn; the rate about X does the same to the
        // upward one.
        var rate = Input.RotationRate;
        return turn
            - new Vector2(rate.Y * gyroSensitivityX, rate.X * gyroSensitivityY) * Signs(gyroInvertX, gyroInvertY);
    }

    /// <summary>
    /// Sets the angles without limits, which apply again at the next Move. If not atOnce, the
    /// transforms also wait for that Move.
    /// </summary>
    private void Face(Vector3 angles, bool atOnce)
    {
        (m_Yaw, bodyYaw, m_Pitch) = (angles.Y, angles.Y, NormalizeAngle(angles.X));
        if (atOnce)
            Apply();
    }

    private void Apply(float share = 1)
    {
        if (!OnlyCameraTransform)
            m_CharacterBody.LocalRotation = Quaternion.Mix(m_CharacterBody.LocalRotation, BodyTarget, share);
        m_CameraTransform.LocalRotation = Quaternion.Mix(m_CameraTransform.LocalRotation, CameraTarget, share);
    }

    /// <summary>The mean of the last few values.</summary>
    public sealed class FrameSmoothing(int frameCount)
    {
        /// <summary>
        /// At least one slot, since a frame count of zero would break the modulo in Set.
        /// </summary>
        private readonly float[] frames = new float[Math.Max(frameCount, 1)];
        private int currentFrame;
        private int filledFrames;

        public void Set(float value)
        {
            frames[currentFrame] = value;
            currentFrame = (currentFrame + 1) % frames.Length;
            filledFrames = Math.Min(filledFrames + 1, frames.Length);
        }

        // Summed afresh: a running total gathers rounding errors, and the view would creep.
        public float GetValue()
        {
            var total = 0f;
            foreach (var value in frames)
                total += value;
            // Divides by the slots filled so far, as the rest are still zero: 2 and 4 in a buffer
            // of four give 3, not 1.5.
            return total / Math.Max(filledFrames, 1);
        }
    }
}
