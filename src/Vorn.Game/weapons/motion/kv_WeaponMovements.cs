/*
 * Eases a pivot between its rest pose and a running or reloading pose, chosen anew each frame from
 * the state of the gun above it. OnCreated finds the gun and records the rest pose, which OnUpdate
 * and SetToOriginal rely on. HoldPositionFor suspends the easing for a time, and without a gun or
 * settings nothing moves.
 */
namespace Vorn;

/// <summary>Swings one weapon's model into its running pose while the player sprints.</summary>
public sealed class kv_WeaponMovements : kv_Behaviour
{
    /// <summary>The running pose's position.</summary>
    public Vector3 moveTo;

    /// <summary>The running pose's angles.</summary>
    public Vector3 rotateTo;
    public Vector3 moveToReload;
    public Vector3 rotateToReload;

    /// <summary>Whether it moves a new parent, which leaves its own object to the clips.</summary>
    public bool createUniquePivot = true;
    public kv_WeaponMovementSettings? settings;

    private kv_Gun? Gun;
    private Transform transformPivot;
    private Vector3 DefaultPos;
    private Quaternion DefaultRot;
    private float acceleration = 1;
    private bool defaultState = true;
    private bool holdingPos;

    public void HoldPositionFor(float duration)
    {
        holdingPos = true;
        // Drops the end of an earlier hold, which would cut this one short: a 2 second hold
        // renewed after 1.5 would otherwise end 0.5 seconds later.
        CancelCalls();
        CallAfter(duration, () => holdingPos = false);
    }

    public void SetToOriginal() => transformPivot.SetLocalPose(DefaultPos, DefaultRot);

    public override void OnUpdate()
    {
        if (holdingPos || Gun is null || settings is null)
            return;

        var seconds = Time.SmoothDelta;
        var isRunning =
            Gun is { isFiring: false, isAiming: false, controller: { VelocityMagnitude: > 1, isGrounded: true } }
            && Gun.controller.IsSprinting();
        // The first running frame restarts the build-up from 0, and later ones close a share of
        // the gap to 1. With a share of 0.1 it goes 0, 0.1, 0.19.
        acceleration =
            isRunning && defaultState ? 0 : Maths.Lerp(acceleration, 1, seconds * settings.accelerationMultiplier);
        // Set after acceleration has read the old value, or the start of a run would go unnoticed.
        defaultState = !isRunning;

        // A share of the remaining way, not a distance, so the pivot slows as it nears the pose.
        var step =
            seconds
            * (isRunning ? settings.InSpeed * settings.accelerationCurve.Evaluate(acceleration) : settings.OutSpeed);
        var (position, rotation) =
            !isRunning ? (DefaultPos, DefaultRot)
            : Gun.isReloading ? (moveToReload, Quaternion.Euler(rotateToReload))
            : (moveTo, Quaternion.Euler(rotateTo));
        transformPivot.SetLocalPose(
            Vector3.Mix(transformPivot.LocalPosition, position, step),
            Quaternion.Mix(transformPivot.LocalRotation, rotation, step * settings.rotationSpeedMultiplier)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Gun = GetInParents<kv_Gun>();
        // The rest pose is read from the pivot after this, because a new parent has local values
        // of its own.
        transformPivot = createUniquePivot ? Transform.CreateParent("Movement Pivot", true, true) : Transform;
        (DefaultPos, DefaultRot) = (transformPivot.LocalPosition, transformPivot.LocalRotation);
    }
}
