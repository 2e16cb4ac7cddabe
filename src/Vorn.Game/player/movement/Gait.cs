/*
 * Turns the keys or the touch stick into a movement vector, a state and a smoothed speed. The
 * controller calls Update once a frame before it reads the jump and crouch keys, so those can
 * still replace the state chosen here. Locomotion reads Input in its physics steps, while the
 * speed goes out through player.Speed, which takes off the weapon's weight.
 */
namespace Vorn;

/// <summary>Reads the movement input, and chooses between standing, sneaking, walking and running.</summary>
internal sealed class Gait(kv_FirstPersonController player)
{
    /// <summary>Lets a full push of the touch stick exceed 1, which means running.</summary>
    private const float TouchReach = 1.25f;
    private const float TouchStealthFrom = 0.05f;
    private const float TouchStealthTo = 0.15f;
    private const float MovingFrom = 0.1f;
    private const float SpeedResponse = 8;
    private const float RunFovDegreesPerSecond = 30;

    private float desiredSpeed = 4;
    private bool isSprintActive;

    public bool HoldToSprint { get; set; } = true;

    public bool IsAiming { get; set; }

    /// <summary>X to the right and Y forward, at most 1 long.</summary>
    public Vector2 Input { get; private set; }

    /// <summary>Degrees by which running widens the view just now.</summary>
    public float RunFov { get; private set; }

    /// <summary>
    /// Asks the capsule itself, so in the air the speed eases back to WalkSpeed and the widened
    /// view closes.
    /// </summary>
    private bool IsRunningOnGround => player.IsSprinting() && player.Motor.IsGrounded;

    /// <summary>
    /// Needs real forward motion, which rules out running backwards, straight sideways or into a
    /// wall.
    /// </summary>
    private bool CanRun => player.Stamina.AllowsRunning && player.GetLocalVelocity().Z > MovingFrom;

    public void Stop() => Input = Vector2.Zero;

    public void Update()
    {
        var axes = ReadAxes();
        Input = axes.ClampLength(1);
        // Takes the raw axes, because Input is cut to a length of 1 and would hide the touch push
        // above 1 that means running.
        if (player.IsControlable)
            player.State = ChooseState(axes);

        // Closes a share of the gap each frame: at 0.02 s a frame that is 8 * 0.02, or 16%.
        desiredSpeed = Maths.Lerp(desiredSpeed, ChooseSpeed(), SpeedResponse * Time.Delta);
        player.Speed = player.State == PlayerState.Sliding ? player.Stance.SlideSpeed : desiredSpeed;

        var widening = player.RunFovEffect && IsRunningOnGround ? player.runFOVAmount : 0;
        RunFov = Maths.MoveTowards(RunFov, widening, RunFovDegreesPerSecond * Time.Delta);
    }

    private Vector2 ReadAxes()
    {
        if (!player.IsControlable)
            return Vector2.Zero;
        // Keeps a slide going forward with no key held.
        if (player.State == PlayerState.Sliding)
            return Vector2.UnitY;
        if (!kv_GameInput.IsCursorLocked || kv_GameData.isChatting)
            return Vector2.Zero;

        return kv_UtilityHelper.isMobile
            ? kv_VornMobileControl.GetMovementAxis() * new Vector2(1, TouchReach)
            : new Vector2(kv_GameInput.Horizontal, kv_GameInput.Vertical);
    }

    private PlayerState ChooseState(Vector2 axes)
    {
        var state = player.State;
        // Without a push the key is not read, so in toggle mode a press while standing still
        // changes nothing.
        if (!kv_UtilityHelper.isMobile && axes != Vector2.Zero)
            ReadSprintKey();

        // The other states belong to Stance, Jumps, Footing or the controller, which end them
        // themselves.
        if (state is not (PlayerState.Idle or PlayerState.Walking or PlayerState.Running or PlayerState.Stealth))
            return state;
        if (axes == Vector2.Zero)
            return player.Motor.IsGrounded ? PlayerState.Idle : state;
        if (player.VelocityMagnitude <= 0)
            return PlayerState.Idle;
        return kv_UtilityHelper.isMobile ? StateByStick(axes.Y) : StateByKeys();
    }

    private void ReadSprintKey()
    {
        if (HoldToSprint)
            isSprintActive = kv_GameInput.Run(GameInputType.Hold);
        else if (kv_GameInput.Run(GameInputType.Down))
            isSprintActive = !isSprintActive;
    }

    /// <summary>
    /// With the reach of 1.25, a forward reading of 0.9 becomes 1.125 and runs, 0.5 becomes 0.625
    /// and walks, and 0.1 becomes 0.125 and sneaks. A push that may not run falls through to
    /// walking.
    /// </summary>
    private PlayerState StateByStick(float push) =>
        push switch
        {
            > 1 when CanRun => PlayerState.Running,
            > TouchStealthFrom and <= TouchStealthTo when player.canStealthMode => PlayerState.Stealth,
            _ => PlayerState.Walking,
        };

    private PlayerState StateByKeys()
    {
        if (isSprintActive && CanRun)
        {
            return player.runToAimBehave switch
            {
                PlayerRunToAimBehave.StopRunning => IsAiming ? PlayerState.Walking : PlayerState.Running,
                PlayerRunToAimBehave.AimWhileRunning => PlayerState.Running,
                _ => player.State,
            };
        }

        var sneaks = player.canStealthMode && kv_GameInput.Stealth(GameInputType.Hold);
        return sneaks && player.VelocityMagnitude > MovingFrom ? PlayerState.Stealth : PlayerState.Walking;
    }

    /// <summary>
    /// A 0 still comes out of the Speed setter as its floor of 1.75, with which Glide steers at
    /// 1.75 * 0.8 * 5 = 7 m/s by default.
    /// </summary>
    private float ChooseSpeed() =>
        player.State switch
        {
            _ when !player.IsControlable => 0,
            PlayerState.Dropping or PlayerState.Gliding => 0,
            PlayerState.Crouching => player.crouchSpeed,
            PlayerState.Sliding => player.runSpeed + 1,
            PlayerState.Stealth => player.stealthSpeed,
            _ => IsRunningOnGround ? player.runSpeed : player.WalkSpeed,
        };
}
