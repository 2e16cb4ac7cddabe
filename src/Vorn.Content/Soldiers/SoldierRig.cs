using static Vorn.Engine.HumanBone;

namespace Vorn.Content;

/// <summary>
/// The soldier's skeleton. At rest no bone is turned and the limbs hang straight down, so knees and elbows bend about
/// their own X. A hand's origin is the middle of its fist, and what it holds points along its +Z.
/// </summary>
public static class SoldierRig
{
    /// <summary>Metres from the sole to the ankle.</summary>
    public const float AnkleHeight = 0.1f;

    public static HumanRig Asset { get; } = new() { Name = "Soldier" };

    public static IReadOnlyList<HumanBone> Bones { get; } = Enum.GetValues<HumanBone>();

    /// <summary>Where a bone rests in the model, whose origin lies between the soles.</summary>
    public static Vector3 RestOf(HumanBone bone) =>
        bone switch
        {
            Hips => new(0, 0.98f, 0),
            Spine => new(0, 1.08f, 0),
            Chest => new(0, 1.27f, 0),
            Head => new(0, 1.57f, 0),
            RightUpperArm => new(0.215f, 1.46f, 0),
            RightLowerArm => new(0.215f, 1.17f, 0),
            RightHand => new(0.215f, 0.85f, 0),
            RightUpperLeg => new(0.1f, 0.94f, 0),
            RightLowerLeg => new(0.1f, 0.52f, 0),
            RightFoot => new(0.1f, AnkleHeight, 0),
            _ => RestOf(RightTwinOf(bone)) * new Vector3(-1, 1, 1),
        };

    public static HumanBone? ParentOf(HumanBone bone) =>
        bone switch
        {
            Hips => null,
            LeftUpperArm or RightUpperArm => Chest,
            LeftUpperLeg or RightUpperLeg => Hips,
            _ => bone - 1,
        };

    /// <summary>From the bone's parent to the bone, at rest.</summary>
    public static Vector3 OffsetOf(HumanBone bone) =>
        RestOf(bone) - (ParentOf(bone) is { } parent ? RestOf(parent) : Vector3.Zero);

    /// <summary>Builds the bones under <paramref name="model"/>, and answers them in the order of <see cref="Bones"/>.</summary>
    public static Transform[] AddTo(SceneObject model)
    {
        var made = new Transform[Bones.Count];
        foreach (var bone in Bones)
        {
            var parent = ParentOf(bone) is { } above ? made[(int)above].SceneObject : model;
            made[(int)bone] = parent.AddChild(bone.ToString(), OffsetOf(bone)).Transform;
        }
        return made;
    }

    private static HumanBone RightTwinOf(HumanBone left) => left + (RightUpperArm - LeftUpperArm);
}
