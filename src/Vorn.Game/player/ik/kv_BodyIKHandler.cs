/*
 * Writes the goals of chosen limbs from a list of holds, each tying a limb to a target. Initialize
 * must come first, then AddBone fills the list, and each OnUpdate copies target and weight into
 * the animator. While such a handler is set, kv_PlayerIK calls OnUpdate for the upper body and
 * leaves its own handling of the arms out.
 */
namespace Vorn;

/// <summary>Holds limbs to objects of the caller's choosing, in place of the weapon.</summary>
public sealed class kv_BodyIKHandler
{
    public List<BodyBoneIK> allBones = [];

    private Animator? animator;

    public void Initialize(Animator body) => animator = body;

    /// <summary>With a <paramref name="fadeWeight"/> above 0 the hold starts from nothing and grows over a second.</summary>
    public BodyBoneIK AddBone(
        Transform target,
        Limb goal,
        bool doPosition = true,
        bool doRotation = true,
        float weight = 1,
        float fadeWeight = 0
    )
    {
        var bone = new BodyBoneIK
        {
            Target = target,
            avatarIK = goal,
            DoPosition = doPosition,
            DoRotation = doRotation,
            Weight = fadeWeight > 0 ? 0 : weight,
            WeightTarget = fadeWeight,
        };
        allBones.Add(bone);
        return bone;
    }

    /// <summary>
    /// Restarts all holds from nothing. They grow to full weight, whatever weight they were added
    /// with.
    /// </summary>
    public void PrepareFade()
    {
        foreach (var bone in allBones)
            (bone.WeightTarget, bone.Weight) = (1, 0);
    }

    public void OnUpdate()
    {
        if (!animator.Exists())
            return;

        // Holds are written in list order, so of two on the same limb the later one wins.
        foreach (var bone in allBones)
        {
            // WeightTarget serves as a switch: above 0 the weight grows by the frame time until it
            // reaches 1, after which the switch is cleared. At 0 the weight stays as it is.
            if (bone.WeightTarget > 0 && (bone.Weight = MathF.Min(1, bone.Weight + Time.Delta)) == 1)
                bone.WeightTarget = 0;

            ref var goal = ref animator.Goals[bone.avatarIK];
            // A part that the hold does not ask for keeps whatever the goal already had.
            if (bone.DoPosition)
                (goal.PositionWeight, goal.Position) = (bone.Weight, bone.Position);
            if (bone.DoRotation)
                (goal.RotationWeight, goal.Rotation) = (bone.Weight, bone.Target.Rotation);
        }
    }

    public sealed class BodyBoneIK
    {
        public Transform Target;
        public Limb avatarIK;
        public float Weight;
        public bool DoPosition;
        public bool DoRotation;
        public float WeightTarget;
        public Vector3 PositionOffset;

        /// <summary>0 none, 1 the whole offset, 2 its x to the target's right, 3 its x to the target's left.</summary>
        public int offsetType;

        public Vector3 Position =>
            Target.Position
            + offsetType switch
            {
                1 => PositionOffset,
                2 => Target.Right * PositionOffset.X,
                3 => -Target.Right * PositionOffset.X,
                _ => Vector3.Zero,
            };

        /// <summary>
        /// Added along the world's axes, so this offset does not turn with the target.
        /// </summary>
        public void SetPositionOffset(Vector3 offset) => (PositionOffset, offsetType) = (offset, 1);

        /// <summary>
        /// Follows the target's own right side as it turns. A space of 0.1 with negative set puts
        /// the limb 0.1 to the target's left.
        /// </summary>
        public void SetRightOffset(float space, bool negative) =>
            (PositionOffset, offsetType) = (Vector3.Right * space, negative ? 3 : 2);
    }
}
