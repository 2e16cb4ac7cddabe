/*
 * Keeps the wish to crouch, the running slide and the resizing of the capsule. ReadKeys and Toggle
 * change the wish and the state, and Update ends slides that have run their time. A change of
 * state does not resize anything by itself: the controller notices it later in the frame and calls
 * StartTransition. When a ceiling blocks standing up, forcedCrouch holds the player low and Update
 * tries again.
 */
namespace Vorn;

/// <summary>Crouching and sliding: the height of the capsule and of the eyes.</summary>
internal sealed class Stance(kv_FirstPersonController player)
{
    private const float Headroom = 0.05f;
    private const int FramesBetweenHeadChecks = 10;
    private const float SlideClearance = 1;
    private const float CrouchVolume = 0.3f;
    private const float RisingPitch = 0.95f;

    private float standingHeight;
    private Vector3 standingEyes;
    private Routine? transition;
    private float? slideStart;
    private float lastSlideTime = float.NegativeInfinity;

    /// <summary>The player wants to stand up, and something overhead is in the way.</summary>
    private bool forcedCrouch;

    public bool HoldToCrouch { get; set; } = true;

    public bool WantsCrouch { get; private set; }

    /// <summary>
    /// By default a slide is down to 10 - 10 * 0.5 = 5 m/s after half a second. With no slide
    /// running the elapsed time is 0.
    /// </summary>
    public float SlideSpeed => player.slideSpeed - player.slideFriction * (Time.Now - (slideStart ?? Time.Now));

    private bool HearsInput =>
        !forcedCrouch && player.State is not (PlayerState.Jumping or PlayerState.Climbing or PlayerState.Sliding);

    private bool IsFastEnoughToSlide =>
        player.VelocityMagnitude > player.WalkSpeed && player.GetLocalVelocity().Z > 0.1f;

    /// <summary>
    /// Must run while the capsule still stands at full height, as later crouches are measured
    /// against these values.
    /// </summary>
    public void Init() => (standingHeight, standingEyes) = (player.Motor.Height, player.CameraRoot.LocalPosition);

    public void ReadKeys()
    {
        // In hold mode the key is compared with the wish each frame, so a key held through a jump
        // takes effect after landing. In toggle mode a press that Toggle refuses is lost.
        if (
            HoldToCrouch
                ? kv_GameInput.Crouch(GameInputType.Hold) != WantsCrouch
                : kv_GameInput.Crouch(GameInputType.Down)
        )
            Toggle();
    }

    public void Toggle()
    {
        if (!HearsInput)
            return;
        if (WantsCrouch)
        {
            StandUp();
            return;
        }

        WantsCrouch = true;
        // Set before trying to slide, so that a refused slide leaves a plain crouch.
        player.State = PlayerState.Crouching;
        if (player.canSlide && IsFastEnoughToSlide && player.HasStaminaFor(player.staminaSlideDrain))
            Slide();
    }

    public void Update()
    {
        // With no slide running slideStart is null, and the comparison is then false.
        if (Time.Now >= slideStart + player.slideTime)
            EndSlide();
        if (forcedCrouch && Time.Frame % FramesBetweenHeadChecks == 0)
            StandUp();
    }

    /// <summary>Gives up crouch and slide for whatever state comes next.</summary>
    public void Cancel()
    {
        WantsCrouch = forcedCrouch = false;
        ReleaseView();
    }

    public void Slide()
    {
        // The rest counts from the end of the last slide: 0.75 * 1.2 = 0.9 s by default.
        var hasRested = Time.Now - lastSlideTime >= player.slideTime * player.slideCoolDown;
        if (!hasRested || slideStart is not null || player.Jumps.IsJumping || IsWayBlocked())
            return;

        slideStart = Time.Now;
        player.State = PlayerState.Sliding;
        // Gait has already set this frame's speed when the crouch key is read, so the slide would
        // otherwise begin at the old one.
        player.Speed = player.slideSpeed;
        player.Stamina.Spend(player.staminaSlideDrain);
        player.mouseLook.SetTiltAngle(player.slideCameraTiltAngle);
        player.mouseLook.UseOnlyCameraRotation();
        player.PlayPlayerAudio("slide");
    }

    /// <summary>Ends a slide early, on the feet.</summary>
    public void Stumble()
    {
        // Dropped first, so that EndSlide tries to stand instead of going on into a crouch.
        WantsCrouch = false;
        EndSlide();
    }

    /// <summary>Sweeps the whole top of the capsule, so that the edge of a beam counts too.</summary>
    public bool IsHeadHampered()
    {
        var motor = player.Motor;
        var crown = player.Transform.Position + motor.Center + Vector3.Up * (motor.Height / 2 - motor.Radius);
        // The sphere is one Headroom narrower than the capsule, so its top starts that much lower.
        // One Headroom makes up for this and the other asks for 0.05 m of air above the standing
        // height.
        var rise = standingHeight - motor.Height + 2 * Headroom;
        return Physics.SphereCast(crown, motor.Radius - Headroom, Vector3.Up, out _, rise, player.obstacleLayers);
    }

    public void StartTransition()
    {
        var isLow = player.State is PlayerState.Crouching or PlayerState.Sliding;
        var height = isLow ? player.crouchHeight : standingHeight;
        // The eyes sink by as much as the capsule shrinks.
        var eyes = standingEyes + Vector3.Down * (standingHeight - height);
        player.References.cameraMotion.AddCameraPosition(-1, eyes, autoReset: false);
        if (player.State is not (PlayerState.Sliding or PlayerState.Jumping))
            player.PlayPlayerAudio("crouch", CrouchVolume, isLow ? 1 : RisingPitch);

        // Two routines at once would both write the height. The new one starts from the current
        // height, so an interrupted change goes on without a jump.
        transition?.Stop();
        transition = player.StartRoutine(Resize(player.Motor, height));
    }

    private IEnumerator<Wait> Resize(CharacterMotor motor, float height)
    {
        var start = motor.Height;
        for (var progress = 0f; progress < 1; )
        {
            // Despite its name, crouchTransitionSpeed is a duration: 0.25 spreads the change over
            // a quarter of a second.
            progress += Time.Delta / player.crouchTransitionSpeed;
            motor.Height = Maths.Lerp(start, height, progress);
            // Half the height keeps the bottom of the capsule at the feet.
            motor.Center = Vector3.Up * (motor.Height / 2);
            yield return Wait.Frame;
        }
    }

    private void StandUp()
    {
        WantsCrouch = false;
        forcedCrouch = IsHeadHampered();
        player.State = forcedCrouch ? PlayerState.Crouching : PlayerState.Idle;
    }

    private void EndSlide()
    {
        ReleaseView();
        if (WantsCrouch && !kv_UtilityHelper.isMobile)
            player.State = PlayerState.Crouching;
        else
            StandUp();
    }

    private void ReleaseView()
    {
        // Lets Cancel be called at any time without upsetting the view or restarting the rest
        // between slides.
        if (slideStart is null)
            return;

        (slideStart, lastSlideTime) = (null, Time.Now);
        player.mouseLook.SetTiltAngle(0);
        player.mouseLook.PortBodyOrientationToCamera();
    }

    private bool IsWayBlocked()
    {
        var body = player.Transform;
        // Follows the ground, so that a ramp ahead does not count as an obstacle.
        var ahead = body.Forward.ProjectOnPlane(player.Motor.GroundNormal);
        var reach = player.Motor.Radius + SlideClearance;
        return Physics.Raycast(body.Position + player.feetPositionOffset, ahead, out _, reach, player.obstacleLayers);
    }
}
