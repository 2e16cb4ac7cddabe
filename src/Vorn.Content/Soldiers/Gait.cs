namespace Vorn.Content;

/// <summary>A way of going on foot. A planted foot travels back at exactly the gait's speed, so it does not skate.</summary>
/// <param name="Speed">Metres a second.</param>
/// <param name="Cycle">Seconds for two steps.</param>
/// <param name="Contact">The share of the cycle that a foot spends on the ground.</param>
/// <param name="Lift">Metres that a swinging foot rises.</param>
/// <param name="Height">Metres from the ground to the pelvis.</param>
/// <param name="Lean">Degrees that the pelvis tips forward.</param>
internal sealed record Gait(string Name, float Speed, float Cycle, float Contact, float Lift, float Height, float Lean)
{
    public static readonly Gait Walk = new(
        "Walk",
        Speed: 1.6f,
        Cycle: 0.8f,
        Contact: 0.52f,
        Lift: 0.11f,
        Height: 0.925f,
        Lean: 3
    );
    public static readonly Gait Jog = new(
        "Jog",
        Speed: 4.5f,
        Cycle: 0.64f,
        Contact: 0.28f,
        Lift: 0.26f,
        Height: 0.9f,
        Lean: 9
    );
    public static readonly Gait Sprint = new(
        "Sprint",
        Speed: 8,
        Cycle: 0.54f,
        Contact: 0.21f,
        Lift: 0.4f,
        Height: 0.88f,
        Lean: 20
    );
    public static readonly Gait Creep = new(
        "Creep",
        Speed: 2,
        Cycle: 0.72f,
        Contact: 0.5f,
        Lift: 0.1f,
        Height: 0.62f,
        Lean: 28
    );

    private const int Directions = 8;
    private const float Bounce = 0.022f;
    private const float Track = 0.115f;

    /// <summary>The share of a sideways course that the pelvis turns into, so that the legs do not cross.</summary>
    private const float PelvisFollow = 0.6f;

    /// <summary>Its clips for every direction, as a ring of a <see cref="CompassBlend"/>.</summary>
    public (float Speed, Motion[] Motions) Ring() =>
        (Speed, [.. Enumerable.Range(0, Directions).Select(i => Towards(i * 360f / Directions))]);

    private MotionClip Towards(float course) =>
        Stance.Clip($"{Name} {course}", Cycle, loops: true, Stance.BodyBones, phase => At(course, phase));

    private Stance At(float course, float phase)
    {
        var signed = Maths.DeltaAngle(0, course);
        var backwards = MathF.Abs(signed) > 90;
        var facing = (backwards ? Maths.DeltaAngle(180, course) : signed) * PelvisFollow;
        var along = Quaternion.Euler(0, course, 0) * Vector3.Forward;
        var across = Quaternion.Euler(0, facing, 0) * Vector3.Right * Track;
        var (left, right) = (Step(phase), Step(phase + 0.5f));
        var (tip, sway) = (backwards ? -0.4f : 1, MathF.Cos(phase * MathF.Tau));

        var upright = new Stance();
        return upright with
        {
            Pelvis = new(0, Height - Bounce * MathF.Cos((phase - Contact / 2) * 2 * MathF.Tau), -Lean * 0.003f),
            PelvisAngles = new(Lean, facing + 6 + sway * 7, 0),
            ChestAngles = upright.ChestAngles + new Vector3(Lean * 0.2f, -sway * 2, 0),
            LeftAnkle = along * left.Ahead - across + Vector3.Up * left.Height,
            RightAnkle = along * right.Ahead + across + Vector3.Up * right.Height,
            LeftFootAngles = new(left.Pitch * tip, facing, 0),
            RightFootAngles = new(right.Pitch * tip, facing, 0),
        };
    }

    /// <summary>One foot, which touches down at phase 0.</summary>
    private (float Ahead, float Height, float Pitch) Step(float phase)
    {
        phase = Maths.Repeat(phase, 1);
        var reach = Speed * Cycle * Contact / 2;
        if (phase < Contact)
            return (reach * (1 - 2 * phase / Contact), SoldierRig.AnkleHeight, 0);

        // The foot trails on for a moment after it leaves the ground, and the heel comes up early.
        var swing = (phase - Contact) / (1 - Contact);
        var ahead = Maths.SmoothStep(-reach, reach, swing) - Lift * 0.5f * MathF.Sin(swing * MathF.Tau);
        var arc = float.SinPi(MathF.Pow(swing, 0.75f));
        return (ahead, SoldierRig.AnkleHeight + Lift * arc, arc * Lift * 260 * (0.75f - swing));
    }
}
