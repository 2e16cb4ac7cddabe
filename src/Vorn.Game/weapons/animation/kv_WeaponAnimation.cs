/*
 * Gives a gun its first-person motions and the seconds to wait for them. The Play methods choose a
 * motion by gun type and flags and pass it to Motions, which m_AnimationType makes either a
 * ClipMotions or a StateMotions; both read their clips and speeds from here, and StateMotions
 * drives the animators through the helpers below. A split reload runs as a routine that loads the
 * gun bullet by bullet. CancelAnimation lets that routine close properly, while PlayTakeOut stops
 * it outright.
 */
namespace Vorn;

/// <summary>A weapon's clips, played by a clip player or a state machine, and the calls that their markers make.</summary>
public sealed class kv_WeaponAnimation : kv_WeaponAnimationBase
{
    public enum AnimationType
    {
        /// <summary>A clip player.</summary>
        Animation,
        /// <summary>
        /// A state machine of the weapon's own, the only kind here that follows aiming and can take
        /// over walking.
        /// </summary>
        Animator,

        /// <summary>A state machine shared by a type of weapon, which moves the whole model.</summary>
        Generic,
    }

    /// <summary>What sets the speed of a shot's motion, and whether it restarts or blends.</summary>
    public enum FireBlendMethod
    {
        /// <summary>The motion lasts twice the time between shots.</summary>
        FireRate,
        /// <summary>
        /// The motion runs at the weapon's FireSpeed, whatever its fire rate, and restarts with
        /// each shot.
        /// </summary>
        FireSpeed,
        /// <summary>
        /// Timed as FireRate is, but blended in over crossfadeLenght.
        /// </summary>
        FireRateCrossFade,
        FireSpeedCrossFade,
    }

    public AnimationType m_AnimationType = AnimationType.Animation;
    public FireBlendMethod fireBlendMethod = FireBlendMethod.FireSpeed;
    public MotionClip? DrawName;
    public MotionClip? TakeOut;

    /// <summary>The state machine's fire clip.</summary>
    public MotionClip? SoloFireClip;

    /// <summary>The clip player's fire clips.</summary>
    public MotionClip?[] FireAnimations = [];
    /// <summary>
    /// The aimed shot when aimFireAnimations is empty. It also serves a clip player as melee swing
    /// when FireAnimations is empty, and gives the length for WeaponAnimationType.Fire.
    /// </summary>
    public MotionClip? FireAimAnimation;
    public MotionClip?[] aimFireAnimations = [];
    public MotionClip? ReloadName;
    /// <summary>
    /// Without it an empty reload plays the plain one. On a clip player it also closes a split
    /// reload that began empty.
    /// </summary>
    public MotionClip? emptyReloadClip;
    public MotionClip? IdleClip;
    /// <summary>
    /// Clip lengths are divided by this and the next two speeds, so keep them above zero: a 1 s
    /// draw at DrawSpeed 2 takes 0.5 s.
    /// </summary>
    public float FireSpeed = 1;
    public float DrawSpeed = 1;
    public float HideSpeed = 1;

    /// <summary>Seconds over which one shot's motion blends into the next.</summary>
    public float crossfadeLenght = 0.025f;
    public MotionClip? StartReloadAnim;
    public MotionClip? InsertAnim;
    public MotionClip? AfterReloadAnim;

    /// <summary>A state machine's speed of the insert clip; for a clip player, the seconds that an insert takes.</summary>
    public float InsertSpeed = 1;
    public MotionClip? QuickFireAnim;
    public ParticleEmitter[] Particles = [];

    /// <summary>Particles a second, from <see cref="PlayParticle"/> on.</summary>
    public float ParticleRate = 5;
    public bool HasParticles;

    /// <summary>Whether the state machine animates walking and running, in place of the weapon bob.</summary>
    public bool AnimatedMovements;

    /// <summary>Whether the next grenade is drawn after a throw.</summary>
    public bool DrawAfterFire;

    /// <summary>The number of melee states: "Fire", "Fire 1" and so on.</summary>
    public int fireAnimationsCount = 1;
    public int weaponBaseLayer;
    /// <summary>
    /// Weighted 1 by a state machine's draw and 0 by its throw.
    /// </summary>
    public int movementLayer = 1;
    public bool useMultipleAnimators;
    public Animator?[] animators = [];
    public SoundClip? Reload_1;
    public SoundClip? Reload_2;
    public SoundClip? Reload_3;
    public SoundClip? m_Fire;

    /// <summary>Replaces the reload motions. It is given the seconds, the number of bullets and the flags.</summary>
    public Action<float, int, AnimationFlags>? reloadOverrideFunc;

    private kv_Gun? m_linkWeapon;
    private WeaponMotions? motions;
    private Animator? animator;
    private SoundSource? m_source;
    private Routine? splitReload;
    /// <summary>
    /// Set by CancelAnimation, read by InsertBullets after each bullet, and cleared when the next
    /// reload begins.
    /// </summary>
    private bool cancelReload;

    public kv_Gun ParentGun =>
        m_linkWeapon ??= GetInParents<kv_Gun>() ?? throw new InvalidOperationException($"{this} has no gun above it.");

    public kv_GunManager GunManager => ParentGun.GunManager;

    // Made on first use, because the gun above asks for its draw before this component has been created.
    private WeaponMotions Motions =>
        motions ??= m_AnimationType == AnimationType.Animation ? new ClipMotions(this) : new StateMotions(this);

    /// <summary>
    /// Kept after the first success, which matters for the generic kind: each build adds another
    /// parent above the model. A null result is not kept, so the search is repeated on the next
    /// use.
    /// </summary>
    private Animator? Animator =>
        animator ??=
            m_AnimationType == AnimationType.Generic
                ? BuildGenericAnimator()
                : Get<Animator>() ?? (useMultipleAnimators ? animators.FirstOrDefault() : null);

    /// <summary>
    /// What the setters below drive: the whole array, nothing, or a span of one over the animator
    /// field. The null test on the property comes first because it fills that field. HasState,
    /// HasParameter and ResetAnimatorSpeed use the single Animator even when there are several.
    /// </summary>
    private ReadOnlySpan<Animator?> Animators =>
        useMultipleAnimators ? animators.AsSpan()
        : Animator is null ? []
        : new ReadOnlySpan<Animator?>(in animator);

    /// <summary>
    /// The seconds come from the caller's length, not from the clip that is found: 1.2 at speed 2
    /// gives 0.6.
    /// </summary>
    public override float PlayAnimation(string motionName, float length, float speed = 1, bool crossfade = false)
    {
        Motions.Play(motionName, speed, crossfade);
        return length / speed;
    }

    /// <summary>
    /// Gun type outranks the flags, so grenades and melee weapons heed only QuickFire. For other
    /// guns Aiming outranks BashAttack: with both set, the aimed shot plays.
    /// </summary>
    public override float PlayFire(AnimationFlags flags = AnimationFlags.None)
    {
        var isQuick = flags.HasFlag(AnimationFlags.QuickFire);
        return ParentGun.Info.Type switch
        {
            GunType.Grenade => isQuick ? QuickThrow() : Motions.Throw(),
            GunType.Melee => Motions.MeleeFire(isQuick),
            _ when flags.HasFlag(AnimationFlags.Aiming) => Motions.AimFire(),
            _ when flags.HasFlag(AnimationFlags.BashAttack) => Motions.MeleeFire(quickFire: true),
            _ => Motions.Fire(),
        };
    }

    public override void PlayReload(
        float reloadDuration,
        int[]? data,
        AnimationFlags flags = AnimationFlags.None,
        Action? onFinish = null
    )
    {
        // A cancel left from an earlier reload would end this one after its first bullet.
        cancelReload = false;
        // Null or empty data counts as 0 bullets: the split reload then opens and closes without
        // an insert.
        if (flags.HasFlag(AnimationFlags.SplitReload))
            SplitReload(reloadDuration, data is [var bullets, ..] ? bullets : 0);
        else if (reloadOverrideFunc is not null)
            reloadOverrideFunc(reloadDuration, 0, flags);
        else
            Motions.Reload(reloadDuration, flags.HasFlag(AnimationFlags.EmptyReload) && emptyReloadClip is not null);
    }

    /// <summary>
    /// An inactive weapon or one without a draw clip plays nothing and answers with 0.5 s. The
    /// generic kind is exempt, since its shared machine can draw without a clip.
    /// </summary>
    public override float PlayTakeIn() =>
        m_AnimationType != AnimationType.Generic && (DrawName is null || !SceneObject.IsActiveInScene)
            ? WeaponMotions.UnauthoredDraw
            : Motions.Draw();

    public override float PlayTakeOut()
    {
        // Otherwise the next insert would cut into the hide, and the gun would be ready to fire while it is put away.
        splitReload?.Stop();
        // Drops the draw that a throw may have scheduled, which would bring the weapon back up
        // after it is put away.
        CancelCalls();
        return Motions.Hide();
    }

    /// <summary>Ends a split reload after the insert under way.</summary>
    public override void CancelAnimation(WeaponAnimationType animationType) =>
        cancelReload |= animationType == WeaponAnimationType.Reload;

    /// <summary>
    /// Missing clips count as 0 here, unlike in PlayTakeIn. For a split reload on a state machine,
    /// 5 inserts of 0.6 s at InsertSpeed 1, with 0.5 s to open and 0.4 s to close, make 3.9 s;
    /// without data one insert is counted.
    /// </summary>
    public override float GetAnimationDuration(WeaponAnimationType animationType, float[]? data = null) =>
        animationType switch
        {
            WeaponAnimationType.TakeIn => LengthOf(DrawName) / DrawSpeed,
            WeaponAnimationType.TakeOut => LengthOf(TakeOut) / HideSpeed,
            WeaponAnimationType.Reload when ParentGun.reloadPer == ReloadPer.Magazine => LengthOf(ReloadName)
                / ParentGun.Info.ReloadTime,
            WeaponAnimationType.Reload => LengthOf(InsertAnim) / InsertSpeed * (data is [var count, ..] ? count : 1)
                + LengthOf(StartReloadAnim)
                + LengthOf(AfterReloadAnim),
            WeaponAnimationType.Fire => LengthOf(FireAimAnimation) / FireSpeed,
            WeaponAnimationType.AimFire => LengthOf(PickAimFireClip()) / FireSpeed,
            _ => 0,
        };

    public void ThrowProjectile() => StartRoutine(ParentGun.ThrowGrenade(fastFire: false, useDelay: false));

    public void FireAudio() => PlaySound(m_Fire, Rng.Range(1, 1.5f));

    /// <summary>
    /// Index 1 also moves the head; an index outside 0 to 2 is silent.
    /// </summary>
    public void ReloadSound(int index)
    {
        PlaySound(
            index switch
            {
                0 => Reload_1,
                1 => Reload_2,
                2 => Reload_3,
                _ => null,
            },
            1
        );
        if (index == 1)
            GunManager.HeadAnimation(3, 1);
    }

    public void PlayHeadAnimation(string motionName)
    {
        // Blends over 0.2 s only while the head's current motion is unfinished; after its end
        // there is nothing to cut off.
        if (GunManager.HeadAnimator is { } head)
            head.CrossFade(motionName, head.CurrentState().Progress < 1 ? 0.2f : 0, 0, 0);
    }

    public void PlayHeadShake() => GunManager.HeadAnimator?.Play("shake-small", 0, 0);

    /// <summary>
    /// Emits until StopParticle is called with the same id, which must be a valid index into
    /// Particles.
    /// </summary>
    public void PlayParticle(int id) => Particles[id].Rate = ParticleRate;

    public void StopParticle(int id) => Particles[id].Rate = 0;

    public void PlayAnimator(string stateName, int layer = 0, float? normalizedTime = 0) =>
        CrossfadeAnimator(stateName, 0, layer, normalizedTime);

    public void CrossfadeAnimator(string stateName, float crossfade, int layer = 0, float? offset = 0)
    {
        foreach (var each in Animators)
            each?.CrossFade(stateName, crossfade, layer, offset);
    }

    public void SetAnimatorFloat(string name, float value)
    {
        foreach (var each in Animators)
            each?.SetFloat(name, value);
    }

    public void SetAnimatorBool(string name, bool value)
    {
        foreach (var each in Animators)
            each?.SetBool(name, value);
    }

    public void SetAnimatorInteger(string name, int value)
    {
        foreach (var each in Animators)
            each?.SetInteger(name, value);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        foreach (var each in Animators)
            each?.SetLayerWeight(layer, weight);
    }

    public bool HasState(int layer, string stateName) => Animator?.HasState(layer, stateName) ?? false;

    public bool HasParameter(string name) => Animator?.HasParameter(name) ?? false;

    internal static float LengthOf(MotionClip? clip) => clip?.Length ?? 0;

    /// <summary>
    /// Chooses afresh on each call, and may give null if the array has an empty slot; ClipMotions
    /// then plays a plain shot.
    /// </summary>
    internal MotionClip? PickAimFireClip() =>
        aimFireAnimations.Length > 0 ? Rng.Pick(aimFireAnimations) : FireAimAnimation;

    internal void ResetAnimatorSpeed() => Animator?.Speed = 1;

    protected override void OnCreated() =>
        m_source = Get<SoundSource>() ?? SceneObject.Add(new SoundSource { Group = GunSounds.Group });

    protected override void OnEnabled()
    {
        var animatesMovement = m_AnimationType == AnimationType.Animator && AnimatedMovements;
        ParentGun.PlayerReferences.weaponBob.AnimatedThis(animatesMovement ? UpdateAnimated : null, animatesMovement);
        if (m_AnimationType == AnimationType.Animator)
            kv_EventHandler.onLocalAimChanged += OnAim;
    }

    protected override void OnDisabled()
    {
        kv_EventHandler.onLocalAimChanged -= OnAim;
        CancelCalls();
    }

    private Animator BuildGenericAnimator()
    {
        // The weapon's own players are switched off so that they don't move the model against the
        // shared machine.
        Get<Animator>()?.Enabled = false;
        Get<ClipPlayer>()?.Enabled = false;
        var graph = kv_GlobalReferences.GetGenericWeaponAnimationFor(ParentGun.Info.Type);
        return Transform.CreateParent("Generic Animated", true, false).SceneObject.Add(new Animator { Graph = graph });
    }

    private float QuickThrow()
    {
        if (QuickFireAnim is { } clip)
            PlayAnimation(clip.Name, clip.Length);
        else
            Motions.AimFire();
        // Counts the shot and the draw after it, whichever clip was played: 0.8 s at FireSpeed 2
        // plus a 0.5 s draw gives 0.9.
        return GetAnimationDuration(WeaponAnimationType.Fire) + GetAnimationDuration(WeaponAnimationType.TakeIn);
    }

    private void SplitReload(float duration, int bullets)
    {
        // An override replaces the whole routine, so InsertBullets makes none of its AddBullet and
        // FinishReload calls.
        if (reloadOverrideFunc is not null)
            reloadOverrideFunc(duration, bullets, AnimationFlags.None);
        else
            splitReload = StartRoutine(InsertBullets(bullets));
    }

    private IEnumerator<Wait> InsertBullets(int bullets)
    {
        var gun = ParentGun;
        Motions.OpenReload();
        gun.PlayReloadAudio(0);
        yield return Wait.Seconds(LengthOf(StartReloadAnim));

        var isCancelled = false;
        for (var left = bullets; left > 0 && !isCancelled; left--)
        {
            var seconds = Motions.Insert(isLast: left == 1);
            GunManager.HeadAnimation(3, seconds);
            gun.PlayReloadAudio(1);
            yield return Wait.Seconds(seconds);
            // The bullet counts only once its insert has been waited out, so a reload stopped by
            // PlayTakeOut midway through an insert doesn't gain that bullet.
            gun.AddBullet(1);
            // Read after the bullet is in: a cancel during the second of five inserts leaves two
            // loaded, and one during the opening still loads one. A cancel during the last insert
            // also closes the reload as cancelled, without the closing sound.
            isCancelled = cancelReload;
        }

        // Asking for a full clip means that the gun began empty: 6 bullets for a clip of 6.
        var closing = Motions.CloseReload(isCancelled, wasEmpty: bullets == gun.bulletsPerClip);
        GunManager.HeadAnimation(0, closing);
        if (!isCancelled)
            gun.PlayReloadAudio(2);
        yield return Wait.Seconds(closing);
        // Reached after a cancel too, but not when PlayTakeOut stops the routine.
        gun.FinishReload();
    }

    private void OnAim(bool isAiming)
    {
        if (ParentGun.FPState == PlayerFPState.Reloading)
            return;

        // A machine with an Aiming parameter goes to Hold and is told of both changes. One without
        // it is sent to Idle when aiming starts and left alone when it ends.
        var holds = HasParameter("Aiming");
        if (isAiming)
            PlayAnimator(holds ? "Hold" : "Idle", weaponBaseLayer);
        if (holds)
            SetAnimatorBool("Aiming", isAiming);
    }

    private void UpdateAnimated(PlayerState playerState)
    {
        const float runningPace = 0.55f;
        var gun = ParentGun;
        // Measured as a share of running speed: with a running speed of 8, moving at 5 gives 0.625
        // and passes the threshold, while 4 gives 0.5 and doesn't.
        var pace = gun.controller.VelocityMagnitude / gun.controller.GetSpeedOnState(PlayerState.Running, true);
        SetAnimatorFloat("Speed", pace);
        SetAnimatorInteger("PlayerState", (int)playerState);

        // Reloading and aiming must not be cut off by the run state, though the two parameters
        // above are still updated.
        var isBusy = gun.FPState is PlayerFPState.Reloading or PlayerFPState.Aiming;
        if (pace > runningPace && !isBusy && gun.WeaponType is not (GunType.Melee or GunType.Grenade))
            CrossfadeAnimator("Run", 0.2f, 0, offset: null);
    }

    private void PlaySound(SoundClip? clip, float pitch)
    {
        // The source is null until OnCreated has run, so earlier sounds are skipped.
        if (clip is null || m_source is null)
            return;

        (m_source.Clip, m_source.Pitch) = (clip, pitch);
        m_source.Play();
    }
}
