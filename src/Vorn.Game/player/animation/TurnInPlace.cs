/*
 * Watch collects how far the root has turned while the player stands, and once the view has slowed
 * down it fires steps of a fixed angle. HoldModel turns the model the opposite way, so that the
 * body seems to stay put, and lets go of one step's angle when a step fires. Begin must run first,
 * because it supplies the root and the model's resting rotation. Each step moves a counter that
 * wraps at YAW_STEPS, and Follow replays the difference between two such counts.
 */
namespace Vorn;

/// <summary>Keeps a standing body's facing while the view turns, and catches up in steps. Peers follow the step count.</summary>
internal sealed class TurnInPlace(kv_PlayerAnimations body)
{
    public const int YAW_STEPS = 8;

    private const float ArmingSeconds = 0.12f;
    private const float MostPendingYaw = 720;
    private const float SpeedSmoothing = 0.2f;
    private const float ReturnSpeed = 360;
    private const float UnseenTurnSeconds = 0.5f;

    public bool pauseTIP;

    private Transform? root;
    private bool useTurnInPlace;
    private Quaternion initialLocalRot = Quaternion.Identity;
    private byte receivedStep;

    /// <summary>
    /// Yaw values are in degrees, with right positive. accumYaw is the turning not yet answered by
    /// a step, and pendingYaw is its value when the view last settled.
    /// </summary>
    private float lastYaw;
    private float accumYaw;
    private float pendingYaw;
    private float yawAtLastFire;
    private float smoothedAngSpeed;
    private float armAt;
    private float settleStartTime;
    private float refractoryUntil;
    /// <summary>
    /// The lowest value makes the last step look long past, so that no turn seems to be running at
    /// the start.
    /// </summary>
    private float lastTIPTrigger = float.MinValue;
    private bool wasIdle;
    private bool wasUnderSpeed;
    private bool firedFromPending;

    private float lastRootYaw;
    /// <summary>
    /// The model's yaw relative to its root: after the root turns 30 to the right, this is -30.
    /// </summary>
    private float modelYawOffset;
    private bool releasing;
    private float releaseStart;
    private float releaseTarget;
    private float releaseT;

    public byte turnStepIdx { get; private set; }

    private kv_PlayerAnimationSettings Settings => body.settings;

    private bool IsOn => useTurnInPlace && !pauseTIP;

    public void Begin(Transform playerRoot)
    {
        (root, initialLocalRot) = (playerRoot, body.Transform.LocalRotation);
        lastYaw = lastRootYaw = root.LocalAngles.Y;
        useTurnInPlace = kv_GameData.CoreSettings.useTurnInPlace;
    }

    /// <summary>Adds up the owner's turning, and steps once it has slowed down.</summary>
    public void Watch(float speed, bool fromFirstPerson)
    {
        if (!IsOn)
            return;

        // Read before the idle check, so that turning done while walking is used up and does not
        // count once the player stands.
        var turned = YawSince(ref lastYaw);
        if (!IsIdle(speed))
        {
            wasIdle = false;
            return;
        }
        if (!wasIdle)
            Arm();
        // Turning during this short wait is dropped, which keeps the end of a walk from causing a
        // step.
        if (Time.Now < armAt)
            return;

        accumYaw = Maths.Clamp(accumYaw + turned, -MostPendingYaw, MostPendingYaw);
        // Moves a fifth of the way to this frame's speed, so that a single jerky frame does not
        // decide.
        smoothedAngSpeed += (MathF.Abs(turned) / MathF.Max(Time.Delta, 0.0001f) - smoothedAngSpeed) * SpeedSmoothing;
        if (smoothedAngSpeed > Settings.maxAngularSpeedToTrigger)
        {
            // Clearing both flags makes the next slowdown take a new snapshot and start a new
            // settling time.
            wasUnderSpeed = firedFromPending = false;
            return;
        }
        if (!wasUnderSpeed)
            (wasUnderSpeed, settleStartTime, pendingYaw) = (true, Time.Now, accumYaw);
        if (Time.Now - settleStartTime >= Settings.settleSeconds && Time.Now >= refractoryUntil)
            StepIfDue(fromFirstPerson);
    }

    /// <summary>Turns the model against its root, so that it keeps its facing until a step releases it.</summary>
    public void HoldModel(float speed, bool fromFirstPerson)
    {
        if (!IsOn)
            return;

        var turned = YawSince(ref lastRootYaw);
        // In first person the time since the last step stands in for the animator's state.
        var isTurning = fromFirstPerson
            ? Time.Now - lastTIPTrigger < UnseenTurnSeconds
            : body.Animator.CurrentState().Name is BodyNames.TurnLeft or BodyNames.TurnRight;
        // While a step is running, the root's new turning is not subtracted, so the model goes
        // along with it.
        if (isTurning || releasing)
            Release();
        else if (IsIdle(speed))
            modelYawOffset = Maths.Clamp(modelYawOffset - turned, -Settings.maxHoldDegrees, Settings.maxHoldDegrees);
        else
            modelYawOffset = Maths.MoveTowards(modelYawOffset, 0, ReturnSpeed * Time.Delta);
        // The offset is applied before the resting rotation, never added to the current one, so
        // errors cannot build up.
        body.Transform.LocalRotation = Quaternion.Euler(0, modelYawOffset, 0) * initialLocalRot;
    }

    /// <summary>Takes the shorter way round to the owner's step count.</summary>
    public void Follow(byte step)
    {
        // The wrapped difference makes up for missed counts: from 7 to 1 is two steps to the
        // right.
        var steps = StepsBetween(receivedStep, step);
        for (var i = Math.Abs(steps); i > 0; i--)
            Step(right: steps > 0, animate: true);
        receivedStep = (byte)(step % YAW_STEPS);
    }

    /// <summary>Steps to the right, or to the left when below 0, from one step count to another. Half round goes right.</summary>
    public static int StepsBetween(byte from, byte to)
    {
        // Adding YAW_STEPS keeps the remainder from going negative. From 1 to 6 gives 5 ahead,
        // which is more than 4, so the result is 3 to the left.
        var ahead = (to % YAW_STEPS - from % YAW_STEPS + YAW_STEPS) % YAW_STEPS;
        return ahead <= YAW_STEPS / 2 ? ahead : ahead - YAW_STEPS;
    }

    public void SnapToRoot()
    {
        (modelYawOffset, releasing) = (0, false);
        body.Transform.LocalRotation = initialLocalRot;
        // A trigger still waiting would otherwise play a step after the model has been put back.
        body.Animator.ResetTrigger(BodyNames.TurnLeft);
        body.Animator.ResetTrigger(BodyNames.TurnRight);
    }

    private bool IsIdle(float speed) => speed <= Settings.idleSpeedThreshold && Time.Now >= Settings.idleGraceSeconds;

    private float YawSince(ref float last)
    {
        // Without a root, last stays as it is and the result is 0.
        var before = last;
        last = root?.LocalAngles.Y ?? last;
        return Maths.DeltaAngle(before, last);
    }

    private void Arm()
    {
        (wasIdle, armAt) = (true, Time.Now + ArmingSeconds);
        accumYaw = pendingYaw = yawAtLastFire = smoothedAngSpeed = 0;
        wasUnderSpeed = firedFromPending = false;
    }

    private void StepIfDue(bool fromFirstPerson)
    {
        // After a step only the turning since that step counts, until a fast turn clears the flag.
        // Before that, the snapshot is used if it is large enough, else the running total.
        var due =
            firedFromPending ? accumYaw - yawAtLastFire
            : MathF.Abs(pendingYaw) >= Settings.stepAngle ? pendingYaw
            : accumYaw;
        if (MathF.Abs(due) < Settings.stepAngle)
            return;

        // Reads firedFromPending before it is set below, so in first person the first step after
        // settling moves the count without a trigger.
        Step(due > 0, animate: firedFromPending || !fromFirstPerson);
        (pendingYaw, firedFromPending) = (0, true);
        // With a step of 55 and 130 collected, 75 remain and become the new baseline. Another 55
        // must then be turned, or a fast turn must settle again, before the next step.
        yawAtLastFire = accumYaw -= MathF.CopySign(Settings.stepAngle, due);
        refractoryUntil = Time.Now + Settings.refractorySeconds;
    }

    private void Step(bool right, bool animate)
    {
        if (animate)
            body.Animator.SetTrigger(right ? BodyNames.TurnRight : BodyNames.TurnLeft);
        ScheduleRelease();
        // Adding YAW_STEPS - 1 goes one back without leaving the byte's range: a left step from 0
        // gives 7.
        turnStepIdx = (byte)((turnStepIdx + (right ? 1 : YAW_STEPS - 1)) % YAW_STEPS);
        lastTIPTrigger = Time.Now;
    }

    /// <summary>
    /// The target is one step nearer to 0 and never beyond it: from -70 with a step of 55 it is
    /// -15, and from -40 it is 0.
    /// </summary>
    private void ScheduleRelease() =>
        (releasing, releaseT, releaseStart, releaseTarget) = (
            true,
            0,
            modelYawOffset,
            Maths.MoveTowards(modelYawOffset, 0, Settings.stepAngle)
        );

    private void Release()
    {
        if (!releasing)
            ScheduleRelease();
        releaseT += Time.Delta / MathF.Max(Settings.turnClipDuration, 0.01f);
        releasing = releaseT < 0.9999f;
        // Ends on the exact target, so that no remainder of the curve is left in the offset.
        modelYawOffset = releasing ? Maths.SmoothStep(releaseStart, releaseTarget, releaseT) : releaseTarget;
    }
}
