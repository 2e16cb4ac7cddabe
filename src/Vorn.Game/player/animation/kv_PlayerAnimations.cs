/*
 * Turns the body's state, velocity and weapon into animator parameters and directly played states.
 * OnUpdate blends the movement, sends the parameters, then drives footsteps and the dropping tilt
 * from the same values. Turning on the spot is left to TurnInPlace, which is fed here either from
 * the body's own update or through UpdateTIPFromFPV. Initialize must run before the updates, since
 * it finds the player and gives TurnInPlace its root. SetNetworkGun sets the weapon that the later
 * fire, reload and clip override code relies on.
 */
using TriggerReason = Vorn.kv_PlayerAnimationSettings.TriggerReason;

namespace Vorn;

/// <summary>Feeds the body's animator: locomotion, the weapon in hand, shots, hits and steps.</summary>
public sealed class kv_PlayerAnimations : kv_PlayerAnimationsBase
{
    /// <summary>Seconds in the air after which a body that did not jump is shown falling.</summary>
    public const float GROUND_STATE_ANIMATION_DELAY = 0.15f;

    private const int QuickWeaponMilliseconds = 1000;
    private const float EquipSeconds = 0.3f;
    private const float QuietSpeed = 0.3f;
    private const float DropTilt = 70;
    private const float DropTiltRate = 4;
    private const float DropSpeedMargin = 10;
    private const int Blocked = 1;
    private const int KeepPose = 2;

    public kv_PlayerAnimationSettings settings;
    public bool useFootSteps = true;

    private readonly TurnInPlace turns;
    private kv_PlayerReferences? player;
    private kv_Footstep? footstep;
    private PlayerState lastBodyState;
    /// <summary>
    /// Null at first, so the first update sends the upper state whatever it is.
    /// </summary>
    private PlayerFPState? lastFPState;
    private GunType cacheWeaponType = GunType.Machinegun;
    /// <summary>
    /// The clip that the current weapon replaced, with the override that it had before, so that it
    /// can be put back.
    /// </summary>
    private (MotionClip Original, MotionClip? Before)? activeOverride;
    private float vertical;
    private float horizontal;
    private float movementSpeed;
    private bool HitType;
    private bool lastIsGrounded = true;
    /// <summary>
    /// What the animator is told, which may lag behind the real ground state.
    /// </summary>
    private bool animatorIsGrounded = true;
    private float groundStateChangeTime;

    public kv_PlayerAnimations() => turns = new TurnInPlace(this);

    public kv_NetworkGun? CurrentNetworkGun { get; private set; }

    public float VelocityMagnitude { get; private set; }

    private Transform PlayerRoot => player?.Transform ?? Transform.Root;

    public override void Initialize()
    {
        player = GetInParents<kv_PlayerReferences>();
        footstep = useFootSteps ? player?.firstPersonController.GetFootStep() : null;
        // PlayerRoot depends on the player found above, so this comes after it.
        turns.Begin(PlayerRoot);
    }

    public override void OnUpdate()
    {
        // Runs first because the footsteps and the tilt use the speeds that it computes.
        UpdateAnimatorParameters();
        UpdateFootsteps();
        TiltWhileDropping();
    }

    public override void OnLateUpdate()
    {
        if (IsOwner && BodyState != PlayerState.InVehicle)
            turns.HoldModel(movementSpeed, fromFirstPerson: false);
    }

    public override void UpdateAnimatorParameters()
    {
        UpdateMovement();
        UpdateAnimator();
        if (lastFPState != FPState)
            Animator.SetInteger(BodyNames.UpperState, BodyNames.UpperStateOf(FPState));
        lastFPState = FPState;
    }

    public override void UpdateTIPFromFPV()
    {
        // Zeroing the blend values lets movement build up from rest after the vehicle.
        if (BodyState == PlayerState.InVehicle || player is null)
        {
            vertical = horizontal = movementSpeed = 0;
            return;
        }

        // This path takes the speed from the controller and sends no locomotion parameters to the
        // animator.
        movementSpeed = Blend(movementSpeed, player.firstPersonController.VelocityMagnitude);
        turns.Watch(movementSpeed, fromFirstPerson: true);
        // Skipping every other frame loses no turning, because the yaw is measured from the last
        // call that read it.
        if (Time.Frame % 2 == 0)
            turns.HoldModel(movementSpeed, fromFirstPerson: true);
    }

    public override void HandleRemoteTurnIndex(byte index)
    {
        if (BodyState != PlayerState.InVehicle)
            turns.Follow(index);
    }

    public override byte GetTurnStepIndex() => turns.turnStepIdx;

    public override void PauseTurnInPlace(bool pause) => turns.pauseTIP = pause;

    public GunType GetCurretWeaponType() => cacheWeaponType;

    /// <summary>
    /// True only between a change of BodyState and the end of UpdateAnimator's checks, where
    /// lastBodyState catches up.
    /// </summary>
    public bool OnEnterPlayerState(PlayerState state) => state == BodyState && state != lastBodyState;

    public bool OnExitPlayerState(PlayerState state) => state == lastBodyState && state != BodyState;

    public override void CustomCommand(PlayerAnimationCommands command, string arg = "", bool callFromLocal = true)
    {
        // In a multiplayer scene a local call is only handed to the network. Nothing plays until
        // the command comes back in with callFromLocal false.
        if (callFromLocal && kv_Vorn.IsMultiplayerScene)
        {
            player?.playerNetwork.ReplicatePlayerAnimationCommand(command, arg);
            return;
        }

        if (SceneObject.IsActiveInScene)
            Perform(command, arg);
        // Listeners hear the command even when the body is inactive and plays nothing.
        OnCustomCommand?.Invoke(command, arg);
    }

    public override void BlockWeapons(int blockType)
    {
        // Blocked takes the arms off the weapon and sets the gun type to -1. KeepPose gives the
        // arms back but leaves the gun type alone, and other values restore both.
        player?.playerIK?.ControlArmsWithIK = blockType != Blocked;
        if (blockType != KeepPose)
            Animator.SetInteger(BodyNames.GunType, blockType == Blocked ? -1 : (int)cacheWeaponType);
    }

    public override void OnGetHit() => Animator.Play(BodyNames.RandomHitState(), BodyNames.HitLayer, start: 0);

    public void HitPlayer()
    {
        // Alternates between two hit variants: the first hit sends 1, the next 0.
        HitType = !HitType;
        Animator.SetInteger(BodyNames.HitType, HitType ? 1 : 0);
        Animator.SetTrigger(BodyNames.Hit);
    }

    public override void PlayFireAnimation(GunType weaponType, FireReplicationFlag flag = FireReplicationFlag.None)
    {
        // The gun's own state name wins over the one for its type. A type without a state plays
        // nothing.
        if ((CustomFireState() ?? FireState(weaponType, flag == FireReplicationFlag.BashAttack)) is { } state)
            PlayUpper(state);
    }

    public override void SetNetworkGun(GunType weaponType, kv_NetworkGun? networkGun)
    {
        // An inactive body returns before anything is stored, so the earlier gun and type stay in
        // place.
        if (Animator.OrNull() is not { SceneObject.IsActiveInScene: true })
            return;

        (CurrentNetworkGun, cacheWeaponType) = (networkGun, weaponType);
        if (networkGun is not null)
        {
            Animator.SetInteger(BodyNames.GunType, networkGun.GetUpperStateID());
            PlayUpper("Equip");
        }
        OverrideClips(networkGun);
        // Reload speed is fitted only for a gun with a LocalGun, so without one a speed left by
        // the last weapon is cleared here.
        if (networkGun?.LocalGun is null)
            Animator.SetFloat(BodyNames.ReloadSpeed, 1);

        // The arms let go while the equip state plays. Cancelling the earlier call keeps a quick
        // second switch from giving them back too soon.
        player?.playerIK?.ControlArmsWithIK = false;
        CancelCalls(TakeHold);
        CallAfter(EquipSeconds, TakeHold);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The event is static and outlives this component, so OnDisabled must remove the handler
        // again.
        kv_AnimatorReloadEvent.OnTPReload += OnTPReload;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_AnimatorReloadEvent.OnTPReload -= OnTPReload;
    }

    private bool IsOwner => player?.IsLocal() == true;

    private static string? FireState(GunType type, bool isBash) =>
        type switch
        {
            GunType.Shotgun => isBash ? "ShotgunMeleeAttack" : "ShotgunFire",
            GunType.Machinegun => isBash ? "RifleMeleeAttack" : "RifleFire",
            GunType.Pistol => isBash ? "PistolMeleeAttack" : "PistolFire",
            GunType.Melee => "FireKnife",
            GunType.Launcher => "LauncherFire",
            _ => null,
        };

    private string? CustomFireState()
    {
        if (CurrentNetworkGun is not { useCustomPlayerAnimations: true, customFireAnimationName.Length: > 0 } gun)
            return null;
        var variant = Rng.Range(0, gun.customFireAnimationsCount);
        // Variant 0 is the bare name and others add their number: for a state named Fire, variant
        // 2 plays "Fire 2".
        return variant > 0 ? $"{gun.customFireAnimationName} {variant}" : gun.customFireAnimationName;
    }

    private void PlayUpper(string state) => Animator.Play(state, BodyNames.UpperLayer, start: 0);

    private void TakeHold() => player?.playerIK?.ControlArmsWithIK = true;

    private void Perform(PlayerAnimationCommands command, string arg)
    {
        switch (command)
        {
            case PlayerAnimationCommands.PlayDoubleJump:
                BodyNames.PlayDoubleJump(Animator);
                break;
            case PlayerAnimationCommands.OnFlashbang or PlayerAnimationCommands.OnUnFlashed:
                Animator.SetBool(BodyNames.Flashed, command == PlayerAnimationCommands.OnFlashbang);
                break;
            // An argument that is not a whole number matches no case, and the command does
            // nothing.
            case PlayerAnimationCommands.QuickMelee
            or PlayerAnimationCommands.QuickGrenade when int.TryParse(arg, out var gunID):
                player?.playerNetwork.TemporarySwitchTPWeapon(gunID, QuickWeaponMilliseconds);
                PlayUpper(command == PlayerAnimationCommands.QuickMelee ? "QuickFireKnife" : "QuickFireGrenade");
                break;
        }
    }

    // Empty hands take back the clips that the last weapon had replaced.
    private void OverrideClips(kv_NetworkGun? gun)
    {
        // Restores before the new entry is looked up. Otherwise a second weapon that replaces the
        // same clip would record the first weapon's clip as the one to put back.
        if (activeOverride is var (original, before))
            Animator.SetOverride(original, before);
        activeOverride = null;

        // An entry for the weapon type wins, and the weapon's id is tried only when there is none.
        var entry = gun is null
            ? null
            : settings.CheckOverrides(TriggerReason.WeaponType, gun.GetUpperStateID())
                ?? settings.CheckOverrides(TriggerReason.WeaponId, gun.GetWeaponID);
        if (entry is null)
            return;
        activeOverride = (entry.DefaultClip, Animator.GetOverride(entry.DefaultClip));
        Animator.SetOverride(entry.DefaultClip, entry.OverrideClip);
    }

    private void OnTPReload(bool entering, Animator animator, StateInfo state)
    {
        // Every body hears the static event, so the animator is compared first. A 3 second state
        // with a 2 second reload plays at 1.5, and leaving the state returns it to 1.
        if (animator == Animator && CurrentNetworkGun.OrNull()?.LocalGun is { } gun)
            Animator.SetFloat(BodyNames.ReloadSpeed, entering ? state.Length / gun.GetReloadTime() : 1);
    }

    /// <summary>
    /// A steady change, not a proportional one: at a smoothness of 10, a frame of 0.02 seconds
    /// moves the value by at most 0.2.
    /// </summary>
    private float Blend(float from, float to) => Maths.MoveTowards(from, to, Time.Delta * settings.blendSmoothness);

    private void UpdateMovement()
    {
        if (BodyState == PlayerState.InVehicle)
        {
            vertical = horizontal = movementSpeed = VelocityMagnitude = 0;
            Velocity = LocalVelocity = Vector3.Zero;
            return;
        }

        // The animator needs the velocity as seen from the body: Z feeds the vertical value and X
        // the horizontal one.
        LocalVelocity = PlayerRoot.InverseTransformDirection(Velocity);
        VelocityMagnitude = Velocity.Length();
        movementSpeed = Blend(movementSpeed, VelocityMagnitude);
        (vertical, horizontal) = (Blend(vertical, LocalVelocity.Z), Blend(horizontal, LocalVelocity.X));
        if (IsOwner)
            turns.Watch(movementSpeed, fromFirstPerson: false);
    }

    private void UpdateAnimator()
    {
        // These checks need the old state, so lastBodyState is updated only after them.
        if (BodyState != lastBodyState)
            BodyNames.PlayStateChange(Animator, lastBodyState, BodyState);
        if (OnEnterPlayerState(PlayerState.InVehicle))
            turns.SnapToRoot();
        // Takes away the tilt that TiltWhileDropping left on the body.
        if (OnExitPlayerState(PlayerState.Dropping))
            Transform.LocalRotation = Quaternion.Identity;
        lastBodyState = BodyState;

        UpdateGroundState();
        Animator.SetInteger(BodyNames.BodyState, (int)BodyState);
        Animator.SetFloat(BodyNames.Vertical, vertical);
        Animator.SetFloat(BodyNames.Horizontal, horizontal);
        Animator.SetFloat(BodyNames.Speed, movementSpeed);
        Animator.SetBool(BodyNames.IsGround, animatorIsGrounded);
    }

    // The short drops of a staircase must not look like falls.
    private void UpdateGroundState()
    {
        // The clock restarts at each change of contact. Leaving the ground at 2.00 and landing at
        // 2.10 never reaches the animator, while landing and jumping show at once.
        if (IsGrounded != lastIsGrounded)
            (lastIsGrounded, groundStateChangeTime) = (IsGrounded, Time.Now);
        if (
            IsGrounded
            || BodyState == PlayerState.Jumping
            || Time.Now - groundStateChangeTime >= GROUND_STATE_ANIMATION_DELAY
        )
            animatorIsGrounded = IsGrounded;
    }

    private void UpdateFootsteps()
    {
        if (
            footstep is null
            || VelocityMagnitude < QuietSpeed
            || BodyState is PlayerState.InVehicle or PlayerState.Sliding
        )
            return;
        // Climbing is the one state that makes steps without ground contact.
        if (!IsGrounded && BodyState != PlayerState.Climbing)
            return;

        footstep.SetVolumeMuliplier(
            BodyState == PlayerState.Stealth ? footstep.settings?.stealthModeVolumeMultiplier ?? 1 : 1
        );
        footstep.UpdateStep(movementSpeed);
    }

    private void TiltWhileDropping()
    {
        if (BodyState != PlayerState.Dropping || player is null)
            return;

        // The margin brings the full tilt before full speed: with a dropping speed of 60, it is
        // reached at 50.
        var fullSpeed = player.firstPersonController.GetSpeedOnState(PlayerState.Dropping, false) - DropSpeedMargin;
        var tilt = Maths.Clamp01(
            settings.dropTiltAngleCurve.Evaluate(Maths.InverseLerp(0, fullSpeed, VelocityMagnitude))
        );
        var tilted = Quaternion.Euler(Transform.LocalAngles with { X = tilt * DropTilt });
        // Mixes only a small share each frame, so the body leans over gradually: 0.08 of the way
        // in a frame of 0.02 seconds.
        Transform.LocalRotation = Quaternion.Mix(Transform.LocalRotation, tilted, Time.Delta * DropTiltRate);
    }
}
