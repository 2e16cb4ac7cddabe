/*
 * Runs the room camera in one of three modes. SetCameraMode stores the mode, lets
 * kv_RoomCameraPositions place the camera, and reads the look angles back from the new pose;
 * OnUpdate then flies it for a spectator or turns it for the map preview. OnUpdate does nothing
 * while BlockSelfMovement is set, since kv_RoomCameraPositions may be moving the camera. The pose
 * and field of view stored in OnCreated are what ResetCamera blends back to.
 */
namespace Vorn;

/// <summary>Turns slowly before the first spawn, flies for a spectator, and stands still at the end of a round.</summary>
public sealed class kv_RoomCamera : kv_RoomCameraBase
{
    // Look axes are this frame's motion already, so the real frame time would make turning depend on the frame rate.
    private const float LookStep = 1 / 60f;
    private const float TouchSensitivity = 0.014f;
    /// <summary>
    /// Share of the blend covered in a second, so 2 brings the camera back in about half a second.
    /// </summary>
    private const float ResetRate = 2;
    private const float FinishFade = 0.5f;

    public bool autoRotation = true;
    public RotationAxis rotationDirection = RotationAxis.X;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 4;

    public float cameraSensitivity = 90;

    /// <summary>Metres a second.</summary>
    public float climbSpeed = 4;

    /// <summary>Metres a second.</summary>
    public float normalMoveSpeed = 10;

    public float slowMoveFactor = 0.25f;
    public float fastMoveFactor = 3;

    private CameraMode currentCameraMode;
    private Vector3 startPosition;
    private Quaternion startRotation;
    private float defaultFov;
    private float rotationX;
    /// <summary>
    /// Degrees, with the opposite sign to the X angle. An X angle of 350 is -10 as a signed
    /// difference and gives 10 here; taken raw it would give -350, which Look would clamp to -90.
    /// </summary>
    private float rotationY;

    /// <summary>
    /// Turn takes one axis at a time: a combined value such as 3 falls into its default arm, as Y
    /// does, and turns about the vertical.
    /// </summary>
    public enum RotationAxis
    {
        None = 0,
        X = 1,
        Y = 2,
        Z = 4,
    }

    public override CameraMode GetCameraMode() => currentCameraMode;

    public override void SetActive(bool active) => SceneObject.SetActive(active);

    public override void SetCameraMode(CameraMode mode)
    {
        // Ends a Return still in progress, which would otherwise keep pulling the camera to its
        // start pose after the new mode has placed it.
        StopRoutines();
        currentCameraMode = mode;
        kv_TouchHelper.Instance?.SetMobileCanvasVisible(mode == CameraMode.Spectator);
        if (mode == CameraMode.MatchFinish)
            TakeOverView();

        // A key that the map doesn't name leaves the camera where it is, and the look angles are
        // then taken from that pose.
        kv_RoomCameraPositions.SetRoomCameraToPosition(
            mode switch
            {
                CameraMode.Spectator => kv_RoomCameraPositions.SpectatorStart,
                CameraMode.MatchFinish => kv_RoomCameraPositions.MatchFinish,
                _ => kv_RoomCameraPositions.MatchStart,
            }
        );
        (rotationX, rotationY) = (Transform.Angles.Y, -Maths.DeltaAngle(0, Transform.Angles.X));
    }

    public override void ResetCamera()
    {
        // Read before the mode changes, because SetCameraMode may jump to the match-start place
        // and the blend has to begin where the viewer was.
        var (position, rotation) = (Transform.LocalPosition, Transform.LocalRotation);
        SetCameraMode(CameraMode.MapPreview);
        if (IsLive)
            StartRoutine(Return(position, rotation));
        else
            BlendToStart(position, rotation, 1);
    }

    public override void OnUpdate()
    {
        if (BlockSelfMovement)
            return;

        // Covers the cursor as well as the movement, so a click in the open menu or a key typed in
        // chat doesn't capture the pointer.
        if (currentCameraMode == CameraMode.Spectator && !kv_PauseMenuBase.IsMenuOpen && !kv_GameData.isChatting)
        {
            // Look comes before Fly so that the flight follows this frame's heading.
            Look();
            Fly();
            ControlCursor();
        }
        else if (currentCameraMode == CameraMode.MapPreview && autoRotation && rotationDirection != RotationAxis.None)
            Turn();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (startPosition, startRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        defaultFov = GetCamera()?.FieldOfView ?? 0;
        // Comes after the start pose is stored, since this call may already move the camera away
        // from it.
        SetCameraMode(CameraMode.MapPreview);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Makes this the camera through which overlays such as WorldText project their positions.
        kv_CameraIdentity.CurrentCamera = GetCamera();
    }

    private static void ControlCursor()
    {
        if (Input.Pressed(Key.MouseLeft) && !UiEvents.MouseIsOverInterface)
            kv_UtilityHelper.LockCursor(true);
        // Past the gate that closes actions while the pointer is free, or Jump could free it but never take it back.
        else if (kv_GameInput.GetInputManager("Jump", GameInputType.Down, overrideBlockers: true))
            kv_UtilityHelper.LockCursor(!Cursor.IsCaptured);
    }

    /// <summary>
    /// Puts the local player's objects and the kill camera away before this camera's object is
    /// switched on.
    /// </summary>
    private void TakeOverView()
    {
        kv_UIReferences.Instance?.blackScreen.FadeOut(FinishFade);
        kv_GameManager.Instance?.LocalPlayerReferences?.LocalPlayerObjects.SetActive(false);
        kv_KillCamBase.Instance?.SetActive(false);
        SetActive(true);
    }

    private void Turn()
    {
        // About the world's vertical, which keeps the horizon level for a camera that looks down.
        var axis = rotationDirection switch
        {
            RotationAxis.X => Transform.Right,
            RotationAxis.Z => Transform.Forward,
            _ => Vector3.Up,
        };
        Transform.RotateAround(Transform.Position, axis, rotationSpeed * Time.Delta);
    }

    private void Look()
    {
        var look =
            kv_UtilityHelper.isMobile && kv_TouchPad.Instance is { } pad
                ? pad.GetInput(cameraSensitivity * TouchSensitivity)
                : new(kv_GameInput.MouseX, kv_GameInput.MouseY);
        // With a sensitivity of 90, a mouse motion of 2 turns the view by 2 * 90 / 60 = 3 degrees.
        rotationX += look.X * cameraSensitivity * LookStep;
        rotationY = Maths.Clamp(rotationY + look.Y * cameraSensitivity * LookStep, -90, 90);
        // Built anew from the two angles, so roll stays at 0. Anything else that turns the camera
        // must also update the angles, or the next Look undoes it.
        Transform.LocalRotation = Quaternion.Euler(-rotationY, rotationX, 0);
    }

    private void Fly()
    {
        var move =
            kv_UtilityHelper.isMobile && kv_Joystick.Get("movement") is { } stick
                ? new(stick.Horizontal, stick.Vertical)
                : new Vector2(kv_GameInput.Horizontal, kv_GameInput.Vertical);
        // Shift wins when both keys are held. The default speed of 10 becomes 30 with Shift and
        // 2.5 with Control.
        float factor =
            Input.ShiftHeld ? fastMoveFactor
            : Input.ControlHeld ? slowMoveFactor
            : 1;
        float climb = (Input.Held(Key.Q) ? 1 : 0) - (Input.Held(Key.E) ? 1 : 0);

        var velocity = (Transform.Forward * move.Y + Transform.Right * move.X) * normalMoveSpeed * factor;
        // The climb follows the camera's own up axis, so it leans when the view is tilted, and the
        // speed factor doesn't touch it.
        Transform.Position += (velocity + Transform.Up * climb * climbSpeed) * Time.Delta;
    }

    private IEnumerator<Wait> Return(Vector3 position, Quaternion rotation)
    {
        for (float progress = 0; progress < 1; )
        {
            progress += ResetRate * Time.Delta;
            BlendToStart(position, rotation, progress);
            yield return Wait.Frame;
        }
    }

    private void BlendToStart(Vector3 position, Quaternion rotation, float progress)
    {
        Transform.SetLocalPose(
            Vector3.Mix(position, startPosition, progress),
            Quaternion.Mix(rotation, startRotation, progress)
        );
        // Starts from the current value on each call, unlike the pose, so it closes in faster:
        // from 60 towards 40, two calls at 0.5 give 50 and then 45.
        if (GetCamera() is { } camera)
            camera.FieldOfView = Maths.Lerp(camera.FieldOfView, defaultFov, progress);
    }
}
