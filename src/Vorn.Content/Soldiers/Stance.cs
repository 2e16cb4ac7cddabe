using static Vorn.Engine.HumanBone;

namespace Vorn.Content;

/// <summary>
/// A moment of the soldier's movement, told by where the pelvis, feet and hands are in the model. Angles are degrees.
/// Whatever the pelvis does, the chest keeps its own bearing, so one set of arm clips suits every gait.
/// </summary>
internal sealed record Stance
{
    public static readonly HumanBone[] BodyBones =
    [
        Hips,
        Spine,
        Chest,
        Head,
        LeftUpperLeg,
        LeftLowerLeg,
        LeftFoot,
        RightUpperLeg,
        RightLowerLeg,
        RightFoot,
    ];

    public static readonly HumanBone[] ArmBones =
    [
        LeftUpperArm,
        LeftLowerArm,
        LeftHand,
        RightUpperArm,
        RightLowerArm,
        RightHand,
    ];

    public Vector3 Pelvis { get; init; } = new(0, 0.955f, 0);
    public Vector3 PelvisAngles { get; init; } = new(0, 18, 0);

    /// <summary>Bladed, with the left shoulder leading, as a rifle is held.</summary>
    public Vector3 ChestAngles { get; init; } = new(6, 32, 0);
    public Vector3 HeadAngles { get; init; }
    public Vector3 LeftAnkle { get; init; } = new(-0.14f, SoldierRig.AnkleHeight, 0.12f);
    public Vector3 RightAnkle { get; init; } = new(0.16f, SoldierRig.AnkleHeight, -0.12f);
    public Vector3 LeftFootAngles { get; init; }
    public Vector3 RightFootAngles { get; init; } = new(0, 25, 0);
    public Vector3 LeftFist { get; init; } = new(-0.24f, 0.92f, 0.15f);
    public Vector3 RightFist { get; init; } = new(0.26f, 0.92f, 0);

    /// <summary>Of both fists, and so of the weapon.</summary>
    public Vector3 FistAngles { get; init; }

    /// <summary>Samples <paramref name="stanceAt"/>, which is given the share of the clip that has passed.</summary>
    public static MotionClip Clip(
        string name,
        float seconds,
        bool loops,
        HumanBone[] bones,
        Func<float, Stance> stanceAt
    )
    {
        Dictionary<float, Solved> samples = [];
        Solved At(float time) =>
            samples.TryGetValue(time, out var known) ? known : samples[time] = new Solved(stanceAt(time / seconds));

        var clip = new ClipBuilder(name, seconds, loops);
        if (bones.Contains(Hips))
            clip.Move(nameof(Hips), time => At(time).Pelvis);
        foreach (var bone in bones)
            clip.Turn(bone.ToString(), time => At(time).LocalTurnOf(bone));
        return clip.Build();
    }

    /// <summary>The bones of a stance, in the model's space.</summary>
    private sealed class Solved
    {
        private readonly Quaternion[] turns = new Quaternion[SoldierRig.Bones.Count];
        private readonly Vector3[] places = new Vector3[SoldierRig.Bones.Count];

        public Solved(Stance stance)
        {
            var (pelvis, chest) = (Quaternion.Euler(stance.PelvisAngles), Quaternion.Euler(stance.ChestAngles));
            (places[(int)Hips], turns[(int)Hips]) = (stance.Pelvis, pelvis);
            Set(Spine, Quaternion.Mix(pelvis, chest, 0.5f));
            Set(Chest, chest);
            Set(Head, Quaternion.Euler(stance.HeadAngles));

            Reach(LeftUpperLeg, stance.LeftAnkle, stance.LeftFootAngles, pelvis * new Vector3(-0.15f, 0.3f, 1));
            Reach(RightUpperLeg, stance.RightAnkle, stance.RightFootAngles, pelvis * new Vector3(0.15f, 0.3f, 1));
            Reach(LeftUpperArm, stance.LeftFist, stance.FistAngles, new(-0.5f, -1, -0.3f));
            Reach(RightUpperArm, stance.RightFist, stance.FistAngles, new(0.7f, -1, -0.4f));
        }

        public Vector3 Pelvis => places[(int)Hips];

        public Quaternion LocalTurnOf(HumanBone bone) =>
            SoldierRig.ParentOf(bone) is { } parent ? turns[(int)parent].Inverted * turns[(int)bone] : turns[(int)bone];

        private Vector3 PlaceOf(HumanBone bone)
        {
            var parent = (int)SoldierRig.ParentOf(bone).GetValueOrDefault();
            return places[parent] + turns[parent] * SoldierRig.OffsetOf(bone);
        }

        private void Set(HumanBone bone, Quaternion turn) =>
            (places[(int)bone], turns[(int)bone]) = (PlaceOf(bone), turn);

        // Both bones share their X, which keeps the joint a plain hinge for the ragdoll to take over.
        private void Reach(HumanBone upper, Vector3 target, Vector3 endAngles, Vector3 bendsTowards)
        {
            var start = PlaceOf(upper);
            var (first, second) = (SoldierRig.OffsetOf(upper + 1).Length(), SoldierRig.OffsetOf(upper + 2).Length());
            var joint = TwoBones.Joint(start, target, start + bendsTowards, first, second);
            var front = upper is LeftUpperLeg or RightUpperLeg ? bendsTowards : -bendsTowards;
            var hinge = Vector3.Cross(start - target, front).Normalized;

            Set(upper, Hanging(start - joint, hinge));
            Set(upper + 1, Hanging(joint - target, hinge));
            Set(upper + 2, Quaternion.Euler(endAngles));
        }

        private static Quaternion Hanging(Vector3 up, Vector3 hinge) =>
            Quaternion.LookRotation(Vector3.Cross(hinge, up), up);
    }
}
