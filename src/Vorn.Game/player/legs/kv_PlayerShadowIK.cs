/*
 * Poses a second body's head and arms with the settings of the player's own kv_PlayerIK. Init
 * caches the references, and AdjustPose then works by animation layer: the base layer eases
 * targetPosition towards the look target and hands it to the animator, while the upper layer gives
 * the arms to a custom handler, to HoldWeapon or to neither. HoldWeapon aims with the same
 * targetPosition, so head and weapon share one smoothed look point.
 */
namespace Vorn;

/// <summary>Points the shadow body's head and weapon where the player looks, with the settings of his real body.</summary>
public sealed class kv_PlayerShadowIK : kv_Behaviour, IPoseAdjuster
{
    private const float ArmRate = 6;
    private const float AimRate = 7;
    private const float AimingHandWeight = 0.5f;

    /// <summary>How fast the look follows its target.</summary>
    public float Lerp = 8;

    private kv_PlayerReferences? player;
    private kv_PlayerIK? playerIKSource;
    private Animator? animator;
    private Vector3 targetPosition;
    private float armsWeight = 1;
    private float rightArmIKPositionWeight;

    public kv_PlayerLegs? playerLegs { get; set; }

    public bool ControlArmsWithIK { get; set; } = true;

    public bool IsCustomHeadTarget => playerIKSource?.IsCustomHeadTarget ?? false;

    public kv_BodyIKHandler? CustomArmsIKHandler => playerIKSource?.CustomArmsIKHandler;

    public Transform? HeadLookTarget => playerIKSource?.HeadLookTarget;

    public Transform? LeftHandTarget => playerLegs?.CurrentGun?.LeftHandPosition;

    /// <summary>The player's network component, whose upper-body state the arms follow.</summary>
    public kv_PlayerNetworkBase? PlayerSync => player?.playerNetwork;

    /// <summary>
    /// With no network component the state is null, which is neither of the two, so the arms count
    /// as pointing.
    /// </summary>
    public bool inPointMode => PlayerSync?.FPState is not (PlayerFPState.Running or PlayerFPState.Reloading);

    /// <summary>
    /// The references are cached, so a playerIK that is replaced later is seen only after another
    /// call. One that is not a kv_PlayerIK leaves the source null, and AdjustPose then does
    /// nothing.
    /// </summary>
    public void Init()
    {
        player = GetInParents<kv_PlayerReferences>();
        playerIKSource = player?.playerIK as kv_PlayerIK;
        animator = Get<Animator>();
        targetPosition = HeadLookTarget?.Position ?? default;
    }

    public void AdjustPose(int layer)
    {
        if (playerIKSource is not { } source || animator is null || HeadLookTarget is not { } target)
            return;

        if (layer == BodyNames.BaseLayer)
        {
            targetPosition = Vector3.Slerp(targetPosition, target.Position, Time.Delta * Lerp);
            animator.Goals.Look = new(targetPosition, source.Weight, source.Body, source.Head, kv_PlayerIK.LookClamp);
        }
        else if (layer == BodyNames.UpperLayer)
        {
            // A custom handler goes first and leaves armsWeight as it was. With no handler and no
            // usable grip the weight drops to zero, so a weapon taken up later blends in from
            // nothing.
            if (CustomArmsIKHandler is { } handler)
                handler.OnUpdate();
            else if (LeftHandTarget is { } grip && ControlArmsWithIK)
                HoldWeapon(animator, source, grip);
            else
                armsWeight = 0;
        }
    }

    protected override void Start() => Init();

    private void HoldWeapon(Animator body, kv_PlayerIK source, Transform grip)
    {
        if (body.GetBone(HumanBone.RightUpperArm) is not { } shoulder || body.GetBone(HumanBone.Head) is not { } head)
            return;

        bool isAiming = PlayerSync?.FPState is PlayerFPState.Aiming or PlayerFPState.FireAiming;
        armsWeight = Maths.Lerp(armsWeight, inPointMode ? 1 : 0, Time.Delta * ArmRate);
        rightArmIKPositionWeight = Maths.Lerp(
            rightArmIKPositionWeight,
            isAiming ? AimingHandWeight : 0,
            Time.Delta * AimRate
        );

        // Taken by ref, so that the writes below land in the animator's own goal and not in a
        // copy.
        ref var right = ref body.Goals[Limb.RightHand];
        right.Rotation =
            Quaternion.LookRotation(targetPosition - shoulder.Position) * Quaternion.Euler(source.HandRotationAdjust);
        right.Position = head.TransformPoint(source.GlobalWeaponAimPosition);
        (right.RotationWeight, right.PositionWeight) = (armsWeight, rightArmIKPositionWeight);

        ref var left = ref body.Goals[Limb.LeftHand];
        left.Anchor = grip;
        left.PositionWeight = left.RotationWeight = armsWeight;
    }
}
