/*
 * Adjusts the animated pose layer by layer through AdjustPose. The base layer moves the smoothed
 * targetPosition towards the look target, sets the head goal and plants or lifts the feet. The
 * upper layer sets the arms, either through a custom handler or from the weapon in hand, and
 * points the right hand at the same targetPosition. The field armsIKWeight ties the two together,
 * as it scales both the arms and the look. Animation events change the separate limb weights
 * through OnIKBlend.
 */
namespace Vorn;

/// <summary>Points the head and the weapon at the player's aim, keeps the left hand on the weapon and plants standing feet.</summary>
public sealed class kv_PlayerIK : kv_PlayerIKBase, IPoseAdjuster
{
    public const float LookClamp = 0.4f;

    private const float AimingHandWeight = 0.8f;
    private const float IdleHandWeight = 0.5f;
    private const float AimBlendRate = 10;
    /// <summary>
    /// The square of 0.1 units a second, compared with a squared length to spare the root.
    /// </summary>
    private const float StandingSpeedSquared = 0.01f;

    /// <summary>How much of the look shows at all.</summary>
    public float Weight;

    /// <summary>The share of the look that the spine makes.</summary>
    public float Body;

    /// <summary>The share of the rest that the head makes.</summary>
    public float Head;

    public float Lerp = 8;
    public float AimPositionLerp = 10;
    public float IKWeightLerp = 6;

    /// <summary>Degrees between the right hand and the line of aim.</summary>
    public Vector3 HandRotationAdjust;

    /// <summary>The right hand while aiming, in the head's space.</summary>
    public Vector3 GlobalWeaponAimPosition = new(0.02f, 0.19f, 0.02f);

    /// <summary>The right hand otherwise, in the head's space.</summary>
    public Vector3 globalRightHandPosition;

    /// <summary>Where the right elbow points, in the player's space.</summary>
    public Vector3 rightPolePosition;

    public List<WeaponAimPosition> customWeaponAimPositions = [];
    public bool useFootPlacement = true;
    public LayerMask FootLayers;

    /// <summary>Metres above and below a foot in which ground is looked for.</summary>
    public float FootHeight = 0.43f;

    /// <summary>Metres from the sole to the ankle.</summary>
    public float TerrainOffset = 0.13f;

    /// <summary>Where the knees point, in the model's space.</summary>
    public Vector3 leftKneeTarget;

    public Vector3 rightKneeTarget;

    private readonly FootPlacement feet;
    private kv_PlayerReferences? player;
    private Animator? animator;
    private Transform? headTarget;
    private Routine? weightBlend;
    /// <summary>
    /// The entry for lastGunID, kept so that the list is searched only when the weapon changes.
    /// Null means the general positions apply.
    /// </summary>
    private WeaponAimPosition? customPositions;
    /// <summary>
    /// Trails the real look target. Look moves it and PointRightHand reads it, so head and weapon
    /// turn together.
    /// </summary>
    private Vector3 targetPosition;
    /// <summary>
    /// Starts at -1, so the first weapon with any other id triggers the lookup.
    /// </summary>
    private int lastGunID = -1;
    private float armsIKWeight = 1;
    private float rightArmIKPositionWeight;
    private float rightArmBlend;
    /// <summary>
    /// These four multipliers start at 1 and are moved by animation events, for motions that need a
    /// limb free of its goal.
    /// </summary>
    private float armLeftIKWeightMul = 1;
    private float armRightIKWeightMul = 1;
    private float legLeftWeightMul = 1;
    private float legRightWeightMul = 1;

    public kv_PlayerIK() => feet = new FootPlacement(this);

    public bool IsCustomHeadTarget => headTarget.Exists();

    // The owner's body is never created, and its target is asked for all the same.
    public override Transform? HeadLookTarget
    {
        get => headTarget.OrNull() ?? (player ??= GetInParents<kv_PlayerReferences>())?.headLookTarget;
        // Setting null, or losing the target because it is destroyed, brings back the player's own
        // look target.
        set => headTarget = value;
    }

    public override void Init()
    {
        player = GetInParents<kv_PlayerReferences>();
        animator = Get<Animator>();
        // Gives the smoothing a sensible start; without any target, that is a point one unit ahead
        // of the body.
        targetPosition = HeadLookTarget?.Position ?? Transform.TransformPoint(Vector3.Forward);
    }

    public override void SetHeadLookTarget(Transform? target) => HeadLookTarget = target;

    public Vector3 GetAimPositionFor(int gunId) => GetCustomPositionsFor(gunId)?.AimPosition ?? GlobalWeaponAimPosition;

    /// <summary>
    /// Null when the weapon has no entry of its own; callers then fall back on the general
    /// positions.
    /// </summary>
    public WeaponAimPosition? GetCustomPositionsFor(int gunId) =>
        customWeaponAimPositions.Find(entry => entry.GunID == gunId);

    public void AdjustPose(int layer)
    {
        if (!EnableIK)
            return;

        // Raised before the check below, so listeners also hear of bodies that have no animator or
        // player.
        onAnimatorIK?.Invoke(layer);
        if (animator is null || player is null)
            return;

        if (layer == BodyNames.UpperLayer)
        {
            AdjustUpperBody(animator, player);
        }
        else if (layer == BodyNames.BaseLayer)
        {
            Look(animator);
            // A missing playerAnimations fails this pattern too, and the feet are then lifted.
            if (
                useFootPlacement
                && player.playerAnimations is { IsGrounded: true } body
                && body.LocalVelocity.LengthSquared() <= StandingSpeedSquared
            )
                feet.Plant(animator, legLeftWeightMul, legRightWeightMul);
            else
                feet.Lift();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The event is shared by all bodies, which is why OnIKBlend checks the source and
        // OnDisabled has to unsubscribe.
        kv_AnimatorIKBlendEvent.onMotionIKBlendModifier += OnIKBlend;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        kv_AnimatorIKBlendEvent.onMotionIKBlendModifier -= OnIKBlend;
    }

    private void Look(Animator body)
    {
        if (HeadLookTarget is not { } target)
            return;
        // At the default rate of 10, a frame of 0.016 s covers 16 percent of the way to the
        // target.
        targetPosition = Vector3.Slerp(targetPosition, target.Position, Time.Delta * AimPositionLerp);
        // Since armsIKWeight is a factor, the look fades along with the arms while the player runs
        // or reloads, and is gone when he holds no usable weapon.
        body.Goals.Look = new LookGoal(targetPosition, armsIKWeight * Weight, Body, Head, LookClamp);
    }

    private void AdjustUpperBody(Animator body, kv_PlayerReferences hub)
    {
        // The handler owns the arms while it is set. armsIKWeight is not touched, so the look
        // keeps its last strength.
        if (CustomArmsIKHandler is { } handler)
        {
            handler.OnUpdate();
            return;
        }

        var gun = hub.playerNetwork.GetCurrentNetworkWeapon();
        var isOneHanded = gun?.GetWeaponType() is GunType.Melee or GunType.Grenade;
        // Drops to 0 at once, without easing. A two-handed weapon needs a place for the left hand;
        // a melee weapon or grenade does not.
        if (gun is null || !ControlArmsWithIK || (gun.LeftHandPosition is null && !isOneHanded))
            armsIKWeight = 0;
        else if (gun.IsVisible() && isOneHanded)
            PointRightHand(body, armsIKWeight = 1);
        else if (gun.IsVisible())
            HoldInBothHands(body, hub, gun);
    }

    private void PointRightHand(Animator body, float weight)
    {
        if (body.GetBone(HumanBone.RightUpperArm) is not { } shoulder)
            return;
        ref var hand = ref body.Goals[Limb.RightHand];
        // Aims along the line from the shoulder to the look target; the adjustment then turns the
        // hand within that direction.
        hand.Rotation =
            Quaternion.LookRotation(targetPosition - shoulder.Position) * Quaternion.Euler(HandRotationAdjust);
        hand.RotationWeight = weight * armRightIKWeightMul;
    }

    private void HoldInBothHands(Animator body, kv_PlayerReferences hub, kv_NetworkGun gun)
    {
        var (state, share) = (hub.playerNetwork.FPState, Time.Delta * IKWeightLerp);
        var isAiming = state is PlayerFPState.Aiming or PlayerFPState.FireAiming;
        // Eases to 0 while running or reloading, so those animations move the arms freely, and
        // back to 1 otherwise.
        armsIKWeight = Maths.Lerp(
            armsIKWeight,
            state is PlayerFPState.Running or PlayerFPState.Reloading ? 0 : 1,
            share
        );
        rightArmIKPositionWeight = Maths.Lerp(
            rightArmIKPositionWeight,
            isAiming ? AimingHandWeight : IdleHandWeight,
            share
        );
        // Slides the hand between the idle and the aimed position, apart from the weights, which
        // say how strongly that position holds.
        rightArmBlend = Maths.Lerp(rightArmBlend, isAiming ? 1 : 0, Time.Delta * AimBlendRate);
        if (lastGunID != hub.playerNetwork.NetworkGunID)
            customPositions = GetCustomPositionsFor(lastGunID = hub.playerNetwork.NetworkGunID);

        // Has to run before the lines below, which build on the rotation weight that it sets.
        PointRightHand(body, armsIKWeight);
        var idle = customPositions?.IdlePosition ?? globalRightHandPosition;
        var aimed = customPositions?.AimPosition ?? GlobalWeaponAimPosition;
        ref var right = ref body.Goals[Limb.RightHand];
        // Taken in the head's space, so the weapon follows the view; a skeleton without a head
        // bone uses this object's transform.
        right.Position = (body.GetBone(HumanBone.Head) ?? Transform).TransformPoint(
            Vector3.Lerp(idle, aimed, rightArmBlend)
        );
        // Weaker than the rotation: with full arm weight, the position settles at 0.8 while aiming
        // and at 0.5 otherwise.
        right.PositionWeight = right.RotationWeight * rightArmIKPositionWeight;
        (right.Hint, right.HintWeight) = (hub.Transform.TransformPoint(rightPolePosition), right.RotationWeight);

        // The left hand follows this target, which takes its place from the weapon.
        // AdjustUpperBody has made sure that LeftHandPosition is set for a two-handed weapon.
        hub.leftArmTarget.Source = gun.LeftHandPosition;
        ref var left = ref body.Goals[Limb.LeftHand];
        left.Anchor = hub.leftArmTarget.Transform;
        left.PositionWeight = left.RotationWeight = armLeftIKWeightMul * armsIKWeight;
    }

    private void OnIKBlend(bool entering, Animator source, kv_AnimatorIKBlendEvent.Modifier modifier)
    {
        if (source != animator)
            return;

        // Two blends at once would pull the same weights in different directions, so the new one
        // takes over from wherever the last one stood.
        weightBlend?.Stop();
        var seconds = entering ? modifier.SmoothTime : modifier.OutSmoothTime;
        // Without a duration, or on an inactive object where a routine could not play out, the
        // weights jump to their end value.
        if (seconds > 0 && SceneObject.IsActiveInScene)
            weightBlend = StartRoutine(BlendWeights(modifier, seconds));
        else
            MoveWeights(modifier, 1);
    }

    private IEnumerator<Wait> BlendWeights(kv_AnimatorIKBlendEvent.Modifier modifier, float seconds)
    {
        for (var t = 0f; t < 1; )
        {
            // The share grows each frame and applies to the weight as it is now, not as it began.
            // Going from 1 to 0 in four equal frames gives 0.75, 0.375, about 0.09 and 0, so the
            // change is faster than a straight line.
            MoveWeights(modifier, t += Time.Delta / seconds);
            yield return Wait.Frame;
        }
    }

    private void MoveWeights(kv_AnimatorIKBlendEvent.Modifier modifier, float share)
    {
        Move(ref armLeftIKWeightMul, modifier.AffectLeftArm);
        Move(ref armRightIKWeightMul, modifier.AffectRightArm);
        Move(ref legLeftWeightMul, modifier.AffectLeftLeg);
        Move(ref legRightWeightMul, modifier.AffectRightLeg);

        // For a limb that the event does not affect, the share is 0 and the weight stays.
        void Move(ref float weight, bool affected) =>
            weight = Maths.Lerp(weight, modifier.Weight, affected ? share : 0);
    }

    /// <summary>Where one weapon puts the right hand, in the head's space.</summary>
    [Shared]
    public sealed class WeaponAimPosition
    {
        /// <summary>
        /// The key that GetCustomPositionsFor looks up; if two entries have the same id, the first
        /// one counts.
        /// </summary>
        public int GunID;
        public Vector3 AimPosition;
        public Vector3 IdlePosition;
    }
}
