/*
 * Finds the human bones under a root once, then turns and bends them towards the goals each time
 * ReachGoals runs. Face turns spine, chest and head; Reach and Bend then solve each limb from the
 * pose that the transforms hold by then. The goals are cleared at the end, so they must be set
 * again before each call.
 */
namespace Vorn.Engine;

/// <summary>A humanoid's bones, and the inverse kinematics that bends them to its goals.</summary>
internal sealed class Skeleton(Transform root, HumanRig? rig)
{
    /// <summary>
    /// Enum names come in value order, so a bone's value serves as its index. Without a rig the
    /// entries are all null, and Face and Reach leave the pose alone.
    /// </summary>
    private readonly Transform?[] bones = Array.ConvertAll(
        Enum.GetNames<HumanBone>(),
        name => rig is null ? null : root.Locate(name)
    );

    public PoseGoals Goals { get; } = new();

    public Transform? this[HumanBone bone] => bones[(int)bone];

    /// <summary>
    /// The look goes first, because turning the chest carries the arms and would pull a placed hand
    /// off its goal.
    /// </summary>
    public void ReachGoals()
    {
        if (Goals.Look.Weight > 0)
            Face(Goals.Look);
        Reach(Goals[Limb.LeftFoot], HumanBone.LeftUpperLeg);
        Reach(Goals[Limb.RightFoot], HumanBone.RightUpperLeg);
        Reach(Goals[Limb.RightHand], HumanBone.RightUpperArm);
        Reach(Goals[Limb.LeftHand], HumanBone.LeftUpperArm);
        Goals.Clear();
    }

    // The turn is measured from the root's forward and added to the pose, so a clip's own nods and flinches survive.
    private void Face(in LookGoal goal)
    {
        if (this[HumanBone.Head] is not { } head)
            return;

        var facing = root.Rotation;
        var direction = Vector3.Transform(goal.Position - head.Position, Quaternion.Conjugate(facing));
        // A clamp of 0.5 allows 90 degrees each way.
        var limit = MathF.PI * (1 - goal.Clamp);
        var yaw = Math.Clamp(MathF.Atan2(direction.X, direction.Z), -limit, limit);
        var pitch = Math.Clamp(MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), -limit, limit);

        // Shares are running totals: with Weight 1, Body 0.4 and Head 0.5, spine, chest and head
        // reach 0.2, 0.4 and 0.7 of the turn.
        var body = goal.Weight * goal.Body;
        var made = Quaternion.Identity;
        TurnTo(this[HumanBone.Spine], body / 2);
        TurnTo(this[HumanBone.Chest], body);
        TurnTo(head, float.Lerp(body, goal.Weight, goal.Head));

        void TurnTo(Transform? bone, float share)
        {
            if (bone is null)
                return;
            var local = Quaternion.CreateFromYawPitchRoll(yaw * share, pitch * share, 0);
            var turn = facing * local * Quaternion.Conjugate(facing);
            // The bones above have already carried this one through their turn, so that is undone
            // first. A missing bone leaves it unchanged, and the next bone makes up the
            // difference.
            bone.Rotation = turn * Quaternion.Conjugate(made) * bone.Rotation;
            made = turn;
        }
    }

    private void Reach(LimbGoal goal, HumanBone first)
    {
        if (goal is { PositionWeight: <= 0, RotationWeight: <= 0 })
            return;
        // Relies on HumanBone listing a limb's three bones in a row, outwards from the body.
        if (this[first] is not { } upper || this[first + 1] is not { } lower || this[first + 2] is not { } end)
            return;

        // An anchor replaces the goal's own position and rotation, in this method's copy only. Its
        // Follower moves first, so that the place read is current.
        if (goal.Anchor.Exists())
        {
            goal.Anchor.SceneObject.Get<Follower>()?.Follow();
            (goal.Position, goal.Rotation) = (goal.Anchor.Position, goal.Anchor.Rotation);
        }

        // Read before the bend, which swings the end along with its parents.
        var rotation = end.Rotation;
        if (goal.PositionWeight > 0)
            Bend(upper, lower, end, goal);
        end.Rotation =
            goal.RotationWeight > 0 ? Quaternion.Slerp(rotation, goal.Rotation, goal.RotationWeight) : rotation;
    }

    private static void Bend(Transform upper, Transform lower, Transform end, in LimbGoal goal)
    {
        var (start, joint, tip) = (upper.Position, lower.Position, end.Position);
        var target = Vector3.Lerp(tip, goal.Position, goal.PositionWeight);

        // Carrying the animated bend along with the swing keeps an elbow from flipping when the hand moves far.
        var swing = Quaternion.FromTo(tip - start, target - start);
        var swung = Vector3.Transform(joint - start, swing);
        var pole = Vector3.Lerp(start + swung, goal.Hint, goal.HintWeight);
        var bent = TwoBones.Joint(start, target, pole, swung.Length(), Vector3.Distance(joint, tip));

        var upperTurn = Quaternion.FromTo(swung, bent - start) * swing;
        upper.Rotation = upperTurn * upper.Rotation;
        // Turning the upper bone has already carried the lower one, so the correction starts from
        // the carried direction. The upper rotation must therefore be set first.
        lower.Rotation = Quaternion.FromTo(Vector3.Transform(tip - joint, upperTurn), target - bent) * lower.Rotation;
    }
}
