/*
 * Drives the gun's pose, spread and zoom from its aiming and reloading state. CaptureRestPose must
 * run first, since Aim returns to the pose and spread stored there. Aim then does one frame's
 * step, moving through a spring if one is available and by plain interpolation otherwise. Changes
 * of aim are announced once each, with lastAimState remembering what was last told.
 */
namespace Vorn;

/// <summary>Moves a gun between its rest pose and its aim pose, and zooms the view with it.</summary>
internal sealed class GunSights(kv_Gun gun)
{
    private const int BaseZoomLayer = -1;
    private const float AimSoundVolume = 0.33f;

    private kv_SpringTransform? aimSpring;
    private Vector3 defaultRotation;
    private Vector2 defaultSpreadRange;
    private bool lastAimState;

    public Vector3 DefaultPos { get; private set; }

    /// <summary>Only once: later the gun may be anywhere between its poses.</summary>
    public void CaptureRestPose()
    {
        DefaultPos = gun.Transform.LocalPosition;
        defaultRotation = gun.Transform.LocalAngles;
        defaultSpreadRange = gun.spreadMinMax;
        aimSpring = kv_GlobalReferences.I?.aimSpring?.InitAndGetInstance(gun.Transform);
        aimSpring?.RotationSpring.UseDeltaAngle(true);
    }

    public void Aim()
    {
        var player = gun.PlayerReferences;
        // Reloading lowers the gun and undoes the zoom, but the aim is not announced as ended,
        // because that follows isAiming alone.
        var isRaised = gun.isAiming && !gun.isReloading;
        if (isRaised)
        {
            player.weaponSway.UseAimSettings();
            // Scaling starts from the stored range, so repeated frames do not compound: (1, 3)
            // with a multiplier of 0.5 stays (0.5, 1.5).
            gun.spreadMinMax = defaultSpreadRange * gun.spreadAimMultiplier;
            MoveTowards(gun.AimPosition, gun.aimRotation);
        }
        else
        {
            player.weaponSway.ResetSettings();
            gun.spreadMinMax = defaultSpreadRange;
            MoveTowards(DefaultPos, defaultRotation);
        }

        if (!gun.BlockAimFoV)
            player.cameraMotion.AddCameraFOV(BaseZoomLayer, isRaised ? gun.Zoom : player.DefaultCameraFOV, false);
        if (gun.isAiming != lastAimState)
        {
            Announce(gun.isAiming);
            gun.PlayClip(gun.aimSound, gun.isAiming ? 1 : 0.97f, AimSoundVolume);
            if (gun.isAiming)
                player.cameraMotion.PlayCurveShake("fast-shake-2", 0.3f, 10, 0.1f);
        }
        aimSpring?.Update();
    }

    /// <summary>
    /// Jumps straight to the aim pose. The springs' current values are set as well, or their next
    /// update would start from the old pose.
    /// </summary>
    public void SetToAim()
    {
        gun.Transform.SetLocalPose(gun.AimPosition, Quaternion.Euler(gun.aimRotation));
        aimSpring?.PositionSpring.Current = gun.AimPosition;
        aimSpring?.RotationCurrent = gun.aimRotation;
    }

    /// <summary>Ends the aim of a gun that vanishes while raised, which would otherwise leave the player slowed.</summary>
    public void Lower()
    {
        if (lastAimState && !gun.SceneObject.IsBeingDestroyed)
            Announce(false);
        // Cleared even when the gun is being destroyed and no event is sent.
        lastAimState = false;
    }

    private void Announce(bool isAiming)
    {
        lastAimState = isAiming;
        kv_EventHandler.DispatchLocalAimEvent(isAiming);
        kv_CrosshairBase.Instance?.OnAim(isAiming);

        var stiffening = isAiming ? 2 : 1;
        aimSpring?.PositionSpring.SetMultipliers(stiffening, stiffening);
        aimSpring?.RotationSpring.SetMultipliers(stiffening, stiffening);
    }

    private void MoveTowards(Vector3 position, Vector3 angles)
    {
        if (aimSpring is not null)
        {
            // This sets targets only; the movement comes from the spring's update at the end of
            // Aim.
            aimSpring.SetPositionTarget(position).SetRotationTarget(angles);
            return;
        }

        // At speed 8 and a frame of 0.02 seconds the step is 0.16: smoothing covers 16% of the
        // remaining gap, while MoveTowards covers a fixed 0.16 units. The rotation is blended by
        // that fraction either way.
        var (pose, step) = (gun.Transform, gun.AimSpeed * Time.Delta);
        pose.SetLocalPose(
            gun.useSmooth
                ? Vector3.Mix(pose.LocalPosition, position, step)
                : Vector3.MoveTowards(pose.LocalPosition, position, step),
            Quaternion.Mix(pose.LocalRotation, Quaternion.Euler(angles), step)
        );
    }
}
