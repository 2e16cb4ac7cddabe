/*
 * Finds the ground below each foot with a ray and writes position, rotation and weight into the
 * animator's foot goals. The public Plant handles both feet and then moves the model by the mean
 * of their two offsets; Lift takes that back while the body moves. Both are meant to be called
 * once a frame, one or the other, since the easing runs on the frame time and on the state kept in
 * left, right and raised.
 */
namespace Vorn;

/// <summary>Stands a body's feet on the ground under each of them, and its hips between the two.</summary>
internal sealed class FootPlacement(kv_PlayerIK settings)
{
    private const float TurnRate = 8;
    private const float PlantRate = 10;
    private const float LiftRate = 4;
    private const float SinkRate = 5;

    private Foot left;
    private Foot right;

    /// <summary>Metres by which the model has been moved up.</summary>
    private float raised;

    private Transform Model => settings.Transform;

    public void Plant(Animator body, float leftWeight, float rightWeight)
    {
        var leftOffset = Plant(
            ref left,
            body.GetBone(HumanBone.LeftFoot),
            ref body.Goals[Limb.LeftFoot],
            settings.leftKneeTarget,
            leftWeight
        );
        var rightOffset = Plant(
            ref right,
            body.GetBone(HumanBone.RightFoot),
            ref body.Goals[Limb.RightFoot],
            settings.rightKneeTarget,
            rightWeight
        );
        // Offsets are measured from the model as already moved, so the steps shrink towards rest.
        // With ground at 0 and -0.2 the mean is -0.1, and a frame of 0.016 s moves the model by
        // about -0.008.
        Raise((leftOffset + rightOffset) / 2 * Ease(SinkRate));
    }

    /// <summary>A body that walks off must not carry the height of its last stand along.</summary>
    public void Lift()
    {
        // Clearing the weights makes the next stand start from the animated pose and not from old
        // footprints.
        left = right = default;
        if (raised != 0)
            Raise(-raised * Ease(PlantRate));
    }

    /// <summary>
    /// The share of a remaining distance to cover in this frame. The exponential makes two short
    /// frames cover as much as one long one; rate 10 over 0.02 s gives about 0.18.
    /// </summary>
    private static float Ease(float rate) => 1 - MathF.Exp(-rate * Time.Delta);

    private void Raise(float metres)
    {
        // Keeps account of these moves only, so Lift can undo them without touching other changes
        // to the model's position.
        raised += metres;
        Model.LocalPosition += Vector3.Up * metres;
    }

    /// <summary>Answers how far the ground under the foot is above the model's origin.</summary>
    private float Plant(ref Foot foot, Transform? bone, ref LimbGoal goal, Vector3 knee, float weight)
    {
        // A skeleton without this foot leaves the goal untouched and counts as level ground in the
        // mean.
        if (bone is null)
            return 0;

        var offset = 0f;
        var above = bone.Position + Vector3.Up * settings.FootHeight;
        if (
            Physics.Raycast(
                above,
                Vector3.Down,
                out var hit,
                2 * settings.FootHeight,
                settings.FootLayers,
                Triggers.Ignore
            )
        )
        {
            var ahead = Model.Forward.ProjectOnPlane(hit.Normal).Normalized;
            // Projected on the slope, the forward direction vanishes if it runs along the normal;
            // the plain forward then stands in, as a zero vector gives no direction.
            var flat = Quaternion.LookRotation(ahead == Vector3.Zero ? Model.Forward : ahead, hit.Normal);
            // At weight 0 the stored rotation means nothing, so the turn starts from the bone.
            // This reads the weight before it is raised below.
            foot.Rotation = Quaternion.Mix(foot.Weight > 0 ? foot.Rotation : bone.Rotation, flat, Ease(TurnRate));
            // Only the height comes from the ground; sideways the foot stays where the animation
            // puts it.
            foot.Position = bone.Position with { Y = hit.Point.Y + settings.TerrainOffset };
            foot.Weight += (1 - foot.Weight) * Ease(PlantRate);
            offset = hit.Point.Y - Model.Position.Y;
        }
        else
        {
            // Over a gap the last position and rotation stay, and only the weight fades, so the
            // foot eases back into the animation without a jump.
            foot.Weight -= foot.Weight * Ease(LiftRate);
        }

        (goal.Position, goal.Rotation, goal.Hint) = (foot.Position, foot.Rotation, Model.TransformPoint(knee));
        goal.PositionWeight = goal.RotationWeight = goal.HintWeight = foot.Weight * weight;
        return offset;
    }

    private record struct Foot(Vector3 Position, Quaternion Rotation, float Weight);
}
