/*
 * Runs a climb as a small state machine around Status. OnPlayerTrigger notes the visitor and
 * either starts the climb or shows a prompt; StartClimb then takes control from the player and
 * sets him on the line. From there OnUpdate moves him in pulls and pauses until he jumps, or
 * reaches an end and StepOff glides him away. Both ways finish in Release, which gives control
 * back, while Abandon ends things for a climber who is dead or gone. All of them clean up through
 * OnOffLadder.
 */
namespace Vorn;

/// <summary>Takes over the local player, and moves it rung by rung along the line between two points.</summary>
public sealed class kv_Ladder : kv_Behaviour
{
    private const float CooldownAfterJump = 1.5f;
    private const float StickDeadZone = 0.1f;
    private const float MetresPerSpeedUnit = 2.5f;
    /// <summary>
    /// A share of the line, not metres: on a 4 m ladder it is the last 0.2 m.
    /// </summary>
    private const float ExitWithin = 0.05f;
    private const float ExitSeconds = 0.5f;

    public kv_LadderSettings settings;

    /// <summary>From the top of the line to where the climber steps off, in the ladder's axes.</summary>
    public Vector3 topExitOffset = new(0, 0, 0.5f);

    /// <summary>The same at the bottom.</summary>
    public Vector3 bottomExitOffset;

    /// <summary>The middle of the climber's capsule at the bottom.</summary>
    public Transform startExitPoint;

    /// <summary>The middle of the climber's capsule at the top.</summary>
    public Transform endExitPoint;

    public Signal onClimbStep = new();
    public Signal onExitLadder = new();
    public Signal onStartClimbing = new();

    /// <summary>
    /// Set on entering the volume and needed until control is given back; Release and Abandon clear
    /// it.
    /// </summary>
    private kv_PlayerReferences? player;
    private bool isPlayerInRange;
    /// <summary>
    /// Time of the last jump off. Negative infinity lets the ladder be used from the start, and
    /// stepping off at an end does not touch it, so that has no cooldown.
    /// </summary>
    private float LastTime = float.NegativeInfinity;
    /// <summary>
    /// Seconds spent in the current pull or pause; isPaused tells which of the two it is.
    /// </summary>
    private float climbTimer;
    private bool isPaused;

    public enum LadderStatus
    {
        None,
        Attaching,
        Climbing,
        Detaching,
    }

    public LadderStatus Status { get; set; }

    public bool Exiting { get; set; }

    public bool CanUse => Time.Now - LastTime > CooldownAfterJump;

    private Vector3 Line => endExitPoint.Position - startExitPoint.Position;

    private Vector3 Facing =>
        settings.facingDirection switch
        {
            kv_LadderSettings.FacingDirection.Backward => -Transform.Forward,
            kv_LadderSettings.FacingDirection.Left => -Transform.Right,
            kv_LadderSettings.FacingDirection.Right => Transform.Right,
            kv_LadderSettings.FacingDirection.Up => Transform.Up,
            kv_LadderSettings.FacingDirection.Down => -Transform.Up,
            _ => Transform.Forward,
        };

    public void OnPlayerTrigger(kv_PlayerReferences visitor, bool enter)
    {
        // Climbing can carry the player out of the volume, so an exit reported during a climb must
        // not end it.
        if (!CanUse || Status != LadderStatus.None)
            return;

        var isAutomatic = settings.activeMode == kv_LadderSettings.ActiveMode.Auto;
        if (!enter)
        {
            // The prompt goes when he walks away.
            if (!isAutomatic && isPlayerInRange)
                OnOffLadder(resetPlayer: false);
            return;
        }

        (player, isPlayerInRange) = (visitor, true);
        if (isAutomatic)
            StartClimb();
        else
            Prompt("Interact", kv_GameTexts.ClimbLadder, StartClimb);
    }

    public void StartClimb()
    {
        if (!player.Exists())
        {
            Log.Warning("Player reference is null. Cannot start climbing.", this);
            Abandon();
            return;
        }

        // Before the match starts and after it ends, the player is not the ladder's to set free.
        var controller = player.firstPersonController;
        if (!controller.IsControlable)
            return;

        (isPlayerInRange, Status, climbTimer, isPaused) = (false, LadderStatus.Climbing, 0, false);
        // From here the ladder alone moves the player: he stays in the Climbing state and out of
        // control until OnOffLadder resets him.
        controller.Stop();
        (controller.State, controller.IsControlable) = (PlayerState.Climbing, false);
        Attach(player);
        if (settings.hideWeapons)
            player.gunManager.BlockAllWeapons();

        Prompt("Jump", kv_GameTexts.JumpOffLadder, JumpOut);
        // The touch button is a second way to jump, beside the key and the prompt. OnOffLadder and
        // OnDisabled both take the handler off again.
        kv_TouchHelper.OnJump += JumpOut;
        onStartClimbing.Invoke();
    }

    public void JumpOut()
    {
        // Key, prompt and touch button may all call this for one jump; after the first, Status is
        // None and the rest do nothing.
        if (Status != LadderStatus.Climbing)
            return;

        (LastTime, Exiting) = (Time.Now, false);
        if (player.Exists())
        {
            // The push has to come before Release, which forgets the player. It points away from
            // where he faces, levelled, plus a lift.
            var push =
                -player.Transform.Forward.Flat * settings.jumpBackDistance + Vector3.Up * settings.jumpUpDistance;
            player.firstPersonController.AddForce(push, fallDamageInmune: false);
        }
        Release();
    }

    public override void OnUpdate()
    {
        // While he steps off, neither condition holds, so the StepOff routine has the player to
        // itself.
        if (!isPlayerInRange && Status != LadderStatus.Climbing)
            return;

        if (!IsAlive(player))
            Abandon();
        else if (isPlayerInRange)
            OfferClimb();
        else if (kv_GameInput.Jump(GameInputType.Down))
            JumpOut();
        else
            Climb(player);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // A disabled ladder must not keep answering the touch button through this shared event.
        kv_TouchHelper.OnJump -= JumpOut;
    }

    private static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] kv_PlayerReferences? climber) =>
        climber.Exists() && !climber.IsDeath();

    /// <summary>
    /// The end points mark the middle of the capsule, so positions on the line are compared with
    /// this and not with the player's own origin.
    /// </summary>
    private static Vector3 CentreOf(kv_PlayerReferences climber) =>
        climber.Transform.TransformPoint(climber.characterController.Center);

    private static void Prompt(string action, string text, Action onClick) =>
        kv_InputInteractionIndicator.ShowIndication(kv_Input.GetButtonName(action), text, onClick);

    /// <summary>0 at the bottom of the line and 1 at its top.</summary>
    private float ProgressOf(kv_PlayerReferences climber) =>
        Vector3.Dot(CentreOf(climber) - startExitPoint.Position, Line) / Line.LengthSquared();

    private void OfferClimb()
    {
        // In the other modes the climb starts by itself or through the prompt's action.
        if (
            settings.activeMode == kv_LadderSettings.ActiveMode.Input
            && CanUse
            && kv_GameInput.Interact(GameInputType.Down)
        )
            StartClimb();
    }

    private void Attach(kv_PlayerReferences climber)
    {
        // Turns metres into a share of the line: an offset of 0.4 on a 4 m ladder gives 0.1, so he
        // starts between 0.1 and 0.9 of the way up. The offset must not exceed half the length, or
        // the limits cross.
        var margin = settings.exitPointOffset / Line.Length();
        var hold = startExitPoint.Position + Line * Maths.Clamp(ProgressOf(climber), margin, 1 - margin);
        climber.characterController.Move(hold - CentreOf(climber));

        var look = climber.firstPersonController.GetMouseLook();
        // Facing is applied first, because the clamp is centred on the angle that the turn yields.
        look.SetActiveHorizontalClamp(true, look.SetCharacterForward(Facing).Y, settings.viewAngleRange);
    }

    private void Climb(kv_PlayerReferences climber)
    {
        var input = kv_UtilityHelper.isMobile ? kv_VornMobileControl.GetMovementAxis().Y : kv_GameInput.Vertical;
        var isPushing = MathF.Abs(input) > StickDeadZone;
        // Letting go restarts the rhythm, so the next push begins with a full pull.
        if (!isPushing)
            (climbTimer, isPaused) = (0, false);

        var seconds = isPushing ? AdvanceRhythm(climber) : 0;
        climber.characterController.Move(Line.Normalized * input * settings.climbSpeed * MetresPerSpeedUnit * seconds);

        // Projects the capsule's middle on the line: 1 m up a 4 m ladder is 1 * 4 / 16 = 0.25. The
        // result is not clamped, so overshooting an end still counts as reaching it.
        var progress = ProgressOf(climber);
        // The direction counts as well as the place, so someone resting near an end, or climbing
        // away from it, stays on.
        if (isPushing && input > 0 && progress >= 1 - ExitWithin)
            StartRoutine(StepOff(climber, endExitPoint.Position + Transform.TransformDirection(topExitOffset)));
        else if (isPushing && input < 0 && progress <= ExitWithin)
            StartRoutine(StepOff(climber, startExitPoint.Position + Transform.TransformDirection(bottomExitOffset)));
    }

    /// <summary>Answers how much of this frame was spent pulling, so that the pace is the same at any frame rate.</summary>
    private float AdvanceRhythm(kv_PlayerReferences climber)
    {
        var phase = isPaused ? settings.pauseDuration : settings.climbInterval;
        climbTimer += Time.Delta;
        if (climbTimer < phase)
            return isPaused ? 0 : Time.Delta;

        // Carries the overrun into the next phase. With a 0.5 s pull, 0.49 s done and a 0.02 s
        // frame, 0.01 s is carried and 0.01 s is answered as pulled. Min keeps the answer from
        // going negative if the phase is shortened midway.
        climbTimer = MathF.Min(climbTimer - phase, Time.Delta);
        isPaused = !isPaused;
        // A pause has just ended, so what is left over is already pulling time.
        if (!isPaused)
            return climbTimer;

        // Reached at the end of each pull, which makes one step and one sound per rung; the sound
        // goes by the ladder's own tag.
        onClimbStep.Invoke();
        climber.firstPersonController.GetFootStep()?.PlayStepForTag(SceneObject.Tag, false);
        return Time.Delta - climbTimer;
    }

    private IEnumerator<Wait> StepOff(kv_PlayerReferences climber, Vector3 centre)
    {
        // Removes the prompt and the jump handler but keeps the player, whom Release still has to
        // set free.
        OnOffLadder(resetPlayer: false);
        Status = LadderStatus.Detaching;
        var start = climber.Transform.Position;
        // The wanted place is for the capsule's middle, so the same shift is applied to the
        // player's origin.
        var target = start + centre - CentreOf(climber);
        for (var elapsed = 0f; elapsed < ExitSeconds; )
        {
            yield return Wait.Frame;
            // He may die or leave during any of these frames.
            if (!IsAlive(climber))
            {
                Abandon();
                yield break;
            }

            elapsed += Time.Delta;
            climber.Transform.Position = Vector3.Mix(start, target, elapsed / ExitSeconds);
        }
        Release();
    }

    private void Release()
    {
        // The player is free and the ladder open again before listeners hear of the exit.
        OnOffLadder(resetPlayer: true);
        Status = LadderStatus.None;
        onExitLadder.Invoke();
    }

    private void Abandon()
    {
        // Leaves the player's state, control and weapons as they are, and only forgets him.
        OnOffLadder(resetPlayer: false);
        (Status, player) = (LadderStatus.None, null);
    }

    /// <summary>
    /// With resetPlayer it undoes what StartClimb and Attach did to the player and forgets him;
    /// without, it just clears the prompt, the range flag and the touch handler. Calling it twice
    /// does no harm.
    /// </summary>
    private void OnOffLadder(bool resetPlayer)
    {
        if (resetPlayer && player.Exists())
        {
            var controller = player.firstPersonController;
            (controller.IsControlable, controller.State) = (true, PlayerState.Idle);
            controller.GetMouseLook().SetActiveHorizontalClamp(false);
            if (settings.hideWeapons)
                player.gunManager.ReleaseWeapons(false);
            player = null;
        }

        isPlayerInRange = false;
        kv_InputInteractionIndicator.SetActive(false);
        kv_TouchHelper.OnJump -= JumpOut;
    }
}
