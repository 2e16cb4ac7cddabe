/*
 * Turns a few fixed stances into the clips and blends that move a soldier's legs and trunk.
 * Breathing adds a slight sway to a held stance, Move and Crouch set such a clip amid the walking
 * clips of Gait, and Tucking and Climbing work out a pose for each moment of theirs.
 * SoldierAnimators puts the results into its states. The fields build on one another and static
 * initialisers run from top to bottom, so a stance must stay above whatever uses it.
 */
namespace Vorn.Content;

/// <summary>What the soldier's legs and trunk do.</summary>
internal static class BodyClips
{
    private static readonly Stance Standing = new();

    /// <summary>
    /// Both ankles stay at the rig's ankle height, so lowering the pelvis bends the knees and
    /// leaves the feet on the ground.
    /// </summary>
    private static readonly Stance Crouching = Standing with
    {
        Pelvis = new(0, 0.53f, -0.12f),
        PelvisAngles = new(28, 18, 0),
        ChestAngles = new(11, 32, 0),
        LeftAnkle = new(-0.15f, SoldierRig.AnkleHeight, 0.17f),
        RightAnkle = new(0.17f, SoldierRig.AnkleHeight, -0.16f),
    };

    /// <summary>
    /// Air, DoubleJump and Glide all rest on this pose, the last through Hanging, so a change here
    /// shows in all three.
    /// </summary>
    private static readonly Stance Airborne = Standing with
    {
        PelvisAngles = new(6, 10, 0),
        LeftAnkle = new(-0.12f, 0.36f, 0.16f),
        RightAnkle = new(0.13f, 0.26f, -0.26f),
        LeftFootAngles = new(15, 0, 0),
        RightFootAngles = new(45, 10, 0),
    };

    private static readonly Stance Sliding = Standing with
    {
        Pelvis = new(0, 0.26f, 0),
        PelvisAngles = new(-42, 15, 0),
        ChestAngles = new(-8, 32, 0),
        LeftAnkle = new(-0.1f, 0.13f, 0.8f),
        RightAnkle = new(0.2f, 0.12f, 0.4f),
        LeftFootAngles = new(-50, 0, 0),
        RightFootAngles = new(-10, 20, 0),
    };

    private static readonly Stance Hanging = Airborne with
    {
        ChestAngles = Vector3.Zero,
        LeftFist = new(-0.42f, 1.85f, 0.12f),
        RightFist = new(0.42f, 1.85f, 0.12f),
    };

    /// <summary>
    /// Each ring holds eight clips, 45 degrees apart, at its gait's speed: 1.6, 4.5 and 8 metres a
    /// second around a standing centre.
    /// </summary>
    public static Motion Move { get; } =
        new CompassBlend(
            BodyNames.Horizontal,
            BodyNames.Vertical,
            Breathing("Stand", Standing),
            Gait.Walk.Ring(),
            Gait.Jog.Ring(),
            Gait.Sprint.Ring()
        );

    public static Motion Crouch { get; } =
        new CompassBlend(BodyNames.Horizontal, BodyNames.Vertical, Breathing("Crouch", Crouching), Gait.Creep.Ring());

    public static MotionClip Air { get; } = Breathing("Air", Airborne);

    public static MotionClip Slide { get; } = Breathing("Slide", Sliding);

    /// <summary>
    /// Hanging places the fists as well, so the clip covers the whole rig and not just the body
    /// bones. The pose ignores the time.
    /// </summary>
    public static MotionClip Glide { get; } = Stance.Clip("Glide", 1, loops: true, [.. SoldierRig.Bones], _ => Hanging);

    public static MotionClip Climb { get; } = Stance.Clip("Climb", 0.8f, loops: true, [.. SoldierRig.Bones], Climbing);

    public static MotionClip DoubleJump { get; } =
        Stance.Clip("Double jump", 0.45f, loops: false, Stance.BodyBones, Tucking);

    /// <summary>Two small steps on the spot; <paramref name="side"/> is 1 for the right and -1 for the left.</summary>
    public static MotionClip Turn(int side) =>
        Stance.Clip(
            "Turn",
            0.4f,
            loops: false,
            Stance.BodyBones,
            t =>
                Standing with
                {
                    PelvisAngles = Standing.PelvisAngles + Vector3.Up * (side * 12 * float.SinPi(t)),
                    LeftAnkle = Standing.LeftAnkle + Vector3.Up * MathF.Max(0, -side * 0.08f * float.SinPi(2 * t)),
                    RightAnkle = Standing.RightAnkle + Vector3.Up * MathF.Max(0, side * 0.08f * float.SinPi(2 * t)),
                }
        );

    /// <summary>A flinch to lay over whatever else plays.</summary>
    public static MotionClip Flinch(int side) =>
        new ClipBuilder("Flinch", 0.3f)
            .Turn(nameof(HumanBone.Spine), (0, 0, 0, 0), (0.06f, -7, side * 9, side * 4), (0.3f, 0, 0, 0))
            .Turn(nameof(HumanBone.Head), (0, 0, 0, 0), (0.09f, -9, side * 6, 0), (0.3f, 0, 0, 0))
            .Build();

    // Blended clips are stretched to one length, so a long breath would slow the first steps of a walk.
    private static MotionClip Breathing(string name, Stance stance) =>
        Stance.Clip(
            name,
            1.6f,
            loops: true,
            Stance.BodyBones,
            t =>
                stance with
                {
                    Pelvis = stance.Pelvis + Vector3.Up * (0.003f * float.SinPi(2 * t)),
                    ChestAngles = stance.ChestAngles + Vector3.Right * (0.5f * float.CosPi(2 * t)),
                }
        );

    private static Stance Tucking(float t)
    {
        // Half a sine wave, so the clip leaves from Airborne and comes back to it without a jump.
        // Halfway through, the left ankle is 0.25 higher, at 0.61, and the right at 0.51.
        var tuck = Vector3.Up * (0.25f * float.SinPi(t));
        return Airborne with { LeftAnkle = Airborne.LeftAnkle + tuck, RightAnkle = Airborne.RightAnkle + tuck };
    }

    private static Stance Climbing(float t)
    {
        // A full sine wave, which lets the loop close. At a quarter of the clip it is 0.17: the
        // left foot is up at 0.51 and the right down at 0.17, while the right fist is up at 1.79
        // and the left down at 1.45. Three quarters through, the sides have swapped.
        var rung = 0.17f * float.SinPi(2 * t);
        return new()
        {
            PelvisAngles = Vector3.Zero,
            ChestAngles = new(4, 0, rung * 15),
            HeadAngles = new(-20, 0, 0),
            LeftAnkle = new(-0.12f, 0.34f + rung, 0.22f),
            RightAnkle = new(0.12f, 0.34f - rung, 0.22f),
            RightFootAngles = Vector3.Zero,
            LeftFist = new(-0.2f, 1.62f - rung, 0.38f),
            RightFist = new(0.2f, 1.62f + rung, 0.38f),
        };
    }
}
