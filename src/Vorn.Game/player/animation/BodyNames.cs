/*
 * Holds the names by which code and animator graph must agree, along with the few state changes
 * that code plays directly. kv_PlayerAnimations sends the parameters each update and calls
 * PlayStateChange when the body state differs from the last one. A name changed here must change
 * in the graph too.
 */
namespace Vorn;

/// <summary>The layers, parameters and states that a body's animator graph must have.</summary>
public static class BodyNames
{
    public const int BaseLayer = 0;
    public const int UpperLayer = 1;
    public const int HitLayer = 2;

    /// <summary>
    /// These two are constants because TurnInPlace matches the current state's name against them in
    /// a pattern; they also serve as trigger names.
    /// </summary>
    public const string TurnLeft = "TurnLeft";
    public const string TurnRight = "TurnRight";

    public static readonly MotionName BodyState = "BodyState";
    public static readonly MotionName Vertical = "Vertical";
    public static readonly MotionName Horizontal = "Horizontal";
    public static readonly MotionName Speed = "Speed";
    public static readonly MotionName IsGround = "isGround";
    public static readonly MotionName UpperState = "UpperState";
    public static readonly MotionName GunType = "GunType";
    public static readonly MotionName HitType = "HitType";
    public static readonly MotionName Hit = "Hit";
    public static readonly MotionName Flashed = "Flashed";
    public static readonly MotionName ReloadSpeed = "ReloadSpeed";

    private const float SlideEndFade = 0.2f;
    private const float GlideFade = 0.33f;
    private const float DoubleJumpFade = 0.14f;

    /// <summary>Firing while aiming shows as firing.</summary>
    public static int UpperStateOf(PlayerFPState state) =>
        (int)(state == PlayerFPState.FireAiming ? PlayerFPState.Firing : state);

    public static string RandomHitState() => Rng.Range(0, 2) == 0 ? "Right Hit" : "Left Hit";

    public static void PlayDoubleJump(Animator animator) =>
        animator.CrossFade("Double Jump", DoubleJumpFade, BaseLayer);

    /// <summary>Plays the states that no transition of the graph leads to.</summary>
    public static void PlayStateChange(Animator animator, PlayerState from, PlayerState to)
    {
        // The checks are not exclusive. Going from Sliding to Gliding starts the fade to Move,
        // empties the upper layer and then starts the glide fade, in that order.
        if (from == PlayerState.Sliding)
            animator.CrossFade("Move", SlideEndFade, BaseLayer);
        if (to == PlayerState.Sliding)
            animator.Play("Slide", BaseLayer, start: 0);
        // Replaces whatever weapon pose the upper layer was playing.
        if (to is PlayerState.Dropping or PlayerState.Gliding)
            animator.Play("EmptyUpper", UpperLayer, start: 0);
        if (to == PlayerState.Gliding)
            animator.CrossFade("gliding-1", GlideFade, BaseLayer);
    }
}
