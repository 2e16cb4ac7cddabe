/*
 * Decides whether a press becomes a jump, and carries out the first and second jump of a flight.
 * Request and JumpIfQueued check IsAllowed, then Jump updates stamina, stance and footing before
 * Locomotion.Leap moves the capsule. Footing calls End on landing and then JumpIfQueued, in that
 * order, since End makes a new first jump possible.
 */
namespace Vorn;

/// <summary>Jumping: when it is allowed, the second jump in the air, and presses that come a little early.</summary>
internal sealed class Jumps(kv_FirstPersonController player)
{
    private float defaultStepOffset;
    private float lastJumpTime;
    private float queuedUntil = float.NegativeInfinity;
    private bool isDoubleJump;

    public bool IsJumping { get; private set; }

    /// <summary>
    /// Once in the Jumping state only the second jump is left, so the ground and the coyote time no
    /// longer matter.
    /// </summary>
    private bool IsAllowed =>
        player.State is not (PlayerState.Crouching or PlayerState.Climbing)
        && !isDoubleJump
        && Time.Now - lastJumpTime > player.JumpMinRate
        && player.HasStaminaFor(player.staminaJumpDrain)
        && (player.State == PlayerState.Jumping ? player.canDoubleJump : player.Footing.CanPushOff)
        && !(player.State == PlayerState.Sliding && player.IsHeadHampered());

    public void Init() => (defaultStepOffset, lastJumpTime) = (player.Motor.StepOffset, Time.Now);

    /// <summary>A press of the key or the touch button.</summary>
    public void Request()
    {
        // A press refused on the ground is dropped; only one in the air waits for the landing.
        if (IsAllowed)
            Jump();
        else if (!player.isGrounded)
            queuedUntil = Time.Now + player.jumpBuffer;
    }

    public void JumpIfQueued()
    {
        if (queuedUntil >= Time.Now && IsAllowed)
            Jump();
    }

    public void Jump()
    {
        // Has to be read before State becomes Jumping below, or a first jump would pass for a
        // second.
        var isSecond = player.State == PlayerState.Jumping;
        // Repeats part of IsAllowed because DoJump comes here directly.
        if (isDoubleJump || (isSecond && !player.canDoubleJump))
            return;

        player.Stamina.Spend(player.staminaJumpDrain);
        player.Stance.Cancel();
        player.Footing.TakeOff();
        player.State = PlayerState.Jumping;
        // Keeps the capsule from climbing steps in flight, until End restores the offset.
        player.Motor.StepOffset = 0;
        (IsJumping, isDoubleJump) = (true, isSecond);
        (lastJumpTime, queuedUntil) = (Time.Now, float.NegativeInfinity);

        if (isSecond)
            JumpAgain();
        else
            LeaveGround();
    }

    public void End()
    {
        IsJumping = isDoubleJump = false;
        player.Motor.StepOffset = defaultStepOffset;
    }

    private void LeaveGround()
    {
        player.Locomotion.Leap(kv_Hook.ApplyFilters("LocalJumpForce", player.jumpSpeed), player.jumpMomentumBooster);
        player.PlayPlayerAudio("jump");
    }

    private void JumpAgain()
    {
        // Makes the current height the new peak: after a first peak at 10 m and a second jump at 6
        // m, the fall counts from what the second jump reaches.
        if (player.doubleJumpResetFall)
            player.Footing.ForgetPeak();
        player.Locomotion.Leap(player.doubleJumpSpeed, player.doubleJumpBoost);
        player.PlayPlayerAudio("double-jump");
        player.References.playerAnimations.CustomCommand(PlayerAnimationCommands.PlayDoubleJump, "", true);
        kv_EventHandler.Player.onLocalDoubleJump?.Invoke();
    }
}
