/*
 * Drives the visible legs, and the shadow body if there is one, from the state of the player's
 * controller. SetupLegs prepares the template; at run time OnCreated hides the legs of other
 * clients' players, and Start makes the shadow where the settings ask for it. Each update reads
 * the controller, decides on a turning step, sends the same values to both animators and lastly
 * remembers the state for the next comparison. Events add weapon changes, shots, reloads and
 * double jumps.
 */
namespace Vorn;

/// <summary>
/// The legs that a player sees on looking down: a body whose upper half is collapsed. It sits on the parent of that
/// body, beside which it makes the shadow body.
/// </summary>
public sealed class kv_PlayerLegs : kv_Behaviour
{
    internal const string UpperBones = "UpperBones";

    private const float StandingSpeed = 0.1f;
    private const float StandingSeconds = 0.12f;
    private const float SetBack = 0.3f;
    private const float LeanBack = 4;

    public Animator? Animator;

    /// <summary>How fast the blend follows the speed, in metres a second each second.</summary>
    public float blendSmoothness = 5;

    private readonly IdleTurns turns = new();
    private ShadowBody? shadow;
    /// <summary>
    /// The state at the end of the previous update. The enter and exit tests compare with it, so
    /// they hold true just between ReadController and the last line of OnUpdate.
    /// </summary>
    private PlayerState lastBodyState;
    private float vertical;
    private float horizontal;
    private float movementSpeed;
    private float lastYRotation;
    /// <summary>
    /// Holds the moment of the last movement, not a length of time.
    /// </summary>
    private float timeSinceLastMove;

    public PlayerState BodyState { get; set; }

    public PlayerFPState FPState { get; set; }

    public bool IsGrounded { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 LocalVelocity { get; set; }

    public float VelocityMagnitude { get; set; }

    /// <summary>The weapon in the shadow's hands.</summary>
    public kv_NetworkGun? CurrentGun { get; set; }

    /// <summary>
    /// Looked up once and kept; while nothing is found, the search is repeated at the next use.
    /// </summary>
    public kv_PlayerReferences? PlayerReferences => field ??= GetInParents<kv_PlayerReferences>();

    /// <summary>
    /// A body without a player above it counts as the owner's.
    /// </summary>
    private bool IsOwners => PlayerReferences?.IsLocal() != false;

    /// <param name="localVerification">Keeps the legs of another client's player hidden.</param>
    public void SetActive(bool active, bool localVerification = true) =>
        SceneObject.SetActive(active && (!localVerification || IsOwners));

    public bool OnEnterPlayerState(PlayerState state) => state == BodyState && state != lastBodyState;

    public bool OnExitPlayerState(PlayerState state) => state == lastBodyState && state != BodyState;

    /// <summary>Turns a whole body into legs. Content calls it once, on the template.</summary>
    public void SetupLegs()
    {
        if (Animator is null)
            Log.Warning("The animator for the player legs has not been assigned and can't be found.", this);
        else if (Animator.GetBone(HumanBone.Spine) is not { } spine)
            Log.Warning("The upper chest bone has not been assigned and can't be found.", this);
        else
        {
            CollapseAbove(spine);
            var body = Animator.Transform;
            // These shifts are relative, so a second run would push the body back and tilt it
            // again, although CollapseAbove would leave the bones alone.
            body.Position -= body.Forward * SetBack;
            body.LocalAngles -= Vector3.UnitX * LeanBack;
            foreach (var part in body.GetAllInChildren<Component>(includeInactive: true))
                Strip(part);
        }
    }

    public override void OnUpdate()
    {
        if (Animator is null || PlayerReferences is not { } player)
            return;

        ReadController(player);
        // Worked out once and handed to both bodies: asking again in the same frame would find no
        // turn left.
        int step = IdleStep(player.Transform.LocalAngles.Y);
        Animate(Animator, step);
        if (shadow?.Animator is { } shadowAnimator)
        {
            Animate(shadowAnimator, step);
            shadowAnimator.SetInteger(BodyNames.UpperState, BodyNames.UpperStateOf(FPState));
        }

        // Undoes any tilt of the legs from the drop. It must run before lastBodyState is
        // overwritten, or the exit would not be seen.
        if (OnExitPlayerState(PlayerState.Dropping))
            Transform.LocalRotation = Quaternion.Identity;
        lastBodyState = BodyState;
    }

    protected override void OnCreated()
    {
        if (!IsOwners)
        {
            SceneObject.SetActive(false);
            return;
        }

        base.OnCreated();
        // Without this, the first update would take the player's starting direction for a turn.
        lastYRotation = PlayerReferences?.Transform.LocalAngles.Y ?? 0;
    }

    /// <summary>Makes the copy of the body that is drawn only into shadows, with the weapon now in hand.</summary>
    public void SetupShadow()
    {
        if (Animator is null || shadow is not null)
            return;

        shadow = new(this, Animator);
        // Comes after the shadow is assigned, since ChangeWeaponNew does nothing without one.
        if (PlayerReferences is { } player)
            ChangeWeaponNew(player.gunManager.GetCurrentGunID);
    }

    /// <summary>Puts the weapon with this gun id in the shadow's hands, and no other.</summary>
    public void ChangeWeaponNew(int gunID)
    {
        if (shadow is not null)
            CurrentGun = shadow.Hold(gunID);
    }

    protected override void Start()
    {
        if (IsOwners && kv_FPLegsSettings.Instance is { drawFPShadow: true })
            SetupShadow();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // These events outlive the legs, so OnDisabled has to take off each handler added here.
        kv_EventHandler.onChangeWeapon += OnChangeWeapon;
        kv_EventHandler.onLocalPlayerFire += OnLocalFire;
        kv_AnimatorReloadEvent.OnTPReload += OnTPReload;
        PlayerReferences?.playerAnimations.OnCustomCommand += OnAnimationCustomCommand;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_EventHandler.onChangeWeapon -= OnChangeWeapon;
        kv_EventHandler.onLocalPlayerFire -= OnLocalFire;
        kv_AnimatorReloadEvent.OnTPReload -= OnTPReload;
        PlayerReferences?.playerAnimations.OnCustomCommand -= OnAnimationCustomCommand;
    }

    private static void CollapseAbove(Transform spine)
    {
        // The bones are already collapsed.
        if (spine.Find(UpperBones) is not null)
            return;

        // Listed before UpperBones is added, so that the new bone is not made its own child.
        Transform[] bones = [.. spine.Children];
        var upper = spine.SceneObject.AddChild(UpperBones).Transform;
        foreach (var bone in bones)
            bone.SetParent(upper, keepWorldPose: false);
        // Shrinks everything above the spine to a point. The bones keep their local poses, which
        // lets ShadowBody restore them.
        upper.LocalScale = Vector3.Zero;
    }

    private static void Strip(Component part)
    {
        // Components from other assemblies stay unless they are physics parts; of the game's own
        // scripts, just the legs and the weapons survive.
        bool isGameScript = part.GetType().Assembly == typeof(kv_PlayerLegs).Assembly;
        if (part is Renderer renderer)
            renderer.Shadows = ShadowCasting.Off;
        else if (
            part is RagdollJoint or RigidBody or Collider
            || (isGameScript && part is not (kv_PlayerLegs or kv_NetworkGun or kv_RemoteWeapons))
        )
            part.RemoveNow();
    }

    private void ReadController(kv_PlayerReferences player)
    {
        var controller = player.firstPersonController;
        (BodyState, IsGrounded, Velocity) = (controller.State, controller.isGrounded, controller.Velocity);
        // With no gun in hand, the last state is kept.
        FPState = player.gunManager.CurrentGun?.FPState ?? FPState;
        LocalVelocity = player.Transform.InverseTransformDirection(Velocity);
        VelocityMagnitude = Velocity.Length();

        // The largest change in one frame: at 5 and a 0.02 s frame it is 0.1 m/s, so going from 0
        // to 4 m/s takes 0.8 s.
        float step = Time.Delta * blendSmoothness;
        vertical = Maths.MoveTowards(vertical, LocalVelocity.Z, step);
        horizontal = Maths.MoveTowards(horizontal, LocalVelocity.X, step);
        movementSpeed = Maths.MoveTowards(movementSpeed, VelocityMagnitude, step);
        if (VelocityMagnitude > StandingSpeed)
            timeSinceLastMove = Time.Now;
    }

    private int IdleStep(float yaw)
    {
        // Takes the short way round: from 350 to 10 degrees is 20, not -340.
        float turned = Maths.DeltaAngle(lastYRotation, yaw);
        // Updated even while walking, so turns made on the move are not saved up for the next
        // stop.
        lastYRotation = yaw;
        // The blended speed must have died down as well, so the legs finish their walk before they
        // can step round.
        bool isStill = movementSpeed <= StandingSpeed && Time.Now - timeSinceLastMove >= StandingSeconds;
        if (BodyState == PlayerState.Idle && IsGrounded && isStill)
            return turns.Turn(turned, Time.Now);

        // Drops the part of a turn gathered so far.
        turns.Reset();
        return 0;
    }

    private void Animate(Animator body, int step)
    {
        // A graph may step round one way only; the other way it just turns.
        if (step != 0)
        {
            var (wanted, other) =
                step > 0 ? (BodyNames.TurnRight, BodyNames.TurnLeft) : (BodyNames.TurnLeft, BodyNames.TurnRight);
            // A trigger that the graph has not used yet could otherwise fire after the turn has
            // reversed.
            body.ResetTrigger(other);
            if (body.HasParameter(wanted))
                body.SetTrigger(wanted);
        }

        // Both bodies see the change in the same frame, because lastBodyState is updated after
        // both calls.
        if (BodyState != lastBodyState)
            BodyNames.PlayStateChange(body, lastBodyState, BodyState);
        body.SetInteger(BodyNames.BodyState, (int)BodyState);
        body.SetFloat(BodyNames.Vertical, vertical);
        body.SetFloat(BodyNames.Horizontal, horizontal);
        body.SetFloat(BodyNames.Speed, movementSpeed);
        body.SetBool(BodyNames.IsGround, IsGrounded);
    }

    private void OnChangeWeapon(int gunID) => ChangeWeaponNew(gunID);

    private void OnLocalFire(int gunID)
    {
        // The shot is chosen by the weapon in the shadow's hands, not by the id passed in.
        if (CurrentGun is { } gun)
            shadow?.Fire(gun.GetWeaponType());
    }

    private void OnTPReload(bool entering, Animator source, StateInfo state)
    {
        // Fits the animation to the gun: a 3 s clip and a 2 s reload give a speed of 1.5, and
        // leaving the state sets it back to 1. Reloads of other animators are ignored.
        if (source == shadow?.Animator && PlayerReferences?.gunManager.CurrentGun is { } gun)
            source.SetFloat(BodyNames.ReloadSpeed, entering ? state.Length / gun.GetReloadTime() : 1);
    }

    private void OnAnimationCustomCommand(PlayerAnimationCommands command, string argument)
    {
        // Other commands have no effect on the legs.
        if (command != PlayerAnimationCommands.PlayDoubleJump || Animator is null)
            return;

        BodyNames.PlayDoubleJump(Animator);
        if (shadow is not null)
            BodyNames.PlayDoubleJump(shadow.Animator);
    }
}
